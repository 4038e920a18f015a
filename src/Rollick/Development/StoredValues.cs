using Rollick.Game.State;

namespace Rollick.Development;

/// <summary>
/// `--set NAME=VALUE`: a stored total written through GameData before the game starts (listeners,
/// the store's commit and the report see it as they would a grant), so a scripted run can begin
/// with the balance its flow needs.
/// </summary>
public static class StoredValues
{
    public static readonly IReadOnlyDictionary<string, Action<int>> SETTERS = new Dictionary<string, Action<int>>(StringComparer.Ordinal)
    {
        ["coins"] = v => GameData.Coins = v,
        ["gems"] = v => GameData.Gems = v,
        ["keys"] = v => GameData.Keys = v,
        ["lives"] = v => GameData.Life = v,
    };

    public static void Apply(IReadOnlyList<KeyValuePair<string, int>> values)
    {
        foreach (var (name, value) in values) SETTERS[name](value);
    }
}
