using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Diagnostics;
using Rollick.Engine.Scenes;
using Rollick.Engine.UI;
using Rollick.Game.Foundation;
using Rollick.Game.State;

namespace Rollick.Game.Home;

/// <summary>
/// The launch screen (scene 0): records the start, sets up a brand-new player, starts the intro
/// music and loads the next scene behind a bar that always takes five seconds. A new player goes
/// straight into his first level; everyone else lands on the home screen.
/// </summary>
public sealed class UILoadingScene : Component
{
    public const float BAR_SECONDS = 5f;

    public string introPlaylist = Sound.SoundNames.PLAYLIST_INTRO;
    public Image imgFill = null!;
    public UiRect objLoadingHandle = null!;
    public SceneLoadOperation? ops;

    private bool launched;

    /// <summary>The scene the launch loads: gameplay for a new player, else home.</summary>
    public int NextScene { get; private set; } = Constants.SCENE.SCENE_HOME;

    protected override void OnCreated() => Time.TargetFrameRate = 60;

    protected override void OnEnable()
    {
        if (launched) return;
        launched = true;
        StartRoutine(Launch());
    }

    /// <summary>Lets the background load take over; the scene switches once it is built.</summary>
    public void ActivationScene()
    {
        if (ops is not null) ops.AllowActivation = true;
    }

    private IEnumerator<object?> Launch()
    {
        // A frame later: the scene switch that brought this screen in is still being applied.
        yield return null;
        var now = Runtime.Clock.Now;
        GameData.LastOpened = now;
        if (GameData.IsFirstOpen)
        {
            GameData.Life = Constants.DEFAULT_LIFE;
            GameData.ClaimCharacter(ResourceDetail.CharacterGrumbloo);
            GameData.FirstOpenTime = now;
        }
        Runtime.Audio.StartPlaylist(introPlaylist);

        NextScene = GameData.NewPlayer ? Constants.SCENE.SCENE_GAMEPLAY : Constants.SCENE.SCENE_HOME;
        if (NextScene == Constants.SCENE.SCENE_GAMEPLAY && !Runtime.Scenes.Has(NextScene))
        {
            // A build without level play still has to open somewhere: the home screen, and the
            // player stays new so the first level is offered again once it exists.
            Log.Warn("the gameplay scene is not registered; the launch opens the home screen");
            NextScene = Constants.SCENE.SCENE_HOME;
        }
        else if (NextScene == Constants.SCENE.SCENE_GAMEPLAY)
        {
            GameData.NewPlayer = false;
        }
        ops = Runtime.Scenes.LoadAsync(NextScene, allowActivation: false);

        var start = objLoadingHandle.Transform.LocalPosition;
        var width = imgFill.Rect.Size.X;
        var t = 0f;
        while (t < BAR_SECONDS)
        {
            t = MathF.Min(BAR_SECONDS, t + Time.DeltaTime);
            var progress = t / BAR_SECONDS;
            imgFill.FillAmount = progress;
            objLoadingHandle.Transform.LocalPosition = new Vector2(start.X + progress * width, start.Y);
            yield return null;
        }
        ActivationScene();
        AdConsentLayer.StartConsentFlow();
    }
}
