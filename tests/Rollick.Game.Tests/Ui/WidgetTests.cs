/*
 * Checks the interface widgets by building small object trees, stepping the game and clicking the
 * buttons in code. A test gets an inactive root from Make, adds components and fills in their
 * fields, and only then activates it. The scene loaded in the constructor gives the widgets a
 * running game to live in. The tests then look at the resulting state and, for the radio group and
 * the toggle, at the values reported by their events.
 */
using Rollick.Engine.Core;
using Rollick.Engine.UI;
using Rollick.Game.Home;
using Rollick.Game.State;
using Rollick.Game.Ui;

namespace Rollick.Game.Tests.Ui;

public sealed class WidgetTests : IDisposable
{
    private readonly GameFixture game = new();

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no fixture or scene is
    /// carried from one test to the next.
    /// </summary>
    public WidgetTests() => game.LoadScene(7, scene => scene.CreateObject("Main Camera"));

    public void Dispose() => game.Dispose();

    private GameObject Make(string name)
    {
        // Built switched off and filled in first, as templates are, so the widgets' created hooks see their fields.
        var o = game.Runtime.CreateObject(name);
        o.SetActive(false);
        o.AddComponent<Canvas>();
        return o;
    }

    [Fact]
    public void A_radio_group_moves_the_selection_and_reports_it_once()
    {
        var o = Make("Group");
        var members = new RadioImageButton[3];
        for (var i = 0; i < 3; i++)
        {
            var m = new GameObject($"R{i}");
            m.Transform.SetParent(o.Transform, false);
            m.AddComponent<Image>();
            m.AddComponent<Button>();
            members[i] = m.AddComponent<RadioImageButton>();
        }
        var group = o.AddComponent<RadioImageButtonGroup>();
        group.buttons = members;
        var reports = new List<int>();
        // Subscribed before activation, so a report of the initial selection would also land in
        // the list and fail the test.
        group.onRadioButtonGroupValueChanged += reports.Add;
        o.SetActive(true);
        game.Step();

        members[2].GetComponent<Button>()!.Click();
        // The second click hits the member already selected and must not report again, hence the
        // single 2 below.
        members[2].GetComponent<Button>()!.Click();

        Assert.Equal(new[] { 2 }, reports);
        Assert.False(members[0].IsSelected);
        Assert.True(members[2].IsSelected);
        Assert.Equal(RadioImageButton.SELECTED_SCALE, members[2].Transform.LocalScale.X);
    }

    [Fact]
    public void Tabs_show_only_the_selected_view_and_reselecting_changes_nothing()
    {
        var o = Make("Tabs");
        var tabs = new TabController.TabItem[3];
        for (var i = 0; i < 3; i++)
        {
            var b = new GameObject($"Tab{i}");
            b.Transform.SetParent(o.Transform, false);
            b.AddComponent<Image>();
            var view = new GameObject($"View{i}");
            view.Transform.SetParent(o.Transform, false);
            tabs[i] = new TabController.TabItem { btnTab = b.AddComponent<Button>(), detailView = view };
        }
        var bar = o.AddComponent<TabController>();
        bar.tabs = tabs;
        // Pictures are matched to tabs by index, so both arrays are as long as the tab list.
        bar.sprTabNormal = ["n0", "n1", "n2"];
        bar.sprTabSelected = ["s0", "s1", "s2"];
        // View 1 is the one shown after activation, before any click.
        bar.defaultTabIndex = 1;
        o.SetActive(true);
        game.Step();
        Assert.Equal(new[] { false, true, false }, tabs.Select(t => t.detailView!.ActiveSelf));

        tabs[2].btnTab!.Click();
        Assert.Equal(new[] { false, false, true }, tabs.Select(t => t.detailView!.ActiveSelf));
        Assert.Equal(new[] { "n0", "n1", "s2" }, tabs.Select(t => t.btnTab!.GetComponent<Image>()!.Picture));
        bar.SelectTab(2);
        Assert.Equal(2, bar.selectedTabIndex);
    }

    [Fact]
    public void A_placeholder_text_can_be_filled_again_and_again()
    {
        var o = Make("Level");
        var text = o.AddComponent<Text>();
        text.Value = "LEVEL {0}";
        var holder = o.AddComponent<PlaceHolderText>();
        o.SetActive(true);
        holder.SetString(12);
        // The second fill must start from the pattern "LEVEL {0}". The shown text is "LEVEL 12" by
        // now and has no placeholder left, so formatting that would leave 12 on screen.
        holder.SetString(13);
        Assert.Equal("LEVEL 13", text.Value);
    }

    [Fact]
    public void A_toggle_notifies_on_click_but_not_when_set_quietly()
    {
        var o = Make("Switch");
        o.AddComponent<Image>();
        var button = o.AddComponent<Button>();
        var toggle = o.AddComponent<ImageButtonToggle>();
        toggle.sprOnImage = "on";
        toggle.sprOffImage = "off";
        var seen = new List<bool>();
        toggle.onValueChanged += seen.Add;
        o.SetActive(true);
        game.Step();

        // Turns the toggle on without an event. The click then flips it to off, so the only value
        // reported is false.
        toggle.SetIsOnWithoutNotify(true);
        button.Click();
        Assert.Equal(new[] { false }, seen);
        Assert.Equal("off", o.GetComponent<Image>()!.Picture);
    }

    [Fact]
    public void The_reward_screen_shows_each_item_and_forgets_the_last_list()
    {
        game.Runtime.Assets.RegisterTemplate(Game.Foundation.Constants.AssetPaths.CLAIM_RESOURCE_BOX, UIClaimResourcePanel.BuildTemplate);
        var first = UIClaimResourcePanel.Setup(new ResourceItem(ResourceType.Gem, 5), new ResourceItem(ResourceType.Coin, 1), new ResourceItem(ResourceType.Coin, 9))!;
        first.Show();
        game.Step();
        // The first list had three items and this one has two, so leftovers would show in both
        // counts below. The uncountable item shows a fixed text instead of its quantity.
        var panel = UIClaimResourcePanel.Setup(new ResourceItem(ResourceType.Coin, 2), new ResourceItem(ResourceType.DoubleCoin, 1, ResourceDetail.None, countable: false))!;
        game.Step();

        Assert.Equal(new[] { "2", UIClaimResourceItem.DOUBLE_COIN_TEXT }, panel.resourceItemObjects.Select(v => v.txtQuantity!.Value));
        // Destroyed children may still be listed under the parent, so they are left out of the
        // count.
        Assert.Equal(2, panel.horizontalClaimItems!.Children.Count(c => !c.GameObject.IsDestroyed));
    }

    [Fact]
    public void Flying_coins_land_on_their_point_one_after_another_hide_and_start_again_from_their_own_places()
    {
        var o = Make("Screen");
        o.AddComponent<UiRect>().Stretch();
        var flight = Game.Popups.PopupKit.Group(o.Transform, "CoinFlight", new Microsoft.Xna.Framework.Vector2(-600, -300), new Microsoft.Xna.Framework.Vector2(56));
        var fx = flight.GameObject.AddComponent<FxCoins>();
        for (var i = 0; i < 3; i++)
        {
            var coin = Game.Popups.PopupKit.Icon(flight, $"Coin{i}", "icon/coin", new Microsoft.Xna.Framework.Vector2(i * 20, 0), 40);
            coin.GameObject.SetActive(false);
            fx.coins.Add(coin.Transform);
        }
        o.SetActive(true);
        game.Step();
        var target = new Microsoft.Xna.Framework.Vector2(1200, 700);
        UiRect Rect(int i) => fx.coins[i].GameObject.GetComponent<UiRect>()!;
        // Taken after a step, before any flight, as the places the coins must start from in both
        // plays.
        var starts = Enumerable.Range(0, 3).Select(i => Rect(i).ScreenPivot).ToArray();

        // The second round fails if the coins stay at the target after landing instead of going
        // back to their own places.
        for (var play = 0; play < 2; play++)
        {
            fx.PlayAnimCoin(target);
            game.Step();
            Assert.All(fx.coins, c => Assert.True(c.GameObject.ActiveSelf));
            // The last coin has not left yet when the first is on its way.
            Assert.Equal(starts[2].X, Rect(2).ScreenPivot.X, 1);
            Assert.True(Rect(0).ScreenPivot.X > starts[0].X);
            // The third coin leaves two staggers after the first, so the whole flight lasts
            // FLIGHT_SECONDS + 2 * STAGGER_SECONDS. Stopping 0.05 s short catches the coins at the
            // target before they are hidden; the 0.2 s that follow take them past the end.
            game.StepSeconds(FxCoins.FLIGHT_SECONDS + 2 * FxCoins.STAGGER_SECONDS - 0.05f);
            Assert.All(Enumerable.Range(0, 3), i => Assert.True(Microsoft.Xna.Framework.Vector2.Distance(target, Rect(i).ScreenPivot) < 1f, $"coin {i} at {Rect(i).ScreenPivot}"));
            game.StepSeconds(0.2f);
            Assert.All(fx.coins, c => Assert.False(c.GameObject.ActiveSelf));
        }
    }
}
