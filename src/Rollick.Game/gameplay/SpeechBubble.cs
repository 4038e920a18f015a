using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Drawing;

namespace Rollick.Game.Gameplay;

/// <summary>
/// A short line said by a character in the level (the freed friend's thanks): a rounded bubble
/// above the speaker that stays upright and inside the view, so it still reads when the speaker
/// rolls, tumbles or stands near the screen's edge; while the speaker is out of view it is hidden.
/// </summary>
public sealed class SpeechBubble : Component
{
    public const float TEXT_SIZE = 0.42f;
    /// <summary>Space kept between the bubble and the view's edges, in world units.</summary>
    public const float MARGIN = 0.3f;
    // Rough width of one character of the game's font as a part of the text's height; a little
    // generous so the text never touches the bubble's rim.
    private const float CHAR_WIDTH = 0.52f;

    /// <summary>Where the bubble sits relative to the speaker's centre, in world units.</summary>
    public Vector2 lift = new(0, 1.1f);

    private ShapeRenderer? bubble;
    private TextRenderer? text;

    /// <summary>The bubble's size before the object's scale.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>The world rectangle the bubble covers now.</summary>
    public RectF Bounds
    {
        get
        {
            var size = Size * Transform.LossyScale;
            var at = Transform.Position;
            return new RectF(at.X - size.X / 2, at.Y, size.X, size.Y);
        }
    }

    public static SpeechBubble Build(GameObject o, string line)
    {
        var say = o.AddComponent<SpeechBubble>();
        say.Size = new Vector2(TEXT_SIZE * (CHAR_WIDTH * line.Length + 1.4f), TEXT_SIZE * 2f);
        var shape = LevelBuilder.Child(o, "Bubble", new Vector2(0, say.Size.Y / 2)).AddComponent<ShapeRenderer>();
        shape.Kind = ShapeKind.RoundedRect;
        shape.Size = say.Size;
        shape.CornerRadius = say.Size.Y / 2;
        shape.Color = Color.White;
        shape.Outline = TerrainStyles.INK;
        shape.OutlineWidth = 0.05f;
        shape.SortingLayer = "Effects";
        say.bubble = shape;
        var label = LevelBuilder.Child(o, "Text", new Vector2(0, say.Size.Y / 2 - TEXT_SIZE * 0.36f)).AddComponent<TextRenderer>();
        label.Text = line;
        label.Size = TEXT_SIZE;
        label.Color = TerrainStyles.INK;
        label.SortingLayer = "Effects";
        label.SortingOrder = 1;
        say.text = label;
        return say;
    }

    public string Line => text?.Text ?? "";

    // After the speaker and the camera have moved this frame.
    protected override void LateUpdate() => Place();

    protected override void OnEnable() => Place();

    private void Place()
    {
        var speaker = Transform.Parent;
        var from = speaker?.Position ?? Transform.Position;
        var at = from + lift;
        Transform.Rotation = 0;
        if (Camera.MainOf(Runtime) is { } camera)
        {
            var view = camera.ViewRect;
            // A line with nobody seen saying it reads as the hero's: off screen, the speaker is quiet.
            var speakerSeen = view.Contains(from);
            if (bubble is not null) bubble.Enabled = speakerSeen;
            if (text is not null) text.Enabled = speakerSeen;
            var half = Size * Transform.LossyScale / 2;
            at.X = Math.Clamp(at.X, view.Left + half.X + MARGIN, MathF.Max(view.Left + half.X + MARGIN, view.Right - half.X - MARGIN));
            // World y points up: the view's rectangle starts at its lower edge; the bubble stands on its anchor.
            at.Y = Math.Clamp(at.Y, view.Y + MARGIN, MathF.Max(view.Y + MARGIN, view.Y + view.Height - 2 * half.Y - MARGIN));
        }
        Transform.Position = at;
    }
}
