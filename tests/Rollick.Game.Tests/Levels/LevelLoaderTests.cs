/*
 * Checks the level loader by parsing the shared fixture, either as it stands or after a text
 * replacement. Bad edits must raise a LevelFormatException that carries file, path and reason,
 * while good ones are read back through the parsed level's objects, fields and positions. Expected
 * paths and values depend on the fixture's text and object order, so a change there has to be
 * followed here. The last test leaves the fixture and asks a LevelLibrary for a level in a folder
 * without any.
 */
using Microsoft.Xna.Framework;
using Rollick.Game.Gameplay.Levels;

namespace Rollick.Game.Tests.Levels;

public sealed class LevelLoaderTests
{
    /// <summary>
    /// Each row gives the text to find, its replacement, and the path and reason to expect. Paths
    /// point as deep as the fault allows: a wrong value names its field, a missing field names the
    /// object that should hold it, and broken JSON has only the root. For a duplicate object name
    /// the later object gets the fault and the message points to the earlier one. The self-crossing
    /// polygon runs from (18, 0) to (10, 3) and closes from (14, 3) to (10, 0), and those two sides
    /// intersect.
    /// </summary>
    [Theory]
    [InlineData("\"template\": \"Coin\"", "\"template\": \"Coyn\"", "$.objects[0].template", "unknown template 'Coyn' (did you mean 'Coin'?)")]
    [InlineData("\"fields\": { \"coins\": 5, \"id\": 1 }", "\"fields\": { \"id\": 1 }", "$.objects[1].children[1].fields", "missing required field 'coins' of template 'Heart'")]
    [InlineData("\"fields\": { \"id\": 1 }", "\"fields\": { \"id\": \"one\" }", "$.objects[1].children[0].fields.id", "expected an integer, found the string \"one\"")]
    [InlineData("\"position\": [4, 1] }", "\"position\": [4, 1], \"fields\": { \"coin\": 1.5 } }", "$.objects[0].fields.coin", "expected an integer, found the number 1.5")]
    [InlineData("\"position\": [4, 1] }", "\"position\": [4, 1], \"fields\": { \"colour\": 1 } }", "$.objects[0].fields.colour", "unknown field 'colour' of template 'Coin'")]
    [InlineData("\"position\": [4, 1] }", "\"position\": [4, 1], \"fields\": { \"coin\": 0 } }", "$.objects[0].fields.coin", "must be 1 to 1000, found 0")]
    [InlineData("\"theme\": 1", "\"theme\": 9", "$.theme", "must be 1 to 6, found 9")]
    [InlineData("\"rescueCharacter\": 102", "\"rescueCharacter\": 100", "$.rescueCharacter", "must be 101 to 119, found 100")]
    [InlineData("\"scoreComplete\": 100,", "", "$", "missing required field 'scoreComplete'")]
    [InlineData("\"theme\": 1,", "\"theme\": 1, \"posStart\": [0, 0],", "$.posStart", "unknown field 'posStart'")]
    [InlineData("\"theme\": 1,", "\"theme\": 1, \"theme\": 2,", "$.theme", "given twice")]
    [InlineData("\"posMin\": [-6, 0]", "\"posMin\": [-6]", "$.posMin", "expected [x, y], found a list of 1")]
    [InlineData("\"style\": \"grass\" },", "\"style\": \"gras\" },", "$.terrain[0].style", "unknown style 'gras' (did you mean 'grass'?)")]
    [InlineData("\"kind\": \"box\"", "\"kind\": \"square\"", "$.terrain[0].kind", "unknown terrain kind 'square'")]
    [InlineData("\"rect\": [-10, -4, 60, 4]", "\"rect\": [-10, -4, 0, 4]", "$.terrain[0].rect[2]", "must be 0.05 to 10000, found 0")]
    [InlineData("[[10, 0], [14, 2], [18, 0]]", "[[10, 0], [18, 0], [10, 3], [14, 3]]", "$.terrain[1].points", "crosses itself")]
    [InlineData("\"kind\": \"polygon\"", "\"kind\": \"edge\"", "$.terrain[1].points", "an edge takes exactly 2 points, found 3")]
    [InlineData("\"name\": \"pickups\",", "\"name\": \"pickups\", \"fields\": { \"x\": 1 },", "$.objects[1].fields.x", "unknown field 'x' of template 'Group' (it takes no fields)")]
    [InlineData("{ \"template\": \"Coin\", \"position\": [4, 1] }", "{ \"template\": \"Coin\", \"position\": [4, 1], \"children\": [] }", "$.objects[0].children", "template 'Coin' takes no children")]
    [InlineData("\"scoreComplete\": 100,", "\"scoreComplete\": 100, \"door\": \"exit\",", "$.door", "no object is named 'exit'")]
    [InlineData("{ \"template\": \"CheckPoint\",", "{ \"template\": \"CheckPoint\", \"name\": \"pickups\",", "$.objects[2].name", "the name 'pickups' is already used at $.objects[1]")]
    [InlineData("\"version\": 1,", "\"version\": 2,", "$.version", "must be 1, found 2")]
    [InlineData("\"scoreComplete\": 100,", "\"scoreComplete\": 100, \"route\": [\"pickups\", \"key\"],", "$.route[1]", "no object is named 'key'")]
    [InlineData("\"scoreComplete\": 100,", "\"scoreComplete\": 100, \"route\": [[3, 2], 4],", "$.route[1]", "expected a place [x, y] or an object's name, found the number 4")]
    [InlineData("\"scoreComplete\": 100,", "\"scoreComplete\": 100, \"route\": \"pickups\",", "$.route", "expected a list of places [x, y] and object names")]
    [InlineData("\"objects\": [", "\"objects\": [,", "$", "not valid JSON (line 13")]
    public void A_fault_names_the_file_the_path_and_the_reason(string find, string replace, string path, string reason)
    {
        var e = Assert.Throws<LevelFormatException>(() => LevelFixture.Parse(LevelFixture.With(find, replace)));
        // A substring is enough, so a row may stop early, as the JSON one does after the line
        // number and leaves the parser's own wording out of the test.
        Assert.Contains($"{LevelFixture.FILE}:{path}: {reason}", e.Message);
    }

    [Fact]
    public void Route_hints_are_places_and_object_names_in_order()
    {
        // Mixes both forms of hint in one list: a pair of numbers is a place, a string is the name
        // of an object in the level.
        var level = LevelFixture.Parse(LevelFixture.With("\"scoreComplete\": 100,", "\"scoreComplete\": 100, \"route\": [[3, 2.5], \"pickups\"],"));
        // A hint fills one half and leaves the other null, so a reader of the route can tell the
        // two forms apart by which is set.
        Assert.Equal([new RouteHint(new Microsoft.Xna.Framework.Vector2(3, 2.5f), null), new RouteHint(null, "pickups")], level.Route);
        // Replacing the theme with itself leaves the fixture unchanged, and a level without a
        // route gives an empty list, not null.
        Assert.Empty(LevelFixture.Parse(LevelFixture.With("\"theme\": 1", "\"theme\": 1")).Route);
    }

    [Fact]
    public void Every_fault_of_a_file_is_reported_at_once()
    {
        // Two independent faults, one at the root and one in an object, show that the loader goes
        // on after the first.
        var json = LevelFixture.With("\"theme\": 1", "\"theme\": 0").Replace("\"template\": \"Coin\"", "\"template\": \"Coyn\"");

        var e = Assert.Throws<LevelFormatException>(() => LevelFixture.Parse(json));

        // The order matters to this assertion: the root field's fault comes before the object's.
        Assert.Equal(["$.theme", "$.objects[0].template"], e.Issues.Select(i => i.Path));
        // The message holds one line per fault, with no heading or trailing line, hence exactly
        // two.
        Assert.Equal(2, e.Message.Split(Environment.NewLine).Length);
    }

    [Fact]
    public void Defaults_fill_the_fields_a_file_leaves_out_and_children_sit_relative_to_their_parent()
    {
        var level = LevelFixture.Parse(LevelFixture.JSON);

        var coin = level.Objects[0];
        // The fixture's coin has no fields of its own, so these three values come from the Coin
        // template's defaults.
        Assert.Equal((1, false, 10), (coin.Fields.Int("coin"), coin.Fields.Bool("video"), coin.Fields.Int("score")));
        var key = level.Objects[1].Children[0];
        Assert.Equal(new Vector2(1, 1), key.Position);
        // The parent group stands at (20, 0) without rotation or scale, so the local (1, 1)
        // becomes (21, 1). Position stays local and WorldPosition is the sum.
        Assert.Equal(new Vector2(21, 1), key.WorldPosition);
        // This default is an offset from the finish, which the validator's tests rely on: a finish
        // at x 30 has its exit trigger at x 33.
        Assert.Equal(3f, level.NodesOf("Finish").Single().Fields.Float("exit"));
        Assert.Equal((LevelVocabulary.LAYER_LAND, LevelVocabulary.TAG_LAND), (level.Terrain[0].Layer, level.Terrain[0].Tag));
        Assert.Equal(5, level.Pool);
    }

    [Fact]
    public void A_parent_rotation_and_scale_carry_to_its_children()
    {
        // Only the parent changes; the key keeps its local position of (1, 1).
        var json = LevelFixture.With("\"name\": \"pickups\", \"position\": [20, 0],", "\"name\": \"pickups\", \"position\": [20, 0], \"rotation\": 90, \"scale\": 2,");

        var key = LevelFixture.Parse(json).Objects[1].Children[0];

        // Scaling by 2 gives (2, 2), a quarter turn anticlockwise gives (-2, 2), and adding the
        // parent's (20, 0) gives (18, 2). The comparison is to three decimals because the rotation
        // is done in floating point.
        Assert.Equal(18, key.WorldPosition.X, 3);
        Assert.Equal(2, key.WorldPosition.Y, 3);
    }

    [Fact]
    public void Later_kinds_of_object_fit_the_format_as_a_template_with_fields()
    {
        // A fresh catalog is registered here and passed to the loader, so the two new templates
        // are known to this test alone. No loader code is touched: the field descriptions are
        // enough for parsing, defaults and reference checks.
        var catalog = LevelTemplateCatalog.CreateStandard()
            .Register(new LevelTemplate("MovingPlatform", TemplateRole.Mechanism, "shuttles between waypoints")
            {
                Fields = [TemplateField.Vectors("waypoints", null, "stops, visited to and fro"), TemplateField.Float("speed", 2, "units a second", 0.1f, 20)],
            })
            .Register(new LevelTemplate("Switch", TemplateRole.Mechanism, "opens something")
            {
                Fields = [TemplateField.Reference("target", "what it opens", required: true)],
            });
        // Leaves speed out on purpose, so that the default of 2 can be checked below.
        var platform = "{ \"template\": \"MovingPlatform\", \"name\": \"lift\", \"position\": [12, 2], \"fields\": { \"waypoints\": [[0, 0], [0, 4]] } }";
        string Switch(string target) => $"{{ \"template\": \"Switch\", \"position\": [6, 0.5], \"fields\": {{ \"target\": \"{target}\" }} }}";
        // The platform and the switch take the coin's place, which puts them at $.objects[0] and
        // $.objects[1].
        string Level(string target) => LevelFixture.With("{ \"template\": \"Coin\", \"position\": [4, 1] }", $"{platform}, {Switch(target)}");

        var level = LevelLoader.Parse(Level("lift"), LevelFixture.FILE, catalog);

        Assert.Equal([new Vector2(0, 0), new Vector2(0, 4)], level.Objects[0].Fields.Vectors("waypoints"));
        Assert.Equal(2f, level.Objects[0].Fields.Float("speed"));
        Assert.Equal("lift", level.Objects[1].Fields.Ref("target"));
        // The same level with a name no object has: a reference is checked against the names in
        // the file while parsing, so the mistake appears at load and not in play.
        var e = Assert.Throws<LevelFormatException>(() => LevelLoader.Parse(Level("elevator"), LevelFixture.FILE, catalog));
        Assert.Equal("Fixture.json:$.objects[1].fields.target: no object is named 'elevator'", e.Message);
    }

    [Fact]
    public void A_missing_file_is_a_clear_error_naming_it()
    {
        // The folder is never created by this test, and its name is chosen so that none should be
        // there.
        var library = new LevelLibrary(Path.Combine(Path.GetTempPath(), "rollick-no-levels-here"));

        var e = Assert.Throws<MissingLevelException>(() => library.Load(11));

        Assert.Equal(11, e.Level);
        Assert.Contains("Level11.json", e.Message);
        // With no level files, the highest playable level is 0 and asking for it does not throw.
        Assert.Equal(0, library.HighestPlayable);
    }
}
