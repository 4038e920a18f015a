/*
 * Walks the keyboard focus over menus, popups, sliders and lists, and checks which control holds
 * it and which events a key press raises. Menu builds the shared layout and steps past the settle
 * time, so presses there count at once. The first direction key only makes the focus visible;
 * later ones move it. That is why many tests send one extra key before the one they are about.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Rollick.Engine.UI;

namespace Rollick.Engine.Tests.UI;

public sealed class NavigationTests
{
    // A menu laid out loosely:        Top (960,200)
    //   Left (500,540)   Centre (960,540)                    Far (1500,540)
    //                                       Near (1250,780)
    //                    Bottom (960,900)
    private static (UiFixture Ui, Canvas Canvas) Menu()
    {
        var ui = new UiFixture();
        var canvas = ui.Canvas("Menu");
        var centre = ui.Button(canvas, "Centre", new Vector2(960, 540));
        ui.Button(canvas, "Top", new Vector2(960, 200));
        ui.Button(canvas, "Left", new Vector2(500, 540));
        ui.Button(canvas, "Near", new Vector2(1250, 780));
        ui.Button(canvas, "Far", new Vector2(1500, 540));
        ui.Button(canvas, "Bottom", new Vector2(960, 900));
        // Set explicitly so that the focus starts at Centre, whatever order the buttons were
        // created in.
        canvas.FirstSelected = centre;
        ui.Step(40); // shown for two thirds of a second, past the settle time
        return (ui, canvas);
    }

    /// <summary>
    /// Near is the trap in two rows. For Right it is 290 across and 240 down, about 376 away, yet
    /// Far wins at 540 because it is in line. For Down, Bottom wins at 360 straight below.
    /// </summary>
    [Theory]
    [InlineData(Keys.Right, "Far")]   // 540 in line beats 376 away off to the side
    [InlineData(Keys.Left, "Left")]
    [InlineData(Keys.Up, "Top")]
    [InlineData(Keys.Down, "Bottom")]
    public void A_direction_moves_the_focus_to_the_nearest_control_that_way(Keys key, string expected)
    {
        var (ui, _) = Menu();
        // A deconstructed variable can't be declared with using, so this second name is what
        // disposes the runtime at the end of the test.
        using var _ui = ui;
        ui.Runtime.Input.TapKey(Keys.Down); // the first key only shows the focus
        ui.Step();
        Assert.Equal("Centre", ui.Runtime.Ui.Focused?.Name);
        Assert.True(ui.Runtime.Ui.FocusVisible);

        ui.Runtime.Input.TapKey(key);
        ui.Step();

        Assert.Equal(expected, ui.Runtime.Ui.Focused?.Name);
    }

    [Fact]
    public void Enter_and_the_pad_press_the_focused_button_and_a_new_popup_takes_the_focus()
    {
        var (ui, _) = Menu();
        using var _ui = ui;
        // Only shows the focus on Centre. Were it to move the focus, the events below would name
        // Top.
        ui.Runtime.Input.TapKey(Keys.Up);
        ui.Step();
        ui.Runtime.Input.TapKey(Keys.Enter);
        ui.Step();
        Assert.Equal(["Centre pressed", "Centre released", "Centre clicked"], ui.Events);

        var popup = ui.Canvas("Popup", "Popup");
        ui.Blocker(popup);
        ui.Button(popup, "CloseClick", new Vector2(960, 700));
        // The popup has no FirstSelected, yet a single frame is enough for its only button to take
        // the focus from the menu.
        ui.Step();
        Assert.Equal("CloseClick", ui.Runtime.Ui.Focused?.Name);

        // Navigation stays on the popup: nothing below can take the focus.
        ui.Runtime.Input.TapKey(Keys.Up);
        ui.Step();
        Assert.Equal("CloseClick", ui.Runtime.Ui.Focused?.Name);
    }

    [Fact]
    public void A_popup_that_comes_up_while_jump_is_mashed_ignores_the_presses_until_it_has_settled()
    {
        var (ui, _) = Menu();
        using var _ui = ui;
        ui.Runtime.Input.TapKey(Keys.Down);
        ui.Step();
        var popup = ui.Canvas("Gift", "Popup");
        ui.Blocker(popup);
        ui.Button(popup, "Open", new Vector2(960, 700));
        ui.Step();
        Assert.Equal("Open", ui.Runtime.Ui.Focused?.Name);

        // Space every few frames for 0.4 s: the popup stays shut.
        for (var frame = 0; frame < 25; frame += 5)
        {
            // Five presses over 25 frames, all inside the settle time. They are dropped rather
            // than queued: the list stays empty, and the later press yields exactly one click.
            ui.Runtime.Input.TapKey(Keys.Space);
            ui.Step(5);
        }
        Assert.Empty(ui.Events);

        // By now the popup has been up for 36 frames, 0.6 seconds, which is past the settle time,
        // so the same key works.
        ui.Step(10);
        ui.Runtime.Input.TapKey(Keys.Space);
        ui.Step();
        Assert.Equal(["Open pressed", "Open released", "Open clicked"], ui.Events);
    }

    [Fact]
    public void A_screen_with_nothing_to_press_over_everything_keeps_the_keys_from_the_screen_below()
    {
        var (ui, _) = Menu();
        using var _ui = ui;
        var loading = ui.Canvas("Loading", "Overlay");
        ui.Blocker(loading);
        ui.Step();

        // If the blocked overlay let keys through, Down would show the focus on Centre and Enter
        // would click it.
        ui.Runtime.Input.TapKey(Keys.Down);
        ui.Step();
        ui.Runtime.Input.TapKey(Keys.Enter);
        ui.Step();

        Assert.Null(ui.Runtime.Ui.Focused);
        Assert.Empty(ui.Events);
    }

    [Fact]
    public void A_canvas_that_is_not_navigable_ignores_the_arrows()
    {
        var (ui, canvas) = Menu();
        using var _ui = ui;
        // Binds Space to a game operation, to prove that the key still reaches the game when the
        // canvas does not take it.
        ui.Runtime.Input.Bindings.Add("jump", [Keys.Space], []);
        canvas.Navigable = false;
        ui.Runtime.Input.TapKey(Keys.Right);
        ui.Runtime.Input.TapKey(Keys.Space);
        ui.Step();
        Assert.Null(ui.Runtime.Ui.Focused);
        Assert.Empty(ui.Events);
        Assert.True(ui.Runtime.Input.WasPressed("jump"));
    }

    [Fact]
    public void A_focused_slider_takes_the_arrows_along_its_axis()
    {
        using var ui = new UiFixture();
        var canvas = ui.Canvas("Settings");
        var slider = ui.Panel(canvas, "Volume", new Vector2(960, 400), new Vector2(600, 40)).AddComponent<Slider>();
        slider.Value = 0.5f;
        ui.Button(canvas, "Ok", new Vector2(960, 700));
        canvas.FirstSelected = slider;
        ui.Step();
        // Shows the focus on the slider without changing its value, so the 0.1 step below comes
        // from Right alone.
        ui.Runtime.Input.TapKey(Keys.Down);
        ui.Step();

        ui.Runtime.Input.TapKey(Keys.Right);
        ui.Step();
        Assert.Equal(0.6f, slider.Value, 4);
        // Down runs across the slider's axis, so it moves the focus on instead of changing the
        // value.
        ui.Runtime.Input.TapKey(Keys.Down);
        ui.Step();
        Assert.Equal("Ok", ui.Runtime.Ui.Focused?.Name);
    }

    [Fact]
    public void Moving_the_focus_down_a_list_scrolls_the_focused_item_into_view()
    {
        using var ui = new UiFixture();
        var canvas = ui.Canvas("Map");
        var view = ui.Panel(canvas, "Levels", new Vector2(960, 540), new Vector2(500, 400));
        var list = view.AddComponent<ScrollList>();
        list.Content = ui.Runtime.Scenes.Active.CreateObject("Content", view.Transform).AddComponent<UiRect>();
        var items = new List<Button>();
        // Twelve items of 100 make at least 1200 pixels of content for a 400-pixel view. Item 6
        // has 600 pixels of items above it, so it can't be seen without scrolling.
        for (var i = 0; i < 12; i++) items.Add(ui.Button(list.Content, $"Level{i}", Vector2.Zero, new Vector2(400, 100)));
        list.Arrange();
        canvas.FirstSelected = items[0];
        ui.Step();

        // This press only shows the focus on item 0; the six in the loop then reach item 6.
        ui.Runtime.Input.TapKey(Keys.Down);
        ui.Step();
        for (var i = 0; i < 6; i++)
        {
            ui.Runtime.Input.TapKey(Keys.Down);
            ui.Step();
        }

        Assert.Same(items[6], ui.Runtime.Ui.Focused);
        var viewport = view.GetComponent<UiRect>()!.ScreenRect;
        var item = items[6].Rect.ScreenRect;
        Assert.True(item.Top >= viewport.Top && item.Bottom <= viewport.Bottom, $"item {item} outside {viewport}");
        Assert.True(list.Offset > 0);
    }
}
