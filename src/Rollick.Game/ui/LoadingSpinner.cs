using Rollick.Engine.Core;
using Rollick.Engine.Routines;
using Rollick.Engine.UI;
using Rollick.Game.Foundation;

namespace Rollick.Game.Ui;

/// <summary>A please-wait spinner that turns in steps, with a seconds countdown from 8 that restarts each time it shows.</summary>
public sealed class LoadingSpinner : EnhancedComponent
{
    public const int COUNTDOWN_FROM = 8;

    public Transform? loadingSpinner;
    public float timeStep = 0.08f;
    public float oneStepAngle = -30f;
    public Text? txtCountDown;
    public float startTime;

    // Runs once, the first time it shows.
    protected override void OnCreated() => startTime = (float)Time.RealTime;

    protected override void OnEnable() => StartRoutine(CountDown());

    protected override void Update()
    {
        // The spinner keeps turning behind a stopped game: it measures real time.
        var now = (float)Time.RealTime;
        if (now - startTime < timeStep || loadingSpinner is null) return;
        loadingSpinner.LocalRotation += oneStepAngle;
        startTime = now;
    }

    private IEnumerator<object?> CountDown()
    {
        if (txtCountDown is null) yield break;
        for (var s = COUNTDOWN_FROM; s >= 1; s--)
        {
            txtCountDown.Value = NumberText.Of(s);
            yield return Wait.ForRealSeconds(1f);
        }
        txtCountDown.Value = "";
        yield return Wait.ForRealSeconds(1f);
    }
}
