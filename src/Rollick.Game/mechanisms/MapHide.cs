/*
 * Fades a shape out while the hero is inside a rectangle and restores it at once when he leaves.
 * FixedStep polls his position and acts only on a change, with startShowMap holding the last
 * state. Entering starts the Reveal routine, which lowers the alpha through SetAlpha; leaving
 * stops it.
 */
using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Drawing;
using Rollick.Engine.Routines;
using Rollick.Game.Gameplay;

namespace Rollick.Game.Mechanisms;

/// <summary>
/// A cover over a hidden area that fades away over a second while the hero is inside its bounds
/// and snaps back when he leaves; its hint arrow goes for good at the first reveal.
/// </summary>
public sealed class MapHide : Component
{
    public ShapeRenderer? coverShape;
    public bool startShowMap;
    public Vector2 min;
    public Vector2 max;
    public GameObject? maskHideMap;
    public GameObject? arrow;

    private Routine? reveal;

    protected override void OnCreated() => coverShape ??= GetComponent<ShapeRenderer>();

    protected override void FixedStep()
    {
        if (PlayerMovement.instance is not { } hero) return;
        var p = hero.Transform.Position;
        var inside = p.X > min.X && p.X < max.X && p.Y > min.Y && p.Y < max.Y;
        if (!startShowMap && inside)
        {
            // Set before the routine starts, because Reveal loops only while this flag is true;
            // otherwise the cover would jump straight to clear.
            startShowMap = true;
            arrow?.SetActive(false);
            StopRoutine(reveal);
            reveal = StartRoutine(Reveal());
        }
        else if (startShowMap && !inside)
        {
            // Stopped first, so that a half-finished fade cannot write its own alpha over the full
            // one set below.
            StopRoutine(reveal);
            maskHideMap?.SetActive(false);
            SetAlpha(1);
            startShowMap = false;
        }
    }

    public float Alpha => (coverShape?.Color.A ?? 255) / 255f;

    private IEnumerator<object?> Reveal()
    {
        var a = Math.Clamp(Alpha, 0, 1);
        maskHideMap?.SetActive(true);
        while (a >= 0 && startShowMap)
        {
            yield return Wait.FixedStep;
            a -= Time.FixedDeltaTime;
            SetAlpha(MathF.Max(0, a));
        }
        SetAlpha(0);
    }

    private void SetAlpha(float a)
    {
        if (coverShape is null) return;
        var c = coverShape.Color;
        // The byte cast needs a within 0 to 1; 0.5 gives 128.
        coverShape.Color = new Color(c.R, c.G, c.B, (byte)MathF.Round(255 * a));
        var o = coverShape.Outline;
        coverShape.Outline = new Color(o.R, o.G, o.B, (byte)MathF.Round(255 * a));
    }
}
