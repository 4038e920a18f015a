using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Routines;
using Rollick.Engine.Tweens;
using Rollick.Engine.UI;
using Rollick.Game.Art;
using Rollick.Game.Foundation;
using Rollick.Game.Ui;

namespace Rollick.Game.Gameplay;

/// <summary>
/// The praise over the play field when the hero rolls into the finish: a word banner pops in with a
/// cheer, rests while the hero rolls on to the exit, and pops out again.
/// </summary>
public sealed class PraiseBanner : Component, Engine.Drawing.IPictureSet
{
    public const float POP_SECONDS = 0.4f;
    public const float REST_SECONDS = 1.3f;

    public Image? banner;

    /// <summary>Hides the banner when its pop-out ends.</summary>
    public TextEf? ending;

    /// <summary>The word shown last ("great", "amazing", ...).</summary>
    public string Word { get; private set; } = "";

    public void NamePictures(ICollection<string> names)
    {
        foreach (var word in Effects.PraiseWords) names.Add($"fx/praise_{word}");
    }

    public void Show()
    {
        var words = Effects.PraiseWords;
        Word = words[Runtime.Random.Next(words.Count)];
        if (banner is not null) banner.Picture = $"fx/praise_{Word}";
        GameObject.SetActive(true);
        Runtime.Audio.PlaySound(Constants.Audio.YEAH);
        StopAllRoutines();
        StartRoutine(Play());
    }

    private IEnumerator<object?> Play()
    {
        Transform.KillTweens();
        Transform.LocalScale = Vector2.Zero;
        Transform.ScaleTo(1f, POP_SECONDS).Ease(Ease.OutBack);
        yield return Wait.ForSeconds(POP_SECONDS + REST_SECONDS);
        Transform.ScaleTo(0f, POP_SECONDS * 0.75f).Ease(Ease.InBack).OnComplete(() => ending?.Hide());
    }
}
