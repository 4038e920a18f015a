using Rollick.Engine.UI;
using Rollick.Game.Foundation;
using Rollick.Game.Services;

namespace Rollick.Game.Ui;

/// <summary>Reports every click of the button on its object to analytics with the screen and button names.</summary>
public sealed class LogButtonClick : EnhancedComponent
{
    public string nameBtn = "";
    public string nameScene = "";
    private Button? btn;

    // Runs the first time the object is active: the button is attached by then.
    protected override void OnCreated()
    {
        btn = GetComponent<Button>();
        if (btn is not null) btn.Clicked += Report;
    }

    protected override void OnDestroy()
    {
        if (btn is not null) btn.Clicked -= Report;
    }

    private void Report() => GameAnalytics.LogButtonClick(nameScene, nameBtn);
}
