/*
 * Holds the colours, text sizes and button sizes that the popup builders read, so one change here
 * reaches each place that uses the name. Builders also pass literal sizes and colours of their
 * own, and those do not follow a change made here.
 */
using Microsoft.Xna.Framework;

namespace Rollick.Game.Popups;

/// <summary>The colours and sizes every popup shares (reference screen 1920x1080).</summary>
public static class PopupStyle
{
    /// <summary>
    /// An alpha of 170 out of 255 covers about two thirds, so what lies behind still shows through.
    /// </summary>
    public static readonly Color DIM = new(10, 12, 30, 170);
    public static readonly Color PANEL = new(255, 246, 226);
    public static readonly Color PANEL_EDGE = new(120, 72, 40);
    public static readonly Color INNER = new(246, 226, 190);
    public static readonly Color RIBBON = new(230, 70, 80);
    public static readonly Color PRIMARY = new(90, 196, 70);
    public static readonly Color SECONDARY = new(70, 150, 230);
    public static readonly Color DISABLED = new(160, 160, 160);
    public static readonly Color TITLE = Color.White;
    public static readonly Color INK = new(90, 52, 30);
    public static readonly Color GOLD = new(255, 206, 60);
    public static readonly Color OUTLINE = new(60, 30, 20);

    public const float TITLE_SIZE = 72;
    public const float NUMBER_SIZE = 96;
    public const float BODY_SIZE = 44;
    public const float BUTTON_SIZE = 52;
    /// <summary>
    /// Vector2 and Color values cannot be const in C#, hence static readonly here beside the const
    /// sizes.
    /// </summary>
    public static readonly Vector2 BUTTON = new(400, 130);
    public static readonly Vector2 SMALL_BUTTON = new(300, 110);
}
