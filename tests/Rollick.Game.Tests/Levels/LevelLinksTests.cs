/*
 * Parses small levels spliced from the shared fixture text and checks how links between named
 * objects are read or refused. The static catalog adds four templates to the standard ones, and
 * the tests through numeric limits pass it to the loader; the boss-level test uses the loader's
 * own default instead. The string helpers build object lists whose order fixes the indexes in the
 * expected paths, so an object added or moved in a helper shifts those paths. Refusals are read
 * from the message of the LevelFormatException, with the file name and JSON path in front of the
 * reason.
 */
using Rollick.Game.Gameplay.Levels;

namespace Rollick.Game.Tests.Levels;

/// <summary>Linked objects in the level format: node-name lists, references of the right template, mutual pairs, and number limits.</summary>
public sealed class LevelLinksTests
{
    // Kinds shaped like the switches, doors, laser buttons and rolling creatures of later worlds.
    private static readonly LevelTemplateCatalog catalog = LevelTemplateCatalog.CreateStandard()
        .Register(new LevelTemplate("Door", TemplateRole.Mechanism, "slides open"))
        .Register(new LevelTemplate("Button", TemplateRole.Mechanism, "opens doors while pressed")
        {
            Fields = [TemplateField.References("doors", "the doors it opens", required: true, "Door")],
        })
        .Register(new LevelTemplate("LaserButton", TemplateRole.Mechanism, "switches lasers, in a pair")
        {
            Fields =
            [
                TemplateField.Choice("type", null, "what pressing does", "on", "off"),
                TemplateField.Link("linkedTap", "the partner button", ["LaserButton"], endsDifferIn: "type"),
            ],
        })
        .Register(new LevelTemplate("Roller", TemplateRole.Enemy, "rolls around corners")
        {
            Fields =
            [
                TemplateField.Float("rollSpeed", 5, "degrees a step", 0.1f, 90) with { Divides = 90 },
                TemplateField.Float("speed", 2, "units a second", 0, 20) with { Positive = true },
                TemplateField.Float("timeEndAttack", 1, "seconds held", 1, 10),
                TemplateField.Float("distance", 10, "works within this far of the hero", 10, 100),
            ],
        });

    /// <summary>
    /// Must match the fixture's text for its first object character for character, since it is both
    /// the text searched for and the text put back.
    /// </summary>
    private const string REST = "{ \"template\": \"Coin\", \"position\": [4, 1] }";

    /// <summary>
    /// Puts the new objects straight after the coin. The coin stays at $.objects[0], so the first
    /// object passed in is $.objects[1], and the fixture's own later objects move back.
    /// </summary>
    private static string Level(string objects) => LevelFixture.With(REST, $"{REST}, {objects}");

    /// <summary>
    /// Parses a level that must fail and hands back the exception, so a test can compare the
    /// message. Assert.Throws wants exactly LevelFormatException, not a subclass.
    /// </summary>
    private static LevelFormatException Refused(string objects) =>
        Assert.Throws<LevelFormatException>(() => LevelLoader.Parse(Level(objects), LevelFixture.FILE, catalog));

    /// <summary>
    /// The two doors take $.objects[1] and $.objects[2], which is why a button placed after them is
    /// reported as $.objects[3].
    /// </summary>
    private const string DOORS = """
        { "template": "Door", "name": "d1", "position": [12, 1] }, { "template": "Door", "name": "d2", "position": [14, 1] }
        """;

    /// <summary>
    /// By default a and b name each other, which makes a proper pair once their types differ.
    /// Overriding one link breaks the pair from that end. Button c has no linkedTap at all, so it
    /// can serve as a target that never answers back.
    /// </summary>
    private static string Pair(string first, string second, string firstLink = "b", string secondLink = "a") =>
        $$"""
        { "template": "LaserButton", "name": "a", "position": [6, 0.5], "fields": { "type": "{{first}}", "linkedTap": "{{firstLink}}" } },
        { "template": "LaserButton", "name": "b", "position": [9, 0.5], "fields": { "type": "{{second}}", "linkedTap": "{{secondLink}}" } },
        { "template": "LaserButton", "name": "c", "position": [11, 0.5], "fields": { "type": "on" } }
        """;

    [Fact]
    public void Links_that_fit_are_read_with_their_names()
    {
        // The doubled braces are escapes inside the interpolated string. The button refers to d1
        // and d2, which stand before it, while button a refers to b, which comes after it, so a
        // link may point forwards in the file.
        var level = LevelLoader.Parse(Level($"{DOORS}, {{ \"template\": \"Button\", \"position\": [6, 0.5], \"fields\": {{ \"doors\": [\"d1\", \"d2\"] }} }}, {Pair("on", "off")}"), LevelFixture.FILE, catalog);

        Assert.Equal(["d1", "d2"], level.NodesOf("Button").Single().Fields.Refs("doors"));
        Assert.Equal("b", level.NodesOf("LaserButton").First().Fields.Ref("linkedTap"));
        // Button c left its link out. The fallback to an empty string lets the test accept either
        // null or an empty string for an absent link.
        Assert.Empty(level.NodesOf("LaserButton").Last().Fields.Ref("linkedTap") ?? "");
    }

    /// <summary>
    /// Each row breaks the list in one way: an unknown name, a name of the wrong template, a
    /// repeat, an empty list, and a bare string in place of a list. For a bad entry the path ends
    /// in the entry's index, here 1 because d1 at index 0 is good; for a fault of the list as a
    /// whole it stops at the field.
    /// </summary>
    [Theory]
    [InlineData("""{ "template": "Button", "position": [6, 0.5], "fields": { "doors": ["d1", "nowhere"] } }""", "$.objects[3].fields.doors[1]: no object is named 'nowhere'")]
    [InlineData("""{ "template": "Button", "position": [6, 0.5], "fields": { "doors": ["d1", "pickups"] } }""", "$.objects[3].fields.doors[1]: 'pickups' is a Group, not a Door")]
    [InlineData("""{ "template": "Button", "position": [6, 0.5], "fields": { "doors": ["d1", "d1"] } }""", "$.objects[3].fields.doors[1]: 'd1' is listed twice")]
    [InlineData("""{ "template": "Button", "position": [6, 0.5], "fields": { "doors": [] } }""", "$.objects[3].fields.doors: must name at least one object")]
    [InlineData("""{ "template": "Button", "position": [6, 0.5], "fields": { "doors": "d1" } }""", "$.objects[3].fields.doors: expected a list of node names, found the string \"d1\"")]
    public void A_list_of_doors_must_name_doors(string button, string fault)
    {
        var e = Refused($"{DOORS}, {button}");

        // Equality with the whole message also proves that the broken list gives one fault and no
        // follow-on faults.
        Assert.Equal($"Fixture.json:{fault}", e.Message);
    }

    /// <summary>
    /// The faults are expected at $.objects[1], which is button a. In the second row a names b but
    /// b names c, so the message quotes the name b really holds; in the third a names itself.
    /// </summary>
    [Theory]
    [InlineData("on", "on", "b", "a", "$.objects[1].fields.linkedTap: 'a' and 'b' are both type on; a link joins two that differ")]
    [InlineData("on", "off", "b", "c", "$.objects[1].fields.linkedTap: the link is one-way: 'b' names 'c' in its 'linkedTap', not 'a'")]
    [InlineData("on", "off", "a", "a", "$.objects[1].fields.linkedTap: 'a' is this object itself")]
    [InlineData("on", "off", "pickups", "a", "$.objects[1].fields.linkedTap: 'pickups' is a Group, not a LaserButton")]
    public void A_linked_pair_names_each_other_and_its_ends_differ(string first, string second, string firstLink, string secondLink, string fault)
    {
        var e = Refused(Pair(first, second, firstLink, secondLink));

        // The message is split into lines and searched, because one broken pair can give a fault
        // at more than one of its buttons.
        Assert.Contains($"Fixture.json:{fault}", e.Message.Split('\n'));
    }

    [Fact]
    public void A_one_way_link_from_a_button_without_partner_is_refused()
    {
        // Button a names c, whose link is left out, and b's link is an empty string. With no other
        // name to quote, the wording differs from the case where the partner names a third button.
        var e = Refused(Pair("on", "off", "c", ""));

        Assert.Contains("Fixture.json:$.objects[1].fields.linkedTap: the link is one-way: 'c' does not name 'a' back in its 'linkedTap'", e.Message.Split('\n'));
    }

    /// <summary>
    /// The first row is in range but 90 / 7 is not whole. The second fails the range, and only that
    /// is reported although 100 does not divide 90 either. Speed 0 is inside its range of 0 to 20
    /// and is refused by Positive alone.
    /// </summary>
    [Theory]
    [InlineData("rollSpeed", "7", "must divide 90 exactly, found 7")]
    [InlineData("rollSpeed", "100", "must be 0.1 to 90, found 100")]
    [InlineData("speed", "0", "must be above 0, found 0")]
    [InlineData("timeEndAttack", "0.5", "must be 1 to 10, found 0.5")]
    [InlineData("distance", "4", "must be 10 to 100, found 4")]
    public void Numbers_keep_their_templates_limits(string field, string value, string reason)
    {
        var e = Refused($$"""{ "template": "Roller", "position": [6, 0.5], "fields": { "{{field}}": {{value}} } }""");

        Assert.Equal($"Fixture.json:$.objects[1].fields.{field}: {reason}", e.Message);
        // Whole divisors of 90 pass, fractions among them.
        LevelLoader.Parse(Level("""{ "template": "Roller", "position": [6, 0.5], "fields": { "rollSpeed": 2.5 } }"""), LevelFixture.FILE, catalog);
    }

    /// <summary>
    /// The level number is taken from the file name: 15 demands the boss flag and 14 forbids it.
    /// Fixture.json carries no number, so its rows can set the flag freely and reach the checks on
    /// items and door.
    /// </summary>
    [Theory]
    [InlineData("Level15.json", "", "Level15.json:$.levelBoss: level 15 ends in a boss fight on the map; it needs \"levelBoss\": true")]
    [InlineData("Level14.json", "\"levelBoss\": true, \"door\": \"exit\", \"items\": \"pickups\",", "Level14.json:$.levelBoss: level 14 is not a boss level on the map (every 15th is); leave 'levelBoss' out")]
    [InlineData("Fixture.json", "\"levelBoss\": true, \"door\": \"exit\",", "Fixture.json:$: a boss level needs 'items', the node holding what the beaten boss reveals")]
    [InlineData("Fixture.json", "\"levelBoss\": true, \"door\": \"pickups\", \"items\": \"pickups\",", "Fixture.json:$.door: 'pickups' is a Group, not an ExitDoor")]
    public void A_boss_level_is_every_15th_and_names_its_door_and_rewards(string file, string rootFields, string fault)
    {
        // Two splices: the root fields go in after scoreComplete, and an ExitDoor named exit
        // follows the coin. Non-empty root fields end in a comma because more properties come
        // after them. The door exists in each row, so the last row fails for naming a Group and
        // not for a missing object.
        var json = LevelFixture.With("\"scoreComplete\": 100,", $"\"scoreComplete\": 100, {rootFields}")
            .Replace(REST, $"{REST}, {{ \"template\": \"ExitDoor\", \"name\": \"exit\", \"position\": [36, 1.2] }}");

        var e = Assert.Throws<LevelFormatException>(() => LevelLoader.Parse(json, file));

        Assert.Equal(fault, e.Message);
    }
}
