using Rollick.Engine.Core;
using Rollick.Engine.UI;

namespace Rollick.Development;

/// <summary>Moves the fills and the fading group of the "ui" development scene, on real time.</summary>
internal sealed class UiDemoMotion : Component
{
    public Image? Bar { get; set; }
    public Image? Column { get; set; }
    public Image? Ring { get; set; }
    public CanvasGroup? Group { get; set; }

    protected override void Update()
    {
        var t = (float)Time.RealTime;
        var wave = 0.5f + 0.5f * MathF.Sin(t * 1.3f);
        if (Bar is not null) Bar.FillAmount = wave;
        if (Column is not null) Column.FillAmount = 1 - wave;
        if (Ring is not null) Ring.FillAmount = t * 0.25f % 1f;
        if (Group is not null) Group.Alpha = 0.2f + 0.8f * (0.5f + 0.5f * MathF.Cos(t * 0.9f));
    }
}
