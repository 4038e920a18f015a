/*
 * Turns the "objects" array of a level into a tree of LevelNode, and afterwards checks the names
 * in the finished level. ReadNodeList and ReadNode call each other down the tree, handing each
 * child the Placement accumulated from its parents. A fault is added to the shared issue list and
 * reading goes on, so one pass can report many; a node with a fault in it or below it comes back
 * as null. The template found in the catalogue decides which fields a node takes and how ReadField
 * reads them. CheckReferences needs the whole LevelFile, because a name may refer to a node that
 * comes later.
 */
using System.Text.Json;
using Microsoft.Xna.Framework;

namespace Rollick.Game.Gameplay.Levels;

internal sealed partial class LevelReader
{
    /// <summary>
    /// Handed to Close as the keys a node may have; keep it in step with the keys ReadNode takes.
    /// </summary>
    private static readonly string[] nodeFields = ["template", "name", "position", "rotation", "scale", "active", "fields", "children"];

    /// <summary>
    /// A node's place in level space: positions are already transformed, rotations summed in
    /// degrees, scales multiplied per axis.
    /// </summary>
    private readonly record struct Placement(Vector2 Position, float Rotation, Vector2 Scale);

    /// <summary>
    /// Starts from the identity placement, so a top-level node's world position equals its own
    /// position.
    /// </summary>
    private List<LevelNode> ReadObjects(JsonObjectScope root)
    {
        if (!root.TryTake("objects", out var array))
        {
            Fail("$", "missing required field 'objects'");
            return [];
        }
        return ReadNodeList(array, "$.objects", new Placement(Vector2.Zero, 0, Vector2.One));
    }

    private List<LevelNode> ReadNodeList(JsonElement array, string path, Placement parent)
    {
        var nodes = new List<LevelNode>();
        if (array.ValueKind != JsonValueKind.Array)
        {
            Fail(path, $"expected a list of objects, found {Describe(array)}");
            return nodes;
        }
        var i = 0;
        foreach (var item in array.EnumerateArray())
        {
            // The index advances for a dropped node too, so paths keep matching the positions in
            // the file.
            var node = ReadNode(item, $"{path}[{i++}]", parent);
            if (node is not null) nodes.Add(node);
        }
        return nodes;
    }

    /// <summary>
    /// Gives null once anything in the node or its descendants has failed, so one bad grandchild
    /// also drops its ancestors.
    /// </summary>
    private LevelNode? ReadNode(JsonElement element, string path, Placement parent)
    {
        var scope = Open(element, path);
        if (scope is null) return null;
        var issuesBefore = issues.Count;

        LevelTemplate? template = null;
        // A missing or unknown template does not end the read: the name, position and children are
        // still checked for faults of their own.
        if (!scope.TryTake("template", out var templateElement)) Fail(path, "missing required field 'template'");
        else if (ReadString(templateElement, scope.PathOf("template")) is { } name)
        {
            if (!catalog.TryGet(name, out template))
                Fail(scope.PathOf("template"), $"unknown template '{name}'{Suggest(name, catalog.All.Select(t => t.Name).ToList())}");
        }

        var ownName = OptionalString(scope, "name");
        var position = RequiredVector(scope, "position");
        // The range holds for the node's own rotation only; the sum with its parents' is not
        // limited.
        var rotation = scope.TryTake("rotation", out var r) ? ReadFloat(r, scope.PathOf("rotation"), -360, 360, 0) : 0;
        var scale = scope.TryTake("scale", out var s) ? ReadScale(s, scope.PathOf("scale")) : Vector2.One;
        var active = OptionalBool(scope, "active", true);
        // Without a template there is nothing to check the fields against. The empty set never
        // reaches a node, since a null template returns null below.
        var fields = template is null ? LevelFields.Empty : ReadFields(scope, template);

        // Scale comes first, then rotation, then the parent's position. Under a parent at (10, 0),
        // turned 90 degrees and scaled by 2, a child at (3, 0) becomes (6, 0), turns to (0, 6) and
        // lands at (10, 6).
        var placement = new Placement(
            parent.Position + Rotate(position * parent.Scale, parent.Rotation),
            parent.Rotation + rotation,
            parent.Scale * scale);
        // Catches what the node's own values do not show: a scale of 20 under a parent scaled by
        // 10 gives 200, above the limit of 100.
        CheckPlacement(placement, path);
        List<LevelNode> children = [];
        if (scope.TryTake("children", out var childArray))
        {
            if (template is { TakesChildren: false }) Fail(scope.PathOf("children"), $"template '{template.Name}' takes no children");
            else children = ReadNodeList(childArray, scope.PathOf("children"), placement);
        }
        // Must follow the last TryTake, and come before the issue count is compared, so that its
        // faults drop the node too.
        Close(scope, nodeFields);

        if (template is null || issues.Count != issuesBefore) return null;
        return new LevelNode
        {
            Template = template.Name,
            Name = ownName ?? template.Name,
            HasOwnName = ownName is not null,
            Position = position,
            WorldPosition = placement.Position,
            Rotation = rotation,
            Scale = scale,
            Active = active,
            Fields = fields,
            Children = children,
            Path = path,
        };
    }

    /// <summary>A scale is one number for both axes or [x, y]; zero would flatten the object.</summary>
    private Vector2 ReadScale(JsonElement e, string path)
    {
        // A single number fills both axes: 2 becomes (2, 2). The fallback of 1 keeps an unreadable
        // number from being reported as zero as well.
        var scale = e.ValueKind == JsonValueKind.Number ? new Vector2(ReadFloat(e, path, null, null, 1)) : ReadVector(e, path);
        // Compares magnitudes, so a negative scale passes while 0.0005 fails. Returning one keeps
        // the placement of the children meaningful after the fault.
        if (MathF.Abs(scale.X) < 1e-3f || MathF.Abs(scale.Y) < 1e-3f)
        {
            Fail(path, "must not be zero");
            return Vector2.One;
        }
        CheckScale(scale, path);
        return scale;
    }

    /// <summary>The node's "fields" over the template's defaults; every declared field ends up with a value.</summary>
    private LevelFields ReadFields(JsonObjectScope node, LevelTemplate template)
    {
        var values = new Dictionary<string, object?>(StringComparer.Ordinal);
        var path = node.PathOf("fields");
        JsonObjectScope? scope = null;
        if (node.TryTake("fields", out var fieldsElement)) scope = Open(fieldsElement, path);

        foreach (var field in template.Fields)
        {
            // The file's value wins, then the default. A missing required field gets no entry, but
            // its fault keeps the node from being built. With no "fields" object at all, each
            // required field is reported.
            if (scope is not null && scope.TryTake(field.Name, out var e)) values[field.Name] = ReadField(e, scope.PathOf(field.Name), field);
            else if (field.Required) Fail(path, $"missing required field '{field.Name}' of template '{template.Name}'");
            else values[field.Name] = field.Default;
        }

        if (scope is not null)
        {
            // Runs after the loop has taken the declared fields, so what is left is unknown to the
            // template.
            foreach (var name in scope.Untaken())
            {
                var known = template.Fields.Select(f => f.Name).ToList();
                var takes = known.Count == 0 ? "it takes no fields" : $"it takes {string.Join(", ", known)}";
                Fail(scope.PathOf(name), $"unknown field '{name}' of template '{template.Name}' ({takes}){Suggest(name, known)}");
            }
        }
        return new LevelFields(template.Name, values);
    }

    private object? ReadField(JsonElement e, string path, TemplateField field)
    {
        switch (field.Kind)
        {
            // Arguments are evaluated left to right, so the count is taken before ReadInt can add
            // a fault. CheckLimits compares it and skips its own checks when the read has failed;
            // swapping the order would defeat that.
            case FieldKind.Int: return CheckLimits(issues.Count, ReadInt(e, path, field.Min, field.Max, 0), field, path);
            case FieldKind.Float: return CheckLimits(issues.Count, ReadFloat(e, path, field.Min, field.Max, 0), field, path);
            case FieldKind.Bool: return ReadBool(e, path, false);
            case FieldKind.String: return ReadString(e, path);
            case FieldKind.NodeRef: return ReadString(e, path);
            case FieldKind.NodeList: return ReadNames(e, path);
            case FieldKind.VectorList: return (IReadOnlyList<Vector2>)ReadVectors(e, path);
            case FieldKind.Choice:
                var word = ReadString(e, path);
                if (word is not null && !field.Choices.Contains(word))
                    Fail(path, $"must be one of {string.Join(", ", field.Choices)}, found \"{word}\"{Suggest(word, field.Choices)}");
                return word;
            case FieldKind.Vector:
                var v = ReadVector(e, path);
                // The minimum applies to each part by itself: with a minimum of 0.5, [2, 0.1]
                // fails.
                if (field.Min is { } min && (v.X < min || v.Y < min)) Fail(path, $"both parts must be at least {Number(min)}, found [{Number(v.X)}, {Number(v.Y)}]");
                return v;
            default:
                // A kind with no case is a mistake in the program, not in the level file, so it
                // throws instead of adding an issue. A new FieldKind needs a case here.
                throw new InvalidOperationException($"no reader for {field.Kind}");
        }
    }

    /// <summary>Node names given in the file are unique, and every reference names one of them.</summary>
    private void CheckReferences(LevelFile level)
    {
        // Leaves out nodes that merely carry their template's name, which several may share. On a
        // duplicate the first node keeps the name.
        var named = new Dictionary<string, LevelNode>(StringComparer.Ordinal);
        foreach (var node in level.AllNodes())
        {
            if (!node.HasOwnName) continue;
            if (!named.TryAdd(node.Name, node)) Fail(node.Path + ".name", $"the name '{node.Name}' is already used at {named[node.Name].Path}");
        }

        void Resolve(string? name, string path)
        {
            // Null means no reference was given and passes; a route hint that is a place relies on
            // this.
            if (name is not null && !named.ContainsKey(name)) Fail(path, $"no object is named '{name}'");
        }

        Resolve(level.Door, "$.door");
        Resolve(level.Enemies, "$.enemies");
        Resolve(level.Items, "$.items");
        for (var i = 0; i < level.Route.Count; i++) Resolve(level.Route[i].Node, $"$.route[{i}]");
        if (level.LevelBoss && level.Door is null) Fail("$", "a boss level needs a 'door'");
        foreach (var node in level.AllNodes())
        {
            if (!catalog.TryGet(node.Template, out var template)) continue;
            // Reports single references that lead nowhere; CheckLinks skips those silently, and
            // looks up the names in node lists itself.
            foreach (var field in template.Fields.Where(f => f.Kind == FieldKind.NodeRef))
                Resolve(node.Fields.Ref(field.Name), $"{node.Path}.fields.{field.Name}");
        }
        CheckLinks(level, named);
        CheckBossLevel(level, named);
    }
}
