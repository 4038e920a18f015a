namespace Rollick.Game.Enemies;

/// <summary>The skeleton kinds of the creatures and the animation names every creature's art has.</summary>
public static class EnemyLooks
{
    public const string IDLE = "idle";
    public const string MOVE = "move";
    public const string ATTACK = "attack";
    public const string HURT = "hurt";
    /// <summary>The bamboo gun's firing animation.</summary>
    public const string SHOOT = "shoot";

    public const string TURTLE = "enemy/turtle";
    public const string CATERPILLAR = "enemy/caterpillar";
    public const string CANDY = "enemy/candy";
    public const string BAMBOO_GUN = "enemy/bamboo_gun";
    public const string SNOWMAN = "enemy/snowman";
    public const string BLACK_ROLL = "enemy/black_roll";
    public const string BOMB_GUY = "enemy/bomb_guy";
    public const string BOOM_GUY = "enemy/boom_guy";
    public const string BOMB_GOLD = "enemy/bomb_gold";

    public static readonly IReadOnlyList<string> Animations = [IDLE, MOVE, ATTACK, HURT];
}
