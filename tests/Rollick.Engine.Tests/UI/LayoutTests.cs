/*
 * Checks how UiRect turns anchors, pivot, position and size into rectangles, and how parents,
 * scale and world canvases change them. Screen layout works in canvas pixels with y down on a
 * 1920x1080 canvas. Rect is the laid-out rectangle before transform scale, while ScreenRect
 * includes the scale and offset of the transforms. The tests read these properties straight after
 * a change, without stepping a frame, so a stale cached value would fail them.
 */
using Microsoft.Xna.Framework;
using Rollick.Engine.Drawing;
using Rollick.Engine.UI;

namespace Rollick.Engine.Tests.UI;

public sealed class LayoutTests
{
    /// <summary>
    /// In the last row both anchors meet at (960, 1080) and the position lifts the pivot to (960,
    /// 880). The pivot is the middle of the top edge, so the box starts at 960 - 150 = 810 and
    /// hangs down from 880. Where the anchors differ, the size is added to their span: 1920 - 40 =
    /// 1880.
    /// </summary>
    [Theory]
    // anchorMin, anchorMax, pivot, anchored position, size delta => rectangle on the 1920x1080 canvas
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 100, 50, 910, 515, 100, 50)]          // centred
    [InlineData(0, 0, 0, 0, 0, 0, 20, 30, 100, 50, 20, 30, 100, 50)]                           // top-left corner
    [InlineData(1, 1, 1, 1, 1, 1, -10, -10, 200, 100, 1710, 970, 200, 100)]                    // bottom-right corner, inset
    [InlineData(0, 0, 1, 1, 0.5f, 0.5f, 0, 0, -40, -40, 20, 20, 1880, 1040)]                   // stretched with a margin
    [InlineData(0, 0, 1, 0, 0.5f, 0, 0, 10, 0, 120, 0, 10, 1920, 120)]                         // a bar along the top
    [InlineData(0.5f, 1, 0.5f, 1, 0.5f, 0, 0, -200, 300, 80, 810, 880, 300, 80)]               // bottom centre, pivot on its top edge
    public void Anchors_pivot_position_and_size_place_the_rectangle(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY,
        float posX, float posY, float sizeX, float sizeY,
        float x, float y, float w, float h)
    {
        using var ui = new UiFixture();
        var canvas = ui.Canvas("Screen");
        var rect = ui.Runtime.Scenes.Active.CreateObject("Box", canvas.Transform).AddComponent<UiRect>();
        rect.AnchorMin = new Vector2(minX, minY);
        rect.AnchorMax = new Vector2(maxX, maxY);
        rect.Pivot = new Vector2(pivotX, pivotY);
        rect.AnchoredPosition = new Vector2(posX, posY);
        rect.SizeDelta = new Vector2(sizeX, sizeY);

        Assert.Equal(new RectF(x, y, w, h), rect.Rect);
    }

    [Fact]
    public void A_child_follows_its_parent_and_the_transform_scale_about_the_pivot()
    {
        using var ui = new UiFixture();
        var canvas = ui.Canvas("Screen");
        var panel = ui.Panel(canvas, "Panel", new Vector2(960, 540), new Vector2(800, 600));
        var child = ui.Runtime.Scenes.Active.CreateObject("Title", panel.Transform).AddComponent<UiRect>();
        // The panel covers 560 to 1360 by 240 to 840. The child's pivot sits 20 below the panel's
        // top centre, at (960, 260), so its left edge is 960 - 200 = 760.
        child.Place(new Vector2(0.5f, 0), new Vector2(0, 20), new Vector2(400, 100), new Vector2(0.5f, 0));
        Assert.Equal(new RectF(760, 260, 400, 100), child.ScreenRect);

        // The cached rectangle must notice a parent that changed size, and a pop-in scale of the parent.
        panel.GetComponent<UiRect>()!.SizeDelta = new Vector2(800, 400);
        // At height 400 the panel's top moves to 340, which takes the child to 360.
        Assert.Equal(new RectF(760, 360, 400, 100), child.ScreenRect);
        panel.Transform.LocalScale = new Vector2(0.5f);
        // Halving about the panel's pivot (960, 540) brings the left edge from 200 away to 100
        // away, x 860, and the top from 180 away to 90 away, y 450.
        Assert.Equal(new RectF(860, 450, 200, 50), child.ScreenRect);
        Assert.Equal(new RectF(760, 360, 400, 100), child.Rect);

        // The transform's local position is an offset in pixels, y down.
        panel.Transform.LocalScale = Vector2.One;
        child.Transform.LocalPosition = new Vector2(10, 5);
        Assert.Equal(new RectF(770, 365, 400, 100), child.ScreenRect);

        // Flying to a point of the canvas works through a scaled parent too.
        panel.Transform.LocalScale = new Vector2(0.5f);
        // The offset is in the parent's unscaled pixels. With no offset the child's pivot shows at
        // (960, 450), so reaching (100, 50) takes (-860, -400) on screen, which is (-1720, -800)
        // at half scale.
        child.Transform.LocalPosition = child.LocalPositionFor(new Vector2(100, 50));
        Assert.Equal(new Vector2(100, 50), child.ScreenPivot);
    }

    [Fact]
    public void A_world_canvas_maps_its_pixels_around_its_object_with_y_up()
    {
        using var ui = new UiFixture();
        var boss = ui.Runtime.CreateObject("Boss");
        boss.Transform.Position = new Vector2(10, 3);
        var o = ui.Runtime.Scenes.Active.CreateObject("HealthCanvas", boss.Transform);
        // The canvas centre lands at (10, 5). Its 200x40 pixels at 0.01 units each span 2 by 0.4
        // units, so x runs from 9 to 11 and y from 4.8 to 5.2.
        o.Transform.LocalPosition = new Vector2(0, 2);
        var canvas = o.AddComponent<Canvas>();
        canvas.Space = CanvasSpace.World;
        canvas.WorldSize = new Vector2(200, 40);
        canvas.UnitsPerPixel = 0.01f;
        var bar = ui.Runtime.Scenes.Active.CreateObject("Fill", o.Transform).AddComponent<UiRect>();
        bar.Place(Vector2.Zero, Vector2.Zero, new Vector2(100, 40), Vector2.Zero);

        var world = canvas.ToSpace(bar.ScreenRect);

        // The bar fills the left half of the canvas. With y up, the converted rectangle's Y is its
        // lower edge, 4.8, not the top edge that pixel space would give.
        Assert.Equal(9f, world.X, 4);
        Assert.Equal(4.8f, world.Y, 4);
        Assert.Equal(1f, world.Width, 4);
        Assert.Equal(0.4f, world.Height, 4);
    }
}
