using System.Globalization;
using Rollick.Engine.UI;
using Rollick.Game.Foundation;

namespace Rollick.Game.Ui;

/// <summary>A text whose authored content ("LEVEL {0}") is a format, filled again on every call.</summary>
public sealed class PlaceHolderText : EnhancedComponent
{
    public string formatString = "{0}";
    public Text? text;
    private bool captured;

    /// <summary>Takes the authored text as the format (also on first use, for texts filled before they show).</summary>
    protected override void OnCreated() => Capture();

    public void SetString(string value)
    {
        Capture();
        if (text is not null) text.Value = string.Format(CultureInfo.InvariantCulture, formatString, value);
    }

    public void SetString(int value) => SetString(NumberText.Of(value));

    public void SetStringValues(params object[] values)
    {
        Capture();
        if (text is not null) text.Value = string.Format(CultureInfo.InvariantCulture, formatString, values);
    }

    private void Capture()
    {
        if (captured) return;
        captured = true;
        text ??= GetComponent<Text>();
        if (text is not null) formatString = text.Value;
    }
}
