/*
 * Keeps a capped list of falling bodies. The routine begun in Start calls Drop every half second
 * and other code can call it for more; each call reaches Spawn, which makes room, builds a random
 * body and appends it, so the list stays oldest first. Update removes bodies that fell too low and
 * refreshes the counter, where dropped also counts bodies already gone.
 */
using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Drawing;
using Rollick.Engine.Physics;
using Rollick.Engine.Routines;
using Rollick.Engine.UI;

namespace Rollick.Development;

/// <summary>Drops a ball or a crate every half second (more on request) and clears what falls away.</summary>
internal sealed class SamplerRain : Component
{
    public const int MAX_BODIES = 60;

    private static readonly Color[] colors = [new(255, 110, 120), new(255, 200, 80), new(120, 220, 140), new(110, 170, 255), new(220, 130, 255)];
    private readonly List<GameObject> bodies = new();
    private float gravityScale = 1;
    private int dropped;

    public Text? Counter { get; set; }

    public float GravityScale
    {
        get => gravityScale;
        set
        {
            gravityScale = value;
            // Changes the bodies already out; Spawn gives the stored value to later ones.
            foreach (var b in bodies) b.GetComponent<Rigidbody>()!.GravityScale = value;
        }
    }

    protected override void Start() => StartRoutine(Raining());

    private IEnumerator<object?> Raining()
    {
        var every = Wait.ForSeconds(0.5f);
        while (true)
        {
            Drop(1);
            yield return every;
        }
    }

    public void Drop(int count)
    {
        for (var i = 0; i < count; i++) Spawn();
    }

    protected override void Update()
    {
        // Runs backwards because RemoveAt shifts later items down, and a forward loop would skip
        // one.
        for (var i = bodies.Count - 1; i >= 0; i--)
        {
            if (bodies[i].Transform.Position.Y > -7) continue;
            bodies[i].Destroy();
            bodies.RemoveAt(i);
        }
        Counter?.Value = $"{bodies.Count} bodies, {dropped} dropped";
    }

    private void Spawn()
    {
        // At 60 bodies the oldest goes first, so the new one brings the count back to 60.
        while (bodies.Count >= MAX_BODIES)
        {
            bodies[0].Destroy();
            bodies.RemoveAt(0);
        }
        var random = Runtime.Random;
        var o = Scene!.CreateObject($"Body{dropped++}");
        // Draws x from -7 to 4 and y from 4.8 to 5.8; a first draw of 0.5 gives x = -1.5.
        o.Transform.Position = new Vector2(-7 + (float)random.NextDouble() * 11, 4.8f + (float)random.NextDouble());
        o.Transform.LocalRotation = (float)random.NextDouble() * 360;
        var color = colors[random.Next(colors.Length)];
        var ink = new Color(40, 30, 60);
        o.AddComponent(new Rigidbody { GravityScale = gravityScale });
        if (random.Next(2) == 0)
        {
            var r = 0.22f + (float)random.NextDouble() * 0.22f;
            // Collider and picture share r, from 0.22 to 0.44, so the outline seen is the one that
            // collides.
            o.AddComponent(new CircleCollider { Radius = r, Material = new PhysicsMaterial(0.4f, 0.45f) });
            o.AddComponent(new ShapeRenderer { Kind = ShapeKind.Circle, Radius = r, Color = color, Outline = ink, OutlineWidth = 0.045f });
        }
        else
        {
            var s = new Vector2(0.4f + (float)random.NextDouble() * 0.4f, 0.35f + (float)random.NextDouble() * 0.3f);
            o.AddComponent(new BoxCollider { Size = s, Material = new PhysicsMaterial(0.6f, 0.1f) });
            o.AddComponent(new ShapeRenderer { Kind = ShapeKind.RoundedRect, Size = s, CornerRadius = 0.08f, Color = color, Outline = ink, OutlineWidth = 0.045f });
        }
        o.AddComponent(new SamplerBump());
        bodies.Add(o);
    }
}
