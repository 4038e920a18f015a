using Rollick.Game.Popups;
using Rollick.Game.Tests.Enemies;

namespace Rollick.Game.Tests.Bosses;

/// <summary>A boss level on the test arena: walls at the view's edges, one boss, the exit door and a coin for rewards; the booster offer closed.</summary>
internal static class BossArenas
{
    public const string WALLS = """
        , { "kind": "box", "rect": [-8.5, 0, 1, 9], "style": "stone", "tag": "Border", "layer": 9 }
        , { "kind": "box", "rect": [7.5, 0, 1, 9], "style": "stone", "tag": "Border", "layer": 9 }
        """;

    public static EnemyArena Boss(string kind, float x, string fields = "", string rewards = """{ "template": "Coin", "position": [0, 1] }""")
    {
        var arena = new EnemyArena($$"""
            { "template": "{{kind}}", "name": "boss", "position": [{{x}}, 0.9], "fields": { "health": 3 {{fields}} } },
            { "template": "ExitDoor", "name": "exit", "position": [6.4, 1.2] },
            { "template": "Group", "name": "rewards", "position": [0, 0], "children": [ {{rewards}} ] }
            """, WALLS, """ "levelBoss": true, "door": "exit", "items": "rewards", """);
        PopupBooster.instance?.Close();
        arena.Step(2);
        return arena;
    }
}
