namespace Rollick.Game.Services;

/// <summary>How the local rewarded-break stand-in behaves: videos load, never load, or load and then fail to show.</summary>
public enum VideoMode
{
    Ready,
    None,
    Fail,
}
