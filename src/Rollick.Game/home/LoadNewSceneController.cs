using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.UI;
using Rollick.Game.State;

namespace Rollick.Game.Home;

/// <summary>
/// The loading panel of the home scene: shown over everything when a level starts, with the
/// backdrop of that level's world and the selected character riding the bar. It takes at least
/// one second and the bar never runs ahead of the real load.
/// </summary>
public sealed class LoadNewSceneController : Component
{
    public const float MIN_SECONDS = 1f;

    public Image imgLoadingHandle = null!;
    public Image imgFill = null!;
    public Image imgBackground = null!;
    public BackgroundData? backgroundData;

    /// <summary>The highest bar value shown so far in this load, for the check that it never outruns the load.</summary>
    public float ShownProgress { get; private set; }

    public bool IsLoading { get; private set; }

    public void LoadScene(int levelSlected, int buildIndex)
    {
        var backgrounds = backgroundData ?? BackgroundData.Instance;
        if (backgrounds is not null) imgBackground.Picture = backgrounds.GetBackground(levelSlected);
        if (GameData.SelectedCharacterInfo is { } info) imgLoadingHandle.Picture = info.sprite;
        GameObject.SetActive(true);
        if (IsLoading) return;
        IsLoading = true;
        StartRoutine(Load(buildIndex));
    }

    private IEnumerator<object?> Load(int buildIndex)
    {
        Time.TimeScale = 1;
        var ops = Runtime.Scenes.LoadAsync(buildIndex, allowActivation: false);
        var waited = 0f;
        var start = imgLoadingHandle.Transform.LocalPosition;
        var width = imgFill.Rect.Size.X;
        ShownProgress = 0;
        while (!(ops.IsDone && waited >= MIN_SECONDS))
        {
            waited += Time.DeltaTime;
            if (waited >= MIN_SECONDS) ops.AllowActivation = true;
            var progress = MathF.Min(ops.Progress, MathF.Min(1f, waited / MIN_SECONDS));
            ShownProgress = MathF.Max(ShownProgress, progress);
            imgFill.FillAmount = progress;
            imgLoadingHandle.Transform.LocalPosition = new Vector2(start.X + progress * width, start.Y);
            yield return null;
        }
    }

    protected override void OnDisable() => IsLoading = false;
}
