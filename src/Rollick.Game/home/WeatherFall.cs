using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.UI;

namespace Rollick.Game.Home;

/// <summary>Moves a fixed set of pictures across the screen and wraps them round, on real time (it falls under paused popups too).</summary>
public sealed class WeatherFall : Component
{
    private const float TOP = -60, BOTTOM = 1140, LEFT = -60, SPAN = 2040;

    public Image[] flakes = [];
    public Vector2 velocity;
    public float spin;

    private Vector2[] positions = [];
    private float[] speeds = [];

    protected override void Start()
    {
        positions = new Vector2[flakes.Length];
        speeds = new float[flakes.Length];
        for (var i = 0; i < flakes.Length; i++)
        {
            positions[i] = new Vector2(LEFT + Runtime.Random.NextSingle() * SPAN, Runtime.Random.NextSingle() * 1080);
            speeds[i] = 0.6f + Runtime.Random.NextSingle() * 0.8f;
        }
    }

    protected override void Update()
    {
        var dt = Time.UnscaledDeltaTime;
        for (var i = 0; i < flakes.Length; i++)
        {
            var p = positions[i] + velocity * speeds[i] * dt;
            // A flake that leaves at the bottom comes back at the top somewhere new; one blown off a
            // side comes in at the other, so the screen stays evenly covered.
            if (p.Y > BOTTOM) p = new Vector2(LEFT + Runtime.Random.NextSingle() * SPAN, TOP);
            if (p.X < LEFT) p.X += SPAN;
            else if (p.X > LEFT + SPAN) p.X -= SPAN;
            positions[i] = p;
            flakes[i].Rect.AnchoredPosition = p;
            if (spin != 0) flakes[i].Transform.LocalRotation += spin * speeds[i] * dt;
        }
    }
}
