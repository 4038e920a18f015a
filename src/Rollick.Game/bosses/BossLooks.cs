/*
 * Holds the strings that name boss skeletons and their animations; BossIceMonster, for one, takes
 * defaults from here and its SetAnim compares them with the animation playing.
 */
namespace Rollick.Game.Bosses;

/// <summary>The skeleton kinds of the bosses and the animation names their art has.</summary>
public static class BossLooks
{
    public const string IDLE = "idle";
    public const string MOVE = "move";
    public const string ATTACK = "attack";
    public const string JUMP = "jump";
    public const string SLEEP = "sleep";
    public const string HURT = "hurt";

    public const string MONSTER = "boss/monster";
    public const string MONSTER2 = "boss/monster2";
    public const string ANGRY = "boss/angry";
    public const string ANGRY1 = "boss/angry1";
    public const string CIRCLE_ANGRY = "boss/circle_angry";
    public const string FACTORY = "boss/factory";
    public const string FACTORY2 = "boss/factory2";
    public const string ICE_MONSTER = "boss/ice_monster";

    /// <summary>
    /// Kept by hand, so a name added above joins only when listed here too; the ice monster's
    /// threaten name comes from IceKinds instead.
    /// </summary>
    public static readonly IReadOnlyList<string> Animations = [IDLE, MOVE, ATTACK, JUMP, SLEEP, HURT];
}
