namespace Rollick.Engine.Diagnostics;

/// <summary>
/// Short messages the player must see (the saved data was damaged and set aside, say). The
/// window shows the current one over the game for a few seconds; headless runs log them and list
/// them in the report.
/// </summary>
public sealed class NoticeBoard
{
    public const float SHOW_SECONDS = 8f;

    private readonly List<Notice> notices = new();

    public IReadOnlyList<Notice> All => notices;

    public void Post(string text)
    {
        notices.Add(new Notice(text, SHOW_SECONDS));
        Log.Warn($"notice: {text}");
    }

    /// <summary>The notice on show now, if any.</summary>
    public Notice? Current
    {
        get
        {
            foreach (var n in notices)
                if (n.Remaining > 0) return n;
            return null;
        }
    }

    /// <summary>Counts down the notice on show, in real time.</summary>
    internal void Update(float unscaledDelta)
    {
        foreach (var n in notices)
        {
            if (n.Remaining <= 0) continue;
            n.Remaining -= unscaledDelta;
            return;
        }
    }
}
