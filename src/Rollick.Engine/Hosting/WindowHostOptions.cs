namespace Rollick.Engine.Hosting;

public sealed record WindowHostOptions
{
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public bool FullScreen { get; init; }
    public IReadOnlyList<ScreenshotRequest> Screenshots { get; init; } = [];

    /// <summary>The window's title, as the desktop shows it in its task bar.</summary>
    public string Title { get; init; } = "";

    /// <summary>The window's icon (straight from the game's art); null leaves the window system's default.</summary>
    public Func<Drawing.Picture>? Icon { get; init; }

    /// <summary>Asked on each focus change, so the player's setting applies at once.</summary>
    public Func<bool> PauseOnFocusLoss { get; init; } = static () => true;

    /// <summary>
    /// Asked before each frame until it answers true: while the game is still being put into the
    /// runtime on another thread (as the window opens), no frame runs and nothing is drawn. It
    /// throws what that start-up threw. Null: ready at once.
    /// </summary>
    public Func<bool>? Ready { get; init; }

    /// <summary>Drawn while <see cref="Ready"/> says no; null draws nothing until the game is in.</summary>
    public WaitingCard? Waiting { get; init; }
}
