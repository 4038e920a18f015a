namespace Rollick.Engine.Hosting;

/// <summary>
/// Something that acts on a run in real time (an input script): while it acts, a stopped game is
/// not a stuck run, so the frozen-time cap counts from its last act and waits while it waits.
/// </summary>
public interface IRunActivity
{
    /// <summary>Real time of its last act (when a script line last ran).</summary>
    double LastActRealTime { get; }

    /// <summary>It is waiting a bounded time in real seconds (a '+S real' line, a click waiting for its button).</summary>
    bool WaitingInRealTime { get; }
}
