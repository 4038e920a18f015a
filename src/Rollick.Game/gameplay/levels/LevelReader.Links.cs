using System.Globalization;
using System.Text.Json;

namespace Rollick.Game.Gameplay.Levels;

// Linked objects: lists of node names, references of the right template, mutual pairs, and the
// limits a template puts on its numbers beyond their range.
internal sealed partial class LevelReader
{
    private List<string> ReadNames(JsonElement e, string path)
    {
        var names = new List<string>();
        if (e.ValueKind != JsonValueKind.Array)
        {
            Fail(path, $"expected a list of node names, found {Describe(e)}");
            return names;
        }
        var i = 0;
        foreach (var item in e.EnumerateArray())
        {
            var itemPath = $"{path}[{i++}]";
            if (ReadString(item, itemPath) is not { } name) continue;
            if (names.Contains(name)) Fail(itemPath, $"'{name}' is listed twice");
            else names.Add(name);
        }
        return names;
    }

    // Only a value read without fault is held to the limits (a bad one already said why).
    private T CheckLimits<T>(int issuesBefore, T value, TemplateField field, string path) where T : struct, IConvertible
    {
        if (issues.Count != issuesBefore) return value;
        var number = value.ToDouble(CultureInfo.InvariantCulture);
        if (field.Positive && !(number > 0)) Fail(path, $"must be above 0, found {Number(number)}");
        else if (field.Divides is { } whole && !DividesExactly(number, whole))
            Fail(path, $"must divide {Number(whole)} exactly, found {Number(number)}");
        return value;
    }

    private static bool DividesExactly(double part, double whole)
    {
        if (part <= 0) return false;
        var steps = whole / part;
        return Math.Abs(steps - Math.Round(steps)) < 1e-6;
    }

    /// <summary>Every node name in a field names a node of the template the field asks for; links are mutual and join ends that fit.</summary>
    private void CheckLinks(LevelFile level, IReadOnlyDictionary<string, LevelNode> named)
    {
        foreach (var node in level.AllNodes())
        {
            if (!catalog.TryGet(node.Template, out var template)) continue;
            foreach (var field in template.Fields)
            {
                var path = $"{node.Path}.fields.{field.Name}";
                if (field.Kind == FieldKind.NodeList)
                {
                    var names = node.Fields.Refs(field.Name);
                    if (field.IsRequiredRef && names.Count == 0) Fail(path, "must name at least one object");
                    for (var i = 0; i < names.Count; i++)
                    {
                        if (!named.TryGetValue(names[i], out var target)) Fail($"{path}[{i}]", $"no object is named '{names[i]}'");
                        else CheckTarget(field, target, $"{path}[{i}]", node);
                    }
                }
                else if (field.Kind == FieldKind.NodeRef && node.Fields.Ref(field.Name) is { } name && named.TryGetValue(name, out var other))
                {
                    CheckTarget(field, other, path, node);
                    if (field.Mutual) CheckPartner(field, node, other, path);
                }
            }
        }
    }

    private void CheckTarget(TemplateField field, LevelNode target, string path, LevelNode from)
    {
        if (ReferenceEquals(target, from)) Fail(path, $"'{target.Name}' is this object itself");
        else if (field.Targets.Count > 0 && !field.Targets.Contains(target.Template))
            Fail(path, $"'{target.Name}' is a {target.Template}, not {Either(field.Targets)}");
    }

    private void CheckPartner(TemplateField field, LevelNode node, LevelNode partner, string path)
    {
        if (!partner.Fields.Has(field.Name))
        {
            Fail(path, $"'{partner.Name}' is a {partner.Template}, which has no '{field.Name}' to name '{node.Name}' back");
            return;
        }
        if (partner.Fields.Ref(field.Name) != node.Name)
        {
            var back = partner.Fields.Ref(field.Name);
            Fail(path, back is null
                ? $"the link is one-way: '{partner.Name}' does not name '{node.Name}' back in its '{field.Name}'"
                : $"the link is one-way: '{partner.Name}' names '{back}' in its '{field.Name}', not '{node.Name}'");
            return;
        }
        if (field.EndsDifferIn is { } differ && Equals(node.Fields.Raw(differ), partner.Fields.Raw(differ)))
            Fail(path, $"'{node.Name}' and '{partner.Name}' are both {differ} {node.Fields.Raw(differ)}; a link joins two that differ");
    }

    /// <summary>
    /// A level is a boss level exactly when the map shows it as one (every 15th), and a boss level
    /// names its exit door and the items the beaten boss reveals. Files not named Level&lt;N&gt;.json
    /// (fixtures) are held to the second rule only.
    /// </summary>
    private void CheckBossLevel(LevelFile level, IReadOnlyDictionary<string, LevelNode> named)
    {
        if (LevelLibrary.NumberOfFile(level.FileName) is { } number && Home.MapLayout.IsBossLevel(number) != level.LevelBoss)
            Fail("$.levelBoss", level.LevelBoss
                ? $"level {number} is not a boss level on the map (every {Home.MapLayout.BOSS_EVERY}th is); leave 'levelBoss' out"
                : $"level {number} ends in a boss fight on the map; it needs \"levelBoss\": true");
        if (!level.LevelBoss) return;
        if (level.Items is null) Fail("$", "a boss level needs 'items', the node holding what the beaten boss reveals");
        if (level.Door is { } door && named.TryGetValue(door, out var node) && node.Template != LevelTemplateCatalog.EXIT_DOOR)
            Fail("$.door", $"'{door}' is a {node.Template}, not an {LevelTemplateCatalog.EXIT_DOOR}");
    }

    private static string Either(IReadOnlyList<string> templates) => templates.Count == 1 ? $"a {templates[0]}" : $"one of {string.Join(", ", templates)}";
}
