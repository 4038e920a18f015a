/*
 * Checks which control receives a pointer when canvases overlap, and what happens to a press that
 * moves, is blocked or comes from several fingers. Most tests put buttons on two canvases at the
 * same point, tap there, and compare the recorded event names in order. A normal tap gives
 * pressed, released, clicked. A missing "clicked" therefore means the press was cancelled, and an
 * empty list means that nothing usable was hit.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using Rollick.Engine.Input;
using Rollick.Engine.UI;

namespace Rollick.Engine.Tests.UI;

public sealed class PointerRoutingTests
{
    /// <summary>
    /// The middle of the canvas. A button of the default 200x100 size here covers x 860 to 1060 and
    /// y 490 to 590.
    /// </summary>
    private static readonly Vector2 SPOT = new(960, 540);

    [Theory]
    [InlineData("Popup", 0, "UI", 30)]    // the layer decides before the order
    [InlineData("UI", 21, "UI", 20)]      // same layer: the higher order
    [InlineData("UI", 0, "UI", 0)]        // a full tie: the canvas enabled last
    public void The_front_canvas_takes_the_pointer(string frontLayer, int frontOrder, string backLayer, int backOrder)
    {
        using var ui = new UiFixture();
        var back = ui.Canvas("Back", backLayer, backOrder);
        ui.Button(back, "BackClick", SPOT);
        // Created after the back canvas, which is what decides the row where layer and order are
        // equal.
        var front = ui.Canvas("Front", frontLayer, frontOrder);
        ui.Button(front, "FrontClick", SPOT);
        ui.Step();

        ui.Tap(SPOT);

        Assert.Equal(["FrontClick pressed", "FrontClick released", "FrontClick clicked"], ui.Events);
    }

    [Fact]
    public void A_blocker_stops_clicks_on_everything_below_it()
    {
        using var ui = new UiFixture();
        var screen = ui.Canvas("Screen");
        ui.Button(screen, "PlayClick", new Vector2(300, 300));
        var popup = ui.Canvas("Popup", "Popup");
        ui.Blocker(popup);
        ui.Button(popup, "OkClick", SPOT);
        ui.Step();

        // The popup has no button here, so only its full-screen background can stop this tap from
        // reaching PlayClick.
        ui.Tap(new Vector2(300, 300));
        Assert.Empty(ui.Events);

        ui.Tap(SPOT);
        Assert.Equal(["OkClick pressed", "OkClick released", "OkClick clicked"], ui.Events);
    }

    [Theory]
    [InlineData("button off")]
    [InlineData("group not interactable")]
    [InlineData("button inactive")]
    public void A_control_that_cannot_be_used_does_not_click(string how)
    {
        using var ui = new UiFixture();
        var back = ui.Canvas("Back");
        ui.Button(back, "BackClick", SPOT);
        var front = ui.Canvas("Front", "Popup");
        var button = ui.Button(front, "FrontClick", SPOT);
        // The first two cases leave the button in place but unusable, so it still catches the tap.
        // The third takes it out of the hit test, and the tap falls through to BackClick.
        switch (how)
        {
            case "button off": button.Interactable = false; break;
            case "group not interactable": front.GameObject.AddComponent<CanvasGroup>().Interactable = false; break;
            case "button inactive": button.GameObject.SetActive(false); break;
        }
        ui.Step();

        ui.Tap(SPOT);

        // A disabled button still covers what is below it; an inactive one is not there at all.
        Assert.Equal(how == "button inactive" ? ["BackClick pressed", "BackClick released", "BackClick clicked"] : [], ui.Events);
    }

    [Fact]
    public void A_group_that_does_not_block_lets_the_pointer_through()
    {
        using var ui = new UiFixture();
        var back = ui.Canvas("Back");
        ui.Button(back, "BackClick", SPOT);
        var front = ui.Canvas("Front", "Popup");
        ui.Blocker(front);
        // The group sits on the canvas object and so covers the blocker beneath it, which would
        // otherwise swallow the tap.
        front.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        ui.Step();

        ui.Tap(SPOT);

        Assert.Contains("BackClick clicked", ui.Events);
    }

    [Fact]
    public void Dragging_off_a_button_releases_it_without_a_click()
    {
        using var ui = new UiFixture();
        var canvas = ui.Canvas("Hud");
        var button = ui.Button(canvas, "LeftClick", SPOT);
        ui.Step();

        ui.Press(SPOT);
        Assert.True(button.IsPressed);
        // 400 to the right is well outside the button's half width of 100. The release is raised
        // at this move, not when the pointer is lifted.
        ui.Press(SPOT + new Vector2(400, 0));
        Assert.False(button.IsPressed);
        ui.Press(SPOT); // coming back does not re-press
        ui.Release(SPOT);

        Assert.Equal(["LeftClick pressed", "LeftClick released"], ui.Events);
    }

    [Fact]
    public void Two_fingers_hold_two_buttons_at_once_and_lifting_one_releases_only_it()
    {
        using var ui = new UiFixture();
        var touches = new TouchCollection();
        // Touch reads the local variable through a closure, so assigning a new collection to
        // touches changes what the next frame sees. Keyboard, mouse and pad stay idle, which
        // leaves the fingers as the only input.
        ui.Runtime.Input.EnableDevices(ui.Runtime.Display, new DeviceSource
        {
            Keyboard = static () => default,
            Mouse = null,
            Pad = static _ => GamePadState.Default,
            PadName = static _ => "none",
            Vibrate = static (_, _, _) => { },
            Touch = () => touches,
        });
        var canvas = ui.Canvas("Hud");
        var left = ui.Button(canvas, "MoveLeft", new Vector2(200, 900));
        var jump = ui.Button(canvas, "Jump", new Vector2(1700, 900));
        ui.Step();

        touches = new TouchCollection([new TouchLocation(1, TouchLocationState.Pressed, new Vector2(200, 900))]);
        ui.Step();
        // Finger 1 keeps its id and its place in the collection as Moved. Press ownership goes by
        // finger, so its small slide must not disturb the button it holds.
        touches = new TouchCollection([
            new TouchLocation(1, TouchLocationState.Moved, new Vector2(205, 900)),
            new TouchLocation(2, TouchLocationState.Pressed, new Vector2(1700, 900)),
        ]);
        ui.Step();
        Assert.True(left.IsPressed && jump.IsPressed);

        // Finger 2 is reported as Released over Jump, which makes a click. Finger 1 later just
        // disappears, which gives a release without one.
        touches = new TouchCollection([
            new TouchLocation(1, TouchLocationState.Moved, new Vector2(205, 900)),
            new TouchLocation(2, TouchLocationState.Released, new Vector2(1700, 900)),
        ]);
        ui.Step();
        Assert.True(left.IsPressed);
        Assert.False(jump.IsPressed);

        // A finger that vanishes without a release (the window lost it) lets go as well.
        touches = new TouchCollection();
        ui.Step();
        Assert.False(left.IsPressed);
        Assert.Equal(["MoveLeft pressed", "Jump pressed", "Jump released", "Jump clicked", "MoveLeft released"], ui.Events);
    }

    [Fact]
    public void A_drag_that_starts_on_a_listed_button_scrolls_the_list_instead()
    {
        using var ui = new UiFixture();
        var canvas = ui.Canvas("Shop");
        var view = ui.Panel(canvas, "View", SPOT, new Vector2(400, 400));
        var list = view.AddComponent<ScrollList>();
        var content = ui.Runtime.Scenes.Active.CreateObject("Content", view.Transform).AddComponent<UiRect>();
        list.Content = content;
        for (var i = 0; i < 10; i++) ui.Button(content, $"Item{i}", Vector2.Zero, new Vector2(300, 100));
        list.Arrange(spacing: 10);
        ui.Step();
        // 1000 pixels of buttons plus 90 of gaps, less the 400 in view: 690.
        Assert.Equal(10 * 100 + 9 * 10 - 400, list.MaxOffset);

        // The view's top edge is at 540 - 200 = 340, so the first item covers 340 to 440 and this
        // is its centre.
        var start = new Vector2(960, 390); // over Item0
        ui.Press(start);
        // The list takes over the press once it turns into a drag: Item0 gets its release here and
        // no click when the pointer lifts.
        ui.Press(start - new Vector2(0, 150));
        ui.Release(start - new Vector2(0, 150));

        Assert.Equal(["Item0 pressed", "Item0 released"], ui.Events);
        Assert.True(list.Offset >= 150, $"offset {list.Offset}");

        var before = list.Offset;
        // Rests the released pointer over the view before the wheel turns.
        ui.Runtime.Input.SetScriptedPointer(SPOT, false);
        ui.Runtime.Input.ScrollWheel(-1);
        ui.Step(2);
        // One notch down moves the list by 120 pixels, limited to the end of the content.
        Assert.Equal(Math.Min(before + 120, list.MaxOffset), list.Offset, 3);
    }
}
