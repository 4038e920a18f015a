using Microsoft.Xna.Framework;
using Rollick.Engine.Physics;
using Rollick.Game.Bosses;
using Rollick.Game.Foundation;
using Rollick.Game.Gameplay;
using Rollick.Game.Popups;
using Rollick.Game.Tests.Gameplay;

namespace Rollick.Game.Tests.Bosses;

/// <summary>
/// A boss level as it ships, past its booster offer, with the hero parked high above the arena
/// (kinematic, so nothing touches him) until a test drops him onto the boss.
/// </summary>
internal sealed class BossFight<T> : IDisposable where T : Rollick.Game.Enemies.EnemyBase
{
    public static readonly Vector2 PARKED = new(0, 30);

    public BossFight(int level, int damage = 1, int coins = 0)
    {
        Play = new PlayFixture(level, before: () => Rollick.Game.State.GameData.Coins = coins);
        PopupBooster.instance?.Close();
        Play.Step();
        PlayFixture.Hero.damage = damage;
        Park();
        Boss = GameController.instance!.Level!.GetComponentInChildren<T>(includeInactive: true) ?? throw new InvalidOperationException($"no {typeof(T).Name} in level {level}");
    }

    public PlayFixture Play { get; }
    public T Boss { get; }

    public void Park()
    {
        PlayFixture.Hero.Body.Velocity = Vector2.Zero;
        PlayFixture.Hero.Body.BodyType = RigidbodyType.Kinematic;
        PlayFixture.Hero.Body.Velocity = Vector2.Zero;
        Play.Teleport(PARKED, 1);
    }

    /// <summary>Drops the hero onto the boss's top and parks him again once he has bounced.</summary>
    public void Stomp(float above = 2.2f)
    {
        var hero = PlayFixture.Hero;
        hero.Body.BodyType = RigidbodyType.Dynamic;
        hero.PlaceAt(Boss.Transform.Position + new Vector2(0, above));
        hero.Body.Velocity = new Vector2(0, -6);
        var health = Boss.totalHealth;
        Play.Step();
        hero.Body.Velocity = new Vector2(0, -6);
        for (var i = 0; i < 120 && Boss.totalHealth == health && hero.Transform.Position.Y >= Boss.Transform.Position.Y; i++) Play.Step();
        Assert.True(Boss.totalHealth != health, $"no stomp: hero at {hero.Transform.Position}, boss at {Boss.Transform.Position} tagged {Boss.GameObject.Tag}, hurt {Boss.hurt}");
        Park();
    }

    public bool Grinning => Boss.GameObject.CompareTag(Constants.TAG_ENEMY);

    public void Dispose() => Play.Dispose();
}
