/*
 * Runs one timed banner pass: PlayFx shows and places the object, then the Play routine slides it
 * along X and back to the same start.
 */
using Microsoft.Xna.Framework;
using Rollick.Engine.Routines;
using Rollick.Engine.Tweens;
using Rollick.Game.Foundation;

namespace Rollick.Game.Ui;

/// <summary>The praise banner: slides 650 px in with a cheer, rests, slides back and hides.</summary>
public sealed class PlayFxUI : EnhancedComponent
{
    public const float SLIDE = 650f;

    public void PlayFx(Vector2 posStart)
    {
        GameObject.SetActive(true);
        Runtime.Audio.PlaySound(Constants.Audio.YEAH);
        Transform.LocalPosition = posStart;
        StartRoutine(Play(posStart));
    }

    private IEnumerator<object?> Play(Vector2 posStart)
    {
        Transform.LocalMoveXTo(posStart.X + SLIDE, 1f).Ease(Ease.OutBack);
        yield return Wait.ForSeconds(0.2f);
        // The waits total 1.4 s against a 1 s slide, leaving about 0.4 s at rest.
        yield return Wait.ForSeconds(1.2f);
        Transform.KillTweens();
        // Hiding waits for this tween to complete, so the slide back stays visible.
        Transform.LocalMoveXTo(posStart.X, 1f).Ease(Ease.InBack).OnComplete(() => GameObject.SetActive(false));
    }
}
