namespace Rollick.Game.Bosses;

/// <summary>
/// The laser factory boss's five ceiling patterns: which of its lasers (0 left to n − 1 right)
/// fire, and how long they hold after the warnings. Pattern 0 fires none.
/// </summary>
public static class CeilingPatterns
{
    public const int COUNT = 5;

    public static bool Chooses(int type, int j) => type switch
    {
        1 => j % 2 == 0,
        2 => j % 2 == 1,
        3 => j % 3 != 0,
        4 => j % 4 != 0,
        _ => false,
    };

    public static float Hold(int type) => type switch
    {
        1 => 7f,
        2 => 8f,
        3 => 6f,
        4 => 6f,
        _ => 0f,
    };
}
