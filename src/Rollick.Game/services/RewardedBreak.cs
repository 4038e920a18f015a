using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Routines;
using Rollick.Engine.Tweens;
using Rollick.Engine.UI;
using Rollick.Game.Popups;
using Rollick.Game.State;

namespace Rollick.Game.Services;

/// <summary>
/// The local stand-in for a rewarded video: a full-screen break on the "Overlay" layer in which
/// the game's characters hop across a stage for <see cref="WATCH_SECONDS"/> real seconds under a
/// countdown. Watching to the end earns the reward and closes the break by itself; the close
/// button ("CloseVideoClick") leaves early with nothing.
/// </summary>
public sealed class RewardedBreak : Component
{
    public const float WATCH_SECONDS = 5f;
    public const float EARNED_SECONDS = 0.8f;
    private const int DANCERS = 4;
    private const string CLOSE_PICTURE = "icon/close";

    private readonly List<Transform> dancers = new();
    private Text countdown = null!;
    private Text earned = null!;
    private Action? onReward;
    private Action? onHidden;
    private Routine? running;

    /// <summary>Builds the break's screen, hidden, under <paramref name="parent"/> (the ads controller's object, which outlives scenes).</summary>
    public static RewardedBreak Create(Transform parent)
    {
        var root = new GameObject("RewardedBreak");
        root.SetActive(false);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingLayer = "Overlay";
        root.AddComponent<UiRect>().Stretch();
        var back = PopupKit.Child(root.Transform, "Back").AddComponent<Image>();
        back.Rect.Stretch();
        back.Color = new Color(16, 18, 40);
        var view = root.AddComponent<RewardedBreak>();
        var stage = PopupKit.Group(root.Transform, "Stage", new Vector2(0, 80), new Vector2(1500, 620));
        var floor = PopupKit.Child(stage, "Floor").AddComponent<Image>();
        floor.Rect.Place(new Vector2(0.5f, 1), new Vector2(0, 0), new Vector2(1500, 120), new Vector2(0.5f, 1));
        floor.Color = new Color(80, 170, 90);
        floor.CornerRadius = 30;
        var skins = Skins();
        for (var i = 0; i < DANCERS; i++)
        {
            var icon = PopupKit.Icon(stage, $"Dancer{i}", DancerPicture(skins, i), new Vector2(-540 + i * 360, 120), 260);
            view.dancers.Add(icon.Transform);
        }
        var title = PopupKit.Label(root.Transform, "Title", "REWARDED BREAK", 80, new Vector2(0, -420), new Vector2(1200, 110), Color.White);
        title.Outline = PopupStyle.OUTLINE;
        view.countdown = PopupKit.Label(root.Transform, "Countdown", "", 56, new Vector2(0, 430), new Vector2(1200, 90), PopupStyle.GOLD);
        // In the countdown's place under the stage, which it takes over when the break is watched.
        view.earned = PopupKit.Number(root.Transform, "Earned", "REWARD EARNED!", new Vector2(0, 425), 96);
        PopupKit.IconButton(root.Transform, "CloseVideoClick", CLOSE_PICTURE, new Vector2(-90, 90), 120, view.CloseEarly, new Vector2(1, 0));
        root.Transform.SetParent(parent, keepWorld: false);
        return view;
    }

    /// <summary>Starts the break; <paramref name="reward"/> fires when it has been watched to the end, <paramref name="hidden"/> when it goes away.</summary>
    public void Play(Action reward, Action hidden)
    {
        onReward = reward;
        onHidden = hidden;
        earned.GameObject.SetActive(false);
        GameObject.SetActive(true);
        running = StartRoutine(Run());
    }

    private IEnumerator<object?> Run()
    {
        for (var i = 0; i < dancers.Count; i++) Hop(dancers[i], i * 0.12f);
        for (var left = (int)WATCH_SECONDS; left > 0; left--)
        {
            countdown.Value = $"Reward in {left} s";
            yield return Wait.ForRealSeconds(1f);
            // Nobody watches while the game is away (focus lost or minimised): the break waits.
            while (Runtime.IsPaused) yield return null;
        }
        countdown.Value = "";
        earned.GameObject.SetActive(true);
        onReward?.Invoke();
        yield return Wait.ForRealSeconds(EARNED_SECONDS);
        Hide();
    }

    private static void Hop(Transform dancer, float delay)
    {
        dancer.KillTweens();
        dancer.LocalPosition = Vector2.Zero;
        // Up and down on real time, again and again while the break is up.
        dancer.LocalMoveYTo(-140, 0.35f).Ease(Ease.OutQuad).RealTime().Delay(delay)
            .OnComplete(() => dancer.LocalMoveYTo(0, 0.35f).Ease(Ease.InCirc).RealTime()
                .OnComplete(() => { if (dancer.GameObject.ActiveInHierarchy) Hop(dancer, 0.05f); }));
    }

    private void CloseEarly() => Hide();

    private void Hide()
    {
        if (!GameObject.ActiveSelf) return;
        StopRoutine(running);
        foreach (var d in dancers) d.KillTweens();
        GameObject.SetActive(false);
        onHidden?.Invoke();
    }

    /// <summary>
    /// The break's pictures, for the prewarm of a level that may offer a video: the break is made
    /// at its first showing, under the ads controller, outside any level's scene.
    /// </summary>
    public static void NamePictures(ICollection<string> names)
    {
        var skins = Skins();
        for (var i = 0; i < DANCERS; i++) names.Add(DancerPicture(skins, i));
        names.Add(CLOSE_PICTURE);
    }

    private static string DancerPicture(List<string> skins, int i) => $"char/{skins[i % skins.Count]}/portrait";

    private static List<string> Skins()
    {
        var skins = new List<string>();
        var table = DataHolder.Instance;
        if (table is not null)
            foreach (var c in table.characters.Values)
                if (skins.Count < DANCERS) skins.Add(c.skinName);
        if (skins.Count == 0) skins.Add("Hero");
        return skins;
    }
}
