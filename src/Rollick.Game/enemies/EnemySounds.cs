namespace Rollick.Game.Enemies;

/// <summary>The creatures' own sound groups, beside the shared ones of <see cref="Foundation.Constants.Audio"/>.</summary>
public static class EnemySounds
{
    /// <summary>A bomb's blast.</summary>
    public const string BLAST = "enemy_blast";
    /// <summary>The hiss of a lit fuse, heard while the hero is near a bomb.</summary>
    public const string FUSE = "enemy_fuse";
}
