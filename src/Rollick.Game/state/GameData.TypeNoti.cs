namespace Rollick.Game.State;

public static partial class GameData
{
    /// <summary>The scheduled local notifications whose ids are kept.</summary>
    public enum TypeNoti
    {
        RefillAllLife = 0,
        GoldenTimeUp = 1,
        GoldenTimeUpComing = 2,
    }
}
