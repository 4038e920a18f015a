/*
 * Draws the parts of a level picture that concern the run itself: the hero's start, the scroll
 * limits, the opening view and the solver's footholds. Positions are in world units with y
 * upwards, and Px, Len and Rect turn them into canvas units, where y grows downwards.
 * StartViewCentre supplies the view's centre both here and to PaintArena, so a change to it moves
 * the opening view and the boss arena together.
 */
using Microsoft.Xna.Framework;
using Rollick.Game.Gameplay.Levels;
using SkiaSharp;

namespace Rollick.LevelTool;

public sealed partial class LevelPicture
{
    private void PaintStart()
    {
        var at = level.PosStartPlayer;
        var c = Px(at);
        var r = Len(LevelMetrics.HERO_RADIUS);
        canvas.DrawCircle(c, r, ink.Fill(Palette.Hero));
        canvas.DrawCircle(c, r, ink.Stroke(Palette.Ink, 2.5f));
        // These offsets are already in canvas units, so subtracting from Y moves the eyes up,
        // whereas the label below adds to a world y to go up.
        canvas.DrawCircle(c.X + r * 0.3f, c.Y - r * 0.2f, r * 0.16f, ink.Fill(Palette.Ink));
        canvas.DrawCircle(c.X - r * 0.15f, c.Y - r * 0.2f, r * 0.16f, ink.Fill(Palette.Ink));
        Label(at + new Vector2(0, 1f), "START", Palette.Hero, 15);
    }

    /// <summary>The left and right scroll limits as full-height lines.</summary>
    private void PaintCameraLimits()
    {
        var line = ink.Stroke(Palette.Camera, 3, [12, 6]);
        foreach (var (x, name) in new[] { (level.PosMin.X, "posMin"), (level.PosMax.X, "posMax") })
        {
            canvas.DrawLine(Px(x, min.Y), Px(x, max.Y), line);
            Label(new Vector2(x, max.Y - 0.5f), name, Palette.Camera, 13);
        }
    }

    /// <summary>The view at the start of a run (16 by 9, clamped to the limits) and its vertical band.</summary>
    private void PaintCameraView()
    {
        var halfWidth = LevelMetrics.VIEW_WIDTH / 2;
        var centre = StartViewCentre();
        var view = Rect(centre, new Vector2(LevelMetrics.VIEW_WIDTH, LevelMetrics.VIEW_HEIGHT));
        canvas.DrawRect(view, ink.Fill(new SKColor(0xFF, 0xFF, 0xFF, 0x28)));
        canvas.DrawRect(view, ink.Stroke(Palette.Camera.WithAlpha(0xA0), 2, [6, 4]));
        var band = ink.Stroke(Palette.Camera.WithAlpha(0x80), 1.5f, [3, 5]);
        // The band is measured from the view's centre, with separate distances above and below, so
        // it need not be symmetrical.
        foreach (var y in new[] { centre.Y + LevelMetrics.BAND_ABOVE, centre.Y - LevelMetrics.BAND_BELOW })
            canvas.DrawLine(Px(centre.X - halfWidth, y), Px(centre.X + halfWidth, y), band);
        Label(new Vector2(centre.X - halfWidth + 2.2f, centre.Y + LevelMetrics.VIEW_HEIGHT / 2 - 0.5f), "view at start", Palette.Camera);
        Label(new Vector2(centre.X + halfWidth - 1.6f, centre.Y + LevelMetrics.BAND_ABOVE + 0.35f), "band", Palette.Camera, 11);
    }

    /// <summary>Where the view is centred when a run starts: on the hero, held inside the scroll limits.</summary>
    private Vector2 StartViewCentre()
    {
        var halfWidth = LevelMetrics.VIEW_WIDTH / 2;
        var lo = level.PosMin.X + halfWidth;
        var hi = level.PosMax.X - halfWidth;
        // Math.Clamp throws when its lower bound exceeds the upper, which happens when the limits
        // are closer together than the view is wide. With a half width of 8 and limits 0 and 10,
        // lo is 8 and hi is 2, so the view is centred at 8, flush with the left limit. Height is
        // not clamped at all.
        var x = lo > hi ? lo : Math.Clamp(level.PosStartPlayer.X, lo, hi);
        return new Vector2(x, level.PosStartPlayer.Y + LevelMetrics.CAMERA_START_LIFT);
    }

    private void PaintFootholds(LevelSolution solution)
    {
        var reached = ink.Fill(Palette.Reached);
        var unreached = ink.Fill(Palette.Unreached);
        // Points are lowered by the hero's radius, which puts the dot at the feet of a hero
        // centred there. Unreached dots come second and slightly larger, so they stay visible
        // where the two overlap.
        foreach (var p in solution.Reached) canvas.DrawCircle(Px(p - new Vector2(0, LevelMetrics.HERO_RADIUS)), 2, reached);
        foreach (var p in solution.Unreached) canvas.DrawCircle(Px(p - new Vector2(0, LevelMetrics.HERO_RADIUS)), 2.5f, unreached);
    }
}
