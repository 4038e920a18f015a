/*
 * Adds stub creatures and a stub boss to a running level and reads them back from the run report
 * by dotted path. The report is built anew for each field, so a check sees the state of that
 * moment, and the first checks record the level before anything is added.
 */
using Rollick.Engine.Core;
using Rollick.Engine.Diagnostics;
using Rollick.Game.Gameplay;

namespace Rollick.Game.Tests.Gameplay;

/// <summary>The report fields a script expects of a fight: the hero's health, the creatures alive and beaten, the boss's health, phase and place.</summary>
public sealed class CreatureReportTests
{
    private sealed class Creature : Component, ILevelCreature
    {
        public bool IsBeaten { get; set; }
    }

    private sealed class Boss : Component, IBossFight
    {
        /// <summary>
        /// Follows from the health, so the boss set to 4 below is reported as not beaten.
        /// </summary>
        public bool IsBeaten => BossHealth <= 0;
        public int BossHealth { get; set; } = 6;
        public int BossStartHealth => 6;
        public int BossPhase { get; set; }
        public Microsoft.Xna.Framework.Vector2 BossPosition => Transform.Position;
    }

    /// <summary>
    /// Hangs the object under the level's own transform, in the level's scene, so a level must
    /// already be loaded.
    /// </summary>
    private static T InLevel<T>(string name) where T : Component, new() =>
        PlayFixture.Controller.Level!.Scene!.Add(new GameObject(name), PlayFixture.Controller.Level.Transform).AddComponent<T>();

    [Fact]
    public void Creatures_beaten_or_alive_and_the_boss_are_reported()
    {
        using var play = new PlayFixture(1);
        string? Field(string path) => RunReport.Lookup(RunReport.Build(play.Runtime), path);
        // Without a boss its field is missing and reads as null, while the creature counts read as
        // 0.
        Assert.Equal(("0", "0", null), (Field("enemies.alive"), Field("enemies.beaten"), Field("boss.health")));
        Assert.Equal("3", Field("hero.health"));

        InLevel<Creature>("Turtle");
        var beaten = InLevel<Creature>("Caterpillar");
        // A beaten creature is switched off, and counted all the same.
        beaten.IsBeaten = true;
        beaten.GameObject.SetActive(false);
        var boss = InLevel<Boss>("Boss");
        boss.BossHealth = 4;
        boss.BossPhase = 2;
        boss.Transform.Position = new(3.456f, 0.9f);
        PlayFixture.Hero.Hurt(1);

        // The turtle and the boss make the 2 alive; the caterpillar is the 1 beaten.
        Assert.Equal(("2", "1"), (Field("enemies.alive"), Field("enemies.beaten")));
        Assert.Equal(("4", "6", "2", "false"), (Field("boss.health"), Field("boss.startHealth"), Field("boss.phase"), Field("boss.beaten")));
        // Places are rounded to two decimals without padding: 3.456 becomes 3.46 and 0.9 stays
        // 0.9.
        Assert.Equal(("3.46", "0.9"), (Field("boss.x"), Field("boss.y")));
        // The level began with 3 health and the hit took 1.
        Assert.Equal("2", Field("hero.health"));
    }
}
