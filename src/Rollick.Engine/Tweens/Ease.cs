namespace Rollick.Engine.Tweens;

/// <summary>The eases the game names. <see cref="Default"/> is the ease a tween gets when none is asked for (out-quad).</summary>
public enum Ease
{
    Default,
    Linear,
    InBack,
    OutBack,
    OutQuad,
    InCirc,
}
