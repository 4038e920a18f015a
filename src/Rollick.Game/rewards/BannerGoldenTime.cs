/*
 * Shows the daily golden-time hour and a countdown to the next start. Setup loads the box and
 * keeps it in a static field; Show then writes the hour from remote config, and OnEnable takes the
 * remaining seconds from GoldenTimeController. If any remain, a routine counts them down and
 * closes the banner at zero; otherwise a fixed text stands in the countdown's place. BuildTemplate
 * assembles the object tree and assigns the two texts the other methods write to.
 */
using System.Globalization;
using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Diagnostics;
using Rollick.Engine.Routines;
using Rollick.Engine.UI;
using Rollick.Game.Foundation;
using Rollick.Game.Popups;
using Rollick.Game.Services;

namespace Rollick.Game.Rewards;

/// <summary>Tells the player at what hour golden time runs and, before a period starts, how long until it does.</summary>
public sealed class BannerGoldenTime : BaseBox
{
    public const string REMOTE_HOUR = "golden_time";

    public static BannerGoldenTime? instance;

    /// <summary>
    /// Both texts are written without a null check, so BuildTemplate must have assigned them before
    /// the banner shows.
    /// </summary>
    public Text txtTime = null!;
    public Text phtGoldenTime = null!;
    public long seconds;

    public static BannerGoldenTime? Setup() => instance = BoxController.Load(instance, Constants.AssetPaths.BANNER_GOLDEN_TIME);

    /// <summary>"21:00" reads "9:00 PM"; a setting that is not "HH:mm" shows as written rather than failing.</summary>
    public static string FormatHour(string value) =>
        DateTime.TryParseExact(value, "HH:mm", CultureInfo.InvariantCulture, DateTimeStyles.None, out var hour)
            ? hour.ToString("h:mm tt", CultureInfo.InvariantCulture)
            : value;

    public override void Show()
    {
        phtGoldenTime.Value = $"Every day at {FormatHour(RemoteConfigManager.GetString(REMOTE_HOUR))}";
        base.Show();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // A missing controller reads as 0, like a finished countdown: the text stays fixed and no
        // routine closes the banner.
        var pending = GoldenTimeController.instance?.seconds ?? 0;
        Log.Info($"golden time banner: {pending} s to the start");
        txtTime.Value = pending > 0 ? Helper.getFormattedTimeFromSeconds(pending) : "Unlimited lives now!";
        if (pending > 0) StartRoutine(Countdown());
    }

    private IEnumerator<object?> Countdown()
    {
        yield return Wait.ForSeconds(1);
        // Read again after the wait, since the controller has kept counting; from here on the
        // banner counts its own copy.
        seconds = GoldenTimeController.instance?.seconds ?? 0;
        while (true)
        {
            // Tested before the decrement, so the zero stays visible for a second: from 2 it shows
            // 1, then 0, then closes.
            if (seconds <= 0)
            {
                Close();
                yield break;
            }
            seconds -= 1;
            txtTime.Value = Helper.getFormattedTimeFromSeconds(seconds);
            yield return Wait.ForRealSeconds(1);
        }
    }

    public static GameObject BuildTemplate()
    {
        var root = PopupKit.Root("BannerGoldenTime");
        var box = root.AddComponent<BannerGoldenTime>();
        var panel = PopupKit.Panel(root, new Vector2(980, 640));
        box.mainPanel = panel;
        PopupKit.Ribbon(panel, "Golden Time");
        PopupKit.CloseButton(panel, "CloseClick", box.Close);
        // The unlimited-life badge pops in each time the banner opens.
        var badge = PopupKit.Group(panel, "Badge", new Vector2(0, -120), new Vector2(200, 200));
        PopupKit.Icon(badge, "Unlimited", "icon/unlimited_life", Vector2.Zero, 190);
        root.AddComponent<BannerIntroGame>().banner1 = badge.GameObject;
        PopupKit.Label(panel, "Explain", "Play with unlimited lives during golden time!", 42, new Vector2(0, 30), new Vector2(880, 70));
        box.phtGoldenTime = PopupKit.Label(panel, "Hour", "", 52, new Vector2(0, 110), new Vector2(880, 70), PopupStyle.RIBBON);
        box.txtTime = PopupKit.Number(panel, "Countdown", "", new Vector2(0, 215), 64);
        return root;
    }
}
