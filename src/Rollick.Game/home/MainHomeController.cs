using Rollick.Game.Popups;

namespace Rollick.Game.Home;

/// <summary>The home scene's root screen: 60 frames a second; the back key with no popup open does nothing.</summary>
public sealed class MainHomeController : BaseScene
{
    private bool started;

    protected override void OnEnable()
    {
        if (started) return;
        started = true;
        Time.TargetFrameRate = 60;
    }

    public override void OnEscapeWhenStackBoxEmpty() { }

    /// <summary>The pause key (P, pad Start) opens the settings, the one place a pad cannot reach by the arrows.</summary>
    public override void OnPauseWhenStackBoxEmpty() => UISettingModule.Setup()?.Show();
}
