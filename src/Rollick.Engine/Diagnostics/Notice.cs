namespace Rollick.Engine.Diagnostics;

public sealed class Notice(string text, float seconds)
{
    public string Text { get; } = text;

    /// <summary>Real seconds it stays on screen.</summary>
    public float Remaining { get; internal set; } = seconds;
}
