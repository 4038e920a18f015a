/*
 * Plays the chest room popup in a full GameRun and checks its keys, buttons, key bar and counts.
 * OpenRoom starts the home screen, sets the keys and shows the popup; Tap, Click and Video then
 * act through the input by button name, as a player would. The keys held live in the static
 * GameData, while the counts of the visit live in the popup's Rules, so the two can differ and are
 * checked apart. Several changes on screen come about a second after their cause, which is why
 * waits of 1.1 s or so stand before the checks.
 */
using Microsoft.Xna.Framework;
using Rollick.Game.Home;
using Rollick.Game.Rewards;
using Rollick.Game.Services;
using Rollick.Game.State;
using Rollick.Game.Tests.Startup;

namespace Rollick.Game.Tests.Rewards;

/// <summary>
/// The chest room popup played on the home screen: chests tapped, videos watched through the
/// stand-in, the room left. Each case is a script of moves with what the room must show after it.
/// </summary>
public sealed class ChestRoomTests
{
    private static readonly Color DIMMED = new(1f, 1f, 1f, 0.6f);

    /// <summary>
    /// Moves: 'o' taps the next closed chest, 'v' watches a video to the end, 'x' closes the video
    /// early, 'l' leaves by the button on screen, 'b' leaves by the back key. After the moves: the keys held, the buttons shown
    /// ("more", "leave", "continue", "tap"), and how many chests are open.
    /// </summary>
    public static TheoryData<string, string, int, string, int> Cases => new()
    {
        { "3 keys open exactly 3 chests, then a video or leave", "oooo", 0, "more leave", 3 },
        { "a watched video restores 3 keys", "ooov", 3, "leave tap", 3 },
        { "a second video gives 4", "ooovooov", 4, "leave tap", 6 },
        { "the tenth chest ends the room with continue", "ooovooovoooo", 0, "continue", 10 },
        { "a video closed early gives nothing", "ooox", 0, "more leave", 3 },
        { "leaving after a video takes the keys it gave", "ooovl", 0, "", 3 },
        { "the back key leaves too, with the keys", "ob", 0, "", 1 },
    };

    /// <summary>
    /// The longest case, "ooovooovoooo", opens 3 chests, gets 3 keys, opens 3 more, gets 4 keys and
    /// opens the last 4, which makes 10. In "oooo" the fourth tap finds no key, so 3 chests stay
    /// open.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void The_chest_room_plays_its_keys_videos_and_chests(string story, string moves, int keys, string shown, int open)
    {
        using var run = OpenRoom(out var room);
        foreach (var move in moves)
        {
            switch (move)
            {
                // A chest that has been opened is no longer interactable, so the first one that
                // still is serves as the next closed chest.
                case 'o': Tap(run, Chests(room).First(c => c.button!.Interactable)); break;
                case 'v': Video(run, watch: true); break;
                case 'x': Video(run, watch: false); break;
                case 'l': Click(run, "NoThanksClick"); break;
                case 'b': run.Runtime.Input.TapKey(Microsoft.Xna.Framework.Input.Keys.Escape); run.Step(2); break;
            }
        }
        // Lets the delayed changes finish before the buttons are read.
        run.StepSeconds(1.2f);

        Assert.True(keys == GameData.Keys, story);
        Assert.Equal(shown, Shown(room));
        Assert.Equal(open, Chests(room).Count(c => c.gift!.ActiveSelf));
    }

    [Fact]
    public void Each_key_spent_dims_its_slot_and_a_video_lights_the_bar_again_with_four_slots_a_second_later()
    {
        using var run = OpenRoom(out var room);
        Assert.Equal([true, true, true, false], room.imgKeys.Select(k => k.GameObject.ActiveSelf));

        var coinsBefore = GameData.Coins;
        Tap(run, Chests(room)[0]);
        Assert.True(GameData.Coins > coinsBefore);   // the first chest of this seed holds coins
        // The balance rises at once, but the label keeps the old amount until the wait below is
        // over.
        Assert.Equal(coinsBefore.ToString(), room.txtCoins!.Value);
        // Slots are used up from the right: with three keys the third goes first. The fourth reads
        // as enabled, but its object is hidden in the three-key bar.
        Assert.Equal([true, true, false, true], room.imgKeys.Select(k => k.Enabled));
        Assert.Equal(DIMMED, Key(room, 2).Color);
        Assert.Equal(Color.White, Key(room, 1).Color);
        run.StepSeconds(1.1f);
        Assert.Equal(GameData.Coins.ToString(), room.txtCoins.Value);

        Tap(run, Chests(room)[1]);
        Tap(run, Chests(room)[2]);
        Assert.All(Enumerable.Range(0, 3), i => Assert.Equal(DIMMED, Key(room, i).Color));

        // Without the settling wait, the moment just after the video can be seen: the slots are
        // lit again but the bar still has three. The fourth slot and GetFourKey come after the
        // next wait.
        Video(run, watch: true, settle: false);
        Assert.All(Enumerable.Range(0, 3), i => Assert.Equal(Color.White, Key(room, i).Color));
        Assert.True(room.threeKeys!.ActiveSelf);
        Assert.False(room.Rules.GetFourKey);
        run.StepSeconds(1.1f);
        Assert.False(room.threeKeys.ActiveSelf);
        Assert.True(room.fourkeys!.ActiveSelf);
        Assert.True(room.Rules.GetFourKey);

        for (var i = 3; i < 6; i++) Tap(run, Chests(room)[i]);
        Video(run, watch: true);
        Assert.True(room.imgKeys[3].GameObject.ActiveSelf);
        // The slot's own image is off although its key is unspent, so Enabled does not tell
        // whether a key is left here. The picture on its child does, and it dims when the seventh
        // chest is opened.
        Assert.False(room.imgKeys[3].Enabled);
        Assert.Equal(4, room.Rules.GetMoreKey);
        Tap(run, Chests(room)[6]);
        Assert.Equal(DIMMED, Key(room, 3).Color);
    }

    [Fact]
    public void The_bar_used_up_with_keys_still_held_starts_again_without_granting_keys()
    {
        // Five keys are more than the three slots can show. After three chests the bar lights up
        // again and GetMoreKey returns to 3, while the 2 keys left stay 2.
        using var run = OpenRoom(out var room, keys: 5);
        for (var i = 0; i < 3; i++) Tap(run, Chests(room)[i]);
        Assert.Equal(2, GameData.Keys);
        Assert.Equal(3, room.Rules.GetMoreKey);
        Assert.All(Enumerable.Range(0, 3), i => Assert.Equal(Color.White, Key(room, i).Color));
        run.StepSeconds(1.1f);
        Assert.Equal(2, GameData.Keys);
        Assert.False(room.Rules.GetFourKey);
        Assert.True(room.threeKeys!.ActiveSelf);
    }

    [Fact]
    public void The_room_counts_stay_with_the_popup_and_the_keys_go_whenever_it_closes()
    {
        using var run = OpenRoom(out var room);
        Tap(run, Chests(room)[0]);
        run.Runtime.Input.TapKey(Microsoft.Xna.Framework.Input.Keys.Escape);
        run.Step(3);
        Assert.False(room.IsOpen);
        Assert.Equal(0, GameData.Keys);

        GameData.Keys = 3;
        // Setup returns the same popup, so its Rules carry on from the first visit: 10 - 1 = 9
        // chests and 3 - 1 = 2 on the bar, even though 3 keys were just given.
        Assert.Same(room, PopupTreasureChest.Setup());
        room.Show();
        run.Step(3);
        Assert.Equal(9, room.Rules.MaxChest);
        Assert.Equal(2, room.Rules.GetMoreKey);
        Assert.Equal(2, GameData.TreasurePopupOpenCount);
    }

    /// <summary>
    /// The keys are set before Show, so that the room opens with them. The caller owns the returned
    /// run and must dispose it.
    /// </summary>
    private static GameRun OpenRoom(out PopupTreasureChest room, int keys = 3)
    {
        var run = new GameRun();
        run.OpenHome();
        GameData.LevelUnlock = 7;
        GameData.Keys = keys;
        room = PopupTreasureChest.Setup()!;
        room.Show();
        run.StepSeconds(0.6f);
        return run;
    }

    private static List<ChestElement> Chests(PopupTreasureChest room) => room.GameObject.GetComponentsInChildren<ChestElement>(includeInactive: true);

    /// <summary>
    /// Gives the image on the slot's first child, whose colour shows whether the key is spent, and
    /// not the slot's own image in imgKeys.
    /// </summary>
    private static Engine.UI.Image Key(PopupTreasureChest room, int slot) =>
        room.imgKeys[slot].Transform.GetChild(0).GameObject.GetComponent<Engine.UI.Image>()!;

    /// <summary>
    /// The click goes by object name, so each chest's button needs a name of its own for the tap to
    /// land on the right chest.
    /// </summary>
    private static void Tap(GameRun run, ChestElement chest) => Click(run, chest.button!.GameObject.Name);

    private static void Click(GameRun run, string button)
    {
        Assert.True(run.Runtime.Input.TryClick(button), $"no button {button}");
        run.Step(2);
    }

    /// <summary>
    /// Loads a rewarded video, starts it with the GetMoreKey button and steps until it is no longer
    /// showing. With watch false it is closed two frames after the click. With settle false the
    /// last 1.1 s are left out, for tests that look at the room before its delayed changes.
    /// </summary>
    private static void Video(GameRun run, bool watch, bool settle = true)
    {
        AdsController.LaunchMode = VideoMode.Ready;
        try
        {
            AdsController.Instance.LoadRewardedAd();
            // The frame limits here and below keep a video that never loads or never ends from
            // hanging the test run.
            for (var i = 0; i < 600 && !AdsController.Instance.IsRewardedVideoAvailable; i++) run.Step();
            Assert.True(run.Runtime.Input.TryClick("GetMoreKey"));
            run.Step(2);
            if (!watch) Assert.True(run.Runtime.Input.TryClick("CloseVideoClick"));
            for (var i = 0; i < 60 * 60 && AdsController.Instance.IsShowing; i++) run.Step();
            run.Step(3);
            if (settle) run.StepSeconds(1.1f);
        }
        finally
        {
            // The mode is static and would carry over into later tests, so it is cleared even when
            // a check above fails.
            AdsController.LaunchMode = null;
        }
    }

    /// <summary>
    /// Lists the visible buttons in a fixed order: more, leave, continue, tap. The expected strings
    /// in Cases must use the same order, and a closed room counts as showing none.
    /// </summary>
    private static string Shown(PopupTreasureChest room)
    {
        if (!room.IsOpen) return "";
        var shown = new List<string>();
        if (room.getMore!.ActiveSelf) shown.Add("more");
        if (room.btnNoThanks!.ActiveSelf) shown.Add("leave");
        if (room.objContinueContainer!.ActiveSelf) shown.Add("continue");
        if (room.txtTapToChest!.ActiveSelf) shown.Add("tap");
        return string.Join(' ', shown);
    }
}
