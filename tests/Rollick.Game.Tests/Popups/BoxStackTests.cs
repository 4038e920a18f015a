/*
 * Checks how BoxController stacks popups: draw order, the back key, closing, scene loads and
 * missing templates. The constructor registers two box templates and loads a scene holding a
 * Stage, which counts the back keys that get past the stack. Open loads and shows a box, Tap sends
 * Escape, and Ids reads what is left on the stack. xUnit makes a new instance for each test, so
 * each starts with its own game fixture.
 */
using Microsoft.Xna.Framework.Input;
using Rollick.Engine.Core;
using Rollick.Game.Popups;
using Rollick.Game.Tests.Flow;

namespace Rollick.Game.Tests.Popups;

/// <summary>The popup stack on a plain stage: two test boxes and a scene object that counts back keys.</summary>
public sealed class BoxStackTests : IDisposable
{
    private readonly GameFixture game = new();
    private readonly Stage stage;

    public BoxStackTests()
    {
        // Open finds boxes by these paths, so the templates must be registered before any test
        // body runs.
        game.Runtime.Assets.RegisterTemplate("Box/TestA", StubBoxes.Plain<BoxA>("TestA"));
        game.Runtime.Assets.RegisterTemplate("Box/TestB", StubBoxes.Plain<BoxB>("TestB"));
        game.LoadScene(7, scene => scene.CreateObject("Stage").AddComponent<Stage>());
        stage = game.Runtime.FindObjectOfType<Stage>()!;
    }

    public void Dispose() => game.Dispose();

    private T Open<T>(string path) where T : BaseBox
    {
        var box = BoxController.Load<T>(null, path)!;
        box.Show();
        game.Step();
        return box;
    }

    [Fact]
    public void Boxes_draw_from_order_20_up_and_closing_the_top_leaves_the_others()
    {
        var a = Open<BoxA>("Box/TestA");
        var b = Open<BoxB>("Box/TestB");
        Assert.Equal(20, a.popupCanvas!.SortingOrder);
        Assert.Equal(21, b.popupCanvas!.SortingOrder);

        b.Close();
        Assert.Equal(20, a.popupCanvas.SortingOrder);
        Assert.Same(a, BoxController.Instance.Top);
    }

    [Fact]
    public void The_back_key_closes_the_top_box_then_reaches_the_scene()
    {
        Open<BoxA>("Box/TestA");
        Open<BoxB>("Box/TestB");
        Tap();
        Assert.Equal(new[] { nameof(BoxA) }, Ids());
        Tap();
        Assert.Empty(Ids());
        // Both taps were used up by boxes: the one that closes the last box does not also reach
        // the scene. Only the third tap, on an empty stack, is counted.
        Assert.Equal(0, stage.Escapes);
        Tap();
        Assert.Equal(1, stage.Escapes);
    }

    [Fact]
    public void A_locked_back_key_does_nothing_and_a_box_outside_the_stack_ignores_it()
    {
        var a = Open<BoxA>("Box/TestA");
        BoxController.Instance.isLockEscape = true;
        Tap();
        Assert.True(a.IsOpen);
        // The lock must be lifted again, or the later tap would not get through to the stage.
        BoxController.Instance.isLockEscape = false;
        a.Close();

        var loose = BoxController.Load<BoxB>(null, "Box/TestB")!;
        // Set before Show, since it decides whether the opening box joins the stack.
        loose.isNotStack = true;
        loose.Show();
        game.Step();
        Assert.Empty(Ids());
        Tap();
        Assert.True(loose.IsOpen);
        // The count is 1 for two taps: the locked one reached neither the box nor the scene, and
        // this one passed the loose box by.
        Assert.Equal(1, stage.Escapes);
    }

    [Fact]
    public void The_close_callback_fires_once_and_a_second_close_leaves_other_boxes_alone()
    {
        var a = Open<BoxA>("Box/TestA");
        var b = Open<BoxB>("Box/TestB");
        var closed = 0;
        b.OnCloseBox = () => closed++;
        b.Close();
        // By now BoxA is on top, so a close that simply took the top box off would remove the
        // wrong one.
        b.Close();
        Assert.Equal(1, closed);
        Assert.Equal(new[] { nameof(BoxA) }, Ids());
        Assert.True(a.IsOpen);
    }

    [Fact]
    public void A_box_left_behind_by_a_scene_load_is_made_again_by_its_next_setup()
    {
        var a = Open<BoxA>("Box/TestA");
        game.LoadScene(8, scene => scene.CreateObject("Stage").AddComponent<Stage>());
        game.Step();
        Assert.True(a.IsDestroyed);
        Assert.Empty(Ids());
        // The destroyed box is handed in as the cached instance. Load has to notice that it is
        // dead and build a new one from the path.
        var again = BoxController.Load(a, "Box/TestA");
        Assert.NotNull(again);
        Assert.NotSame(a, again);
    }

    [Fact]
    public void A_missing_template_gives_no_box_and_one_warning()
    {
        Assert.Null(BoxController.LoadByPath("Box/NotBuiltYet"));
        Assert.Null(BoxController.LoadByPath("Box/NotBuiltYet"));
        // Two failed loads of the same path leave a single warning.
        Assert.Single(game.Warnings, w => w.Contains("Box/NotBuiltYet"));
    }

    private string[] Ids() => BoxController.Instance.Stack.Select(b => b.iDPopup).ToArray();

    private void Tap()
    {
        game.Runtime.Input.TapKey(Keys.Escape);
        game.Step(2);
    }

    private sealed class Stage : BaseScene
    {
        public int Escapes;

        public override void OnEscapeWhenStackBoxEmpty() => Escapes++;
    }
}

public sealed class BoxA : BaseBox;

public sealed class BoxB : BaseBox;
