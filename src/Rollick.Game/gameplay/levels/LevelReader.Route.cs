/*
 * Reads the optional route into hints in file order, telling places from names by the JSON kind of
 * each entry. Names are only collected here; CheckReferences looks them up once the nodes are
 * known.
 */
using System.Text.Json;

namespace Rollick.Game.Gameplay.Levels;

internal sealed partial class LevelReader
{
    /// <summary>The optional `route`: places (`[x, y]`) and object names a route must pass, in order.</summary>
    private List<RouteHint> ReadRoute(JsonObjectScope scope)
    {
        var hints = new List<RouteHint>();
        // No route gives an empty list, not null, so callers can loop over it unguarded.
        if (!scope.TryTake("route", out var list)) return hints;
        var path = scope.PathOf("route");
        if (list.ValueKind != JsonValueKind.Array)
        {
            Fail(path, $"expected a list of places [x, y] and object names, found {Describe(list)}");
            return hints;
        }
        var i = 0;
        foreach (var item in list.EnumerateArray())
        {
            var at = $"{path}[{i++}]";
            // Fills one side of the hint and leaves the other null.
            if (item.ValueKind == JsonValueKind.String) hints.Add(new RouteHint(null, ReadString(item, at)));
            else if (item.ValueKind == JsonValueKind.Array) hints.Add(new RouteHint(ReadVector(item, at), null));
            else Fail(at, $"expected a place [x, y] or an object's name, found {Describe(item)}");
        }
        return hints;
    }
}
