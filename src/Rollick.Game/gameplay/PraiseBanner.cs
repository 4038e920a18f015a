using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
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

    // The banners' picture names, one per word, and the pop-out's steps, made once: the finish allocates nothing for them.
    private static readonly string[] pictures = Effects.PraiseWords.Select(word => $"fx/praise_{word}").ToArray();
    private readonly Action popOut;
    private readonly Action hide;

    public void NamePictures(ICollection<string> names)
    {
        foreach (var picture in pictures) names.Add(picture);
    }

    public PraiseBanner()
    {
        popOut = PopOut;
        hide = () => ending?.Hide();
    }

    public void Show()
    {
        var at = Runtime.Random.Next(pictures.Length);
        Word = Effects.PraiseWords[at];
        if (banner is not null) banner.Picture = pictures[at];
        GameObject.SetActive(true);
        Runtime.Audio.PlaySound(Constants.Audio.YEAH);
        StopAllRoutines();
        Transform.KillTweens();
        Transform.LocalScale = Vector2.Zero;
        Transform.ScaleTo(1f, POP_SECONDS).Ease(Ease.OutBack);
        RunAfter(POP_SECONDS + REST_SECONDS, popOut);
    }

    private void PopOut() => Transform.ScaleTo(0f, POP_SECONDS * 0.75f).Ease(Ease.InBack).OnComplete(hide);
}
