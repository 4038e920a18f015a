using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Drawing;

namespace Rollick.Engine.UI;

// The drawing pass over the canvas's tree: parents before children, siblings in order, each
// object's elements in component order. Canvas groups multiply opacity, scroll lists clip their
// content, a control's eased press scale shrinks its subtree about its centre, and the focused
// control gets its ring after its subtree. Reads the scene only.
public sealed partial class Canvas
{
    public void Draw(Painter painter)
    {
        var ui = SceneRuntime?.Ui;
        var focus = ui is { FocusVisible: true } ? ui.Focused : null;
        var opacity = painter.Opacity;
        DrawNode(painter, GameObject, Vector2.One, Vector2.Zero, opacity * Alpha, focus);
        painter.Opacity = opacity;
    }

    private void DrawNode(Painter painter, GameObject o, Vector2 scale, Vector2 offset, float alpha, Selectable? focus)
    {
        if (!o.ActiveInHierarchy) return;
        UiRect? rect = null;
        Selectable? control = null;
        var clips = false;
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case CanvasGroup { IsActiveAndEnabled: true } group:
                    alpha = group.IgnoreParentGroups ? group.Alpha * Alpha : alpha * group.Alpha;
                    break;
                case UiRect r:
                    rect = r;
                    break;
                case Selectable { IsActiveAndEnabled: true } s:
                    control = s;
                    break;
                case ScrollList { IsActiveAndEnabled: true }:
                    clips = true;
                    break;
            }
        }
        if (alpha <= 0.001f) return;

        var drawRect = default(RectF);
        if (rect is not null)
        {
            var screen = rect.ScreenRect;
            if (control is not null && control.VisualScale != 1f)
            {
                // Scale the subtree about the control's centre, on top of what the parents did.
                var s = control.VisualScale;
                var c = screen.Center * scale + offset;
                offset = c - (c - offset) * s;
                scale *= s;
            }
            drawRect = UiRect.Map(screen, scale, offset);
            var sizeScale = MathF.Abs(rect.MapScale.Y * scale.Y);
            painter.Opacity = alpha;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is UiElement { IsActiveAndEnabled: true } e)
                    e.Draw(new UiDrawArgs(painter, this, drawRect, sizeScale));
        }

        if (clips && rect is not null) painter.PushClip(ToSpace(drawRect));
        var children = o.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            DrawNode(painter, children[i].GameObject, scale, offset, alpha, focus);
        if (clips && rect is not null) painter.PopClip();

        if (control is not null && control == focus && rect is not null)
        {
            var looks = control.Looks;
            painter.Opacity = alpha;
            var ring = ToSpace(drawRect.Inflate(looks.FocusRingWidth + 4));
            painter.RoundedRect(ring, ToSpaceLength(16), Color.Transparent, looks.FocusRing, ToSpaceLength(looks.FocusRingWidth));
        }
    }
}
