/*
 * Runs one crowded screen through hundreds of scripted frames and asserts that a later run reports
 * zero bytes allocated. A plain button row, a scroll list, a slider and a popup are built first,
 * then the local Frames loop feeds pointer, key and wheel input. The first run is the warm-up and
 * the second is measured.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Rollick.Engine.UI;

namespace Rollick.Engine.Tests.UI;

public sealed class AllocationTests
{
    [Fact]
    public void Routing_pointers_and_focus_over_a_busy_screen_allocates_nothing_per_frame()
    {
        using var ui = new UiFixture();
        var screen = ui.Canvas("Home");
        // Recording stays off because the fixture's handlers build a string and grow a list on
        // events, which would count as allocation.
        for (var i = 0; i < 6; i++) ui.Button(screen, $"Button{i}", new Vector2(300 + 250 * i, 200), record: false);
        var view = ui.Panel(screen, "List", new Vector2(960, 700), new Vector2(500, 400));
        var list = view.AddComponent<ScrollList>();
        list.Content = ui.Runtime.Scenes.Active.CreateObject("Content", view.Transform).AddComponent<UiRect>();
        for (var i = 0; i < 20; i++) ui.Button(list.Content, $"Item{i}", Vector2.Zero, new Vector2(400, 80), record: false);
        list.Arrange(10);
        ui.Panel(screen, "Volume", new Vector2(960, 1000), new Vector2(600, 40)).AddComponent<Slider>();
        var popup = ui.Canvas("Popup", "Popup");
        ui.Button(popup, "Close", new Vector2(1700, 100), record: false);

        // Warm up every path once: hover, press, drag a list, keys with a visible focus, the wheel.
        void Frames(int n, int phase)
        {
            for (var f = 0; f < n; f++)
            {
                // Sweeps x through 300 to 1699; phase shifts only x, so keys, wheel and presses
                // keep their rhythm in both runs.
                var x = 300 + (f * 37 + phase) % 1400;
                ui.Runtime.Input.SetScriptedPointer(new Vector2(x, 200 + f % 3 * 250), f % 20 < 10);
                if (f % 15 == 0) ui.Runtime.Input.TapKey(f % 30 == 0 ? Keys.Right : Keys.Left);
                if (f % 25 == 0) ui.Runtime.Input.ScrollWheel(-1);
                ui.Step();
            }
        }
        Frames(600, 0);

        Assert.Equal(0, AllocationProbe.FewestBytes(() => Frames(300, 11)));
    }
}
