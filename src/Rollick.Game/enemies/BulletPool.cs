using Rollick.Engine.Core;

namespace Rollick.Game.Enemies;

/// <summary>
/// A shooter's bullets: made once from the template when the shooter first wakes, then reused. A
/// bullet is free while it is inactive and no shot has taken it; when every bullet is busy one more
/// is made and kept, so the list only grows.
/// </summary>
public sealed class BulletPool
{
    private readonly List<BulletEnemy> bullets = new();
    private readonly string template;
    private readonly int size;

    public BulletPool(string template, int size)
    {
        this.template = template;
        this.size = size;
    }

    public IReadOnlyList<BulletEnemy> Bullets => bullets;

    /// <summary>Makes the first <c>size</c> bullets at the scene root, inactive. Filling twice does nothing.</summary>
    public void Fill(Component shooter)
    {
        if (bullets.Count > 0) return;
        for (var i = 0; i < size; i++) Add(shooter);
        // Their bodies and shapes are made now too: a bullet's first shot builds nothing.
        foreach (var b in bullets) shooter.Scene?.Physics.Prepare(b.GameObject);
    }

    /// <summary>The first free bullet in list order, marked taken until it is next switched on; one more if none is free.</summary>
    public BulletEnemy GetPool(Component shooter)
    {
        foreach (var b in bullets)
        {
            if (b.GameObject.IsDestroyed || b.GameObject.ActiveSelf || b.Reserved) continue;
            b.Reserved = true;
            return b;
        }
        var made = Add(shooter);
        made.Reserved = true;
        return made;
    }

    private BulletEnemy Add(Component shooter)
    {
        var o = shooter.Runtime.Assets.Instantiate(template);
        o.SetActive(false);
        var bullet = o.GetComponent<BulletEnemy>() ?? throw new InvalidOperationException($"bullet template '{template}' has no BulletEnemy");
        bullets.Add(bullet);
        return bullet;
    }
}
