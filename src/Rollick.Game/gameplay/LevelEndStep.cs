namespace Rollick.Game.Gameplay;

/// <summary>What the level-end flow shows before the level-complete popup.</summary>
public enum LevelEndStep
{
    None,
    NewCharacter,
    UnlimitedLife,
    TreasureChest,
    Gift,
    Rate,
}
