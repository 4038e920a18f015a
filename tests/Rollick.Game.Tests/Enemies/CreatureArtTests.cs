using Rollick.Engine.Animation;
using Rollick.Engine.Drawing;
using Rollick.Game.Enemies;

namespace Rollick.Game.Tests.Enemies;

/// <summary>Every creature placed in the enemies level draws: its kind has art with its skin, and every look of it is a picture.</summary>
public sealed class CreatureArtTests
{
    [Fact]
    public void Every_creature_and_every_picture_it_may_show_exists()
    {
        using var arena = EnemyArena.Tour("Enemies");
        var figures = arena.Level.GetComponentsInChildren<SkeletonAnimation>(includeInactive: true).Where(a => a.Kind.StartsWith("enemy/", StringComparison.Ordinal)).ToList();
        Assert.Equal(11, figures.Count);
        var pictures = arena.Runtime.Pictures;
        foreach (var figure in figures)
        {
            var art = arena.Runtime.Skeletons.Get(figure.Kind);
            Assert.NotNull(art);
            Assert.Contains(figure.Skin, art.Skins);
            foreach (var animation in new[] { EnemyLooks.IDLE, EnemyLooks.MOVE, EnemyLooks.ATTACK, EnemyLooks.HURT, EnemyLooks.SHOOT }) Assert.True(art.HasAnimation(animation));
        }
        foreach (var name in new[] { "enemy/bullet_turtle", "enemy/bullet_bamboo", "enemy/bullet_candy", "enemy/silk", "fx/enemy_goo", "fx/enemy_ember", "fx/enemy_sprinkle", "fx/enemy_bolt" })
            Assert.NotNull(pictures.Describe(name));
        foreach (var look in EnemyExplosion.Looks) Assert.NotNull(pictures.Describe(look.Piece));
        foreach (var skin in new[] { Turtle.SKIN_LV1, Turtle.SKIN_LV2, Turtle.SKIN_LV3 })
            foreach (var pose in new[] { "idle", "step", "attack", "hurt", "dead" })
                Assert.NotNull(pictures.Describe($"{EnemyLooks.TURTLE}/{skin}/{pose}"));
    }
}
