using Rollick.Game.Gameplay.Levels;

namespace Rollick.Game.Tests.Levels;

/// <summary>A small level that passes every check, and ways to spoil it one edit at a time.</summary>
internal static class LevelFixture
{
    public const string FILE = "Fixture.json";

    public const string JSON = """
        {
          "version": 1,
          "theme": 1,
          "posStartPlayer": [0, 0.6],
          "posMin": [-6, 0],
          "posMax": [40, 0],
          "rescueCharacter": 102,
          "scoreComplete": 100,
          "terrain": [
            { "kind": "box", "rect": [-10, -4, 60, 4], "style": "grass" },
            { "kind": "polygon", "points": [[10, 0], [14, 2], [18, 0]], "style": "grass" }
          ],
          "objects": [
            { "template": "Coin", "position": [4, 1] },
            { "template": "Group", "name": "pickups", "position": [20, 0], "children": [
              { "template": "Key", "position": [1, 1], "fields": { "id": 1 } },
              { "template": "Heart", "position": [3, 1], "fields": { "coins": 5, "id": 1 } }
            ] },
            { "template": "CheckPoint", "position": [8, 0.6] },
            { "template": "RescueCage", "position": [26, 0.9] },
            { "template": "Finish", "position": [30, 2] }
          ]
        }
        """;

    /// <summary>The fixture with one piece of text replaced; a replacement that matches nothing is a broken test.</summary>
    public static string With(string find, string replace)
    {
        Assert.Contains(find, JSON);
        return JSON.Replace(find, replace);
    }

    public static LevelFile Parse(string json) => LevelLoader.Parse(json, FILE);
}
