using Rollick.Engine.Core;

namespace Rollick.Game.Enemies;

/// <summary>
/// Copies of a template made while the level loads, switched off, their bodies and shapes ready
/// (a creature's for both ways it may face),
/// and handed out one each in play (a boss's summons, a bomb's blast): taking one builds nothing.
/// Each is taken once and never comes back, so it starts exactly as one made on the spot would.
/// When they run out, one is made on the spot.
/// </summary>
public sealed class SummonPool
{
    private readonly Queue<GameObject> ready;
    private readonly string template;
    private readonly Transform? parent;
    private readonly Action<GameObject>? setUp;

    /// <param name="setUp">What is done to each copy before it is switched off (a scale the summons always have).</param>
    public SummonPool(Component owner, string template, int count, Transform? parent, Action<GameObject>? setUp = null)
    {
        this.template = template;
        this.parent = parent;
        this.setUp = setUp;
        ready = new Queue<GameObject>(count);
        for (var i = 0; i < count; i++) ready.Enqueue(Make(owner));
        var physics = owner.Scene!.Physics;
        foreach (var o in ready)
        {
            o.SetActive(false);
            physics.Prepare(o);
            foreach (var creature in o.GetComponentsInChildren<EnemyBase>(includeInactive: true)) physics.PrepareTurned(creature.GameObject);
        }
    }

    /// <summary>Copies still waiting.</summary>
    public int Ready => ready.Count;

    /// <summary>A copy, switched off, for the caller to place and switch on.</summary>
    public GameObject Take(Component owner)
    {
        while (ready.TryDequeue(out var o))
            if (!o.IsDestroyed) return o;
        var made = Make(owner);
        made.SetActive(false);
        return made;
    }

    private GameObject Make(Component owner)
    {
        var o = owner.Runtime.Assets.Instantiate(template, parent);
        setUp?.Invoke(o);
        return o;
    }
}
