namespace Rollick.Game.Services;

/// <summary>
/// Member names of an enum, made once. <c>Enum.ToString</c> boxes the value and, after a garbage
/// collection has dropped the runtime's weakly held type cache, builds the name tables again (about
/// 800 B in that call), which made an odd coin's report cost four times the others.
/// </summary>
public static class EnumText<T> where T : struct, Enum
{
    private static readonly Dictionary<T, string> names = Build();

    /// <summary>The member's name, as <c>ToString</c> gives it; a value without a member falls back to <c>ToString</c>.</summary>
    public static string Of(T value) => names.TryGetValue(value, out var name) ? name : value.ToString();

    private static Dictionary<T, string> Build()
    {
        var map = new Dictionary<T, string>();
        foreach (var value in Enum.GetValues<T>()) map.TryAdd(value, value.ToString());
        return map;
    }
}
