using Microsoft.Xna.Framework;
using Rollick.Engine.Assets;
using Rollick.Engine.Core;
using Rollick.Engine.Diagnostics;
using Rollick.Engine.Drawing;
using Rollick.Game.Foundation;
using Rollick.Game.Gameplay.Levels;
using Rollick.Game.Services;
using Rollick.Game.State;

namespace Rollick.Game.Gameplay;

/// <summary>
/// One per gameplay scene: loads the level, places the hero, owns the run's health and score,
/// decides after a death between the revive offer and the failure, and finishes the level.
/// </summary>
public sealed class GameController : Component
{
    public static GameController? instance;

    public PlayerMovement? player;
    public Health? health;
    public bool winLevel;
    public bool die;
    public int curScore;
    public Transform? posLevel;
    public int realHealth = Constants.HEALTH_PER_LIFE;
    public int currentSelectedLevel;
    public int levelRewardCoin;
    /// <summary>Stars won by the finished run (1 to 3), set by <see cref="FinishLevel"/>.</summary>
    public int starsWon;
    public ParticleSystem? impact;
    /// <summary>A development level to load instead of the player's ("Level/Tour/Enemies"); null for the player's level.</summary>
    public string? levelAsset;
    /// <summary>The boosters' effects, shown for a few seconds when one is taken.</summary>
    public GameObject? fx2Health;
    public GameObject? fx2Damage;
    public const float BOOSTER_FX_SECONDS = 3f;

    /// <summary>The dialogs the run hands over to after a death and after the finish; set with the scene.</summary>
    public IRunFlow? flow;

    /// <summary>The level object made under <see cref="posLevel"/>, or null when it could not be loaded.</summary>
    public GameObject? Level { get; private set; }

    /// <summary>Why the level could not be loaded; null when it was.</summary>
    public string? LoadError { get; private set; }

    // Runs when the scene comes alive: every object of the scene is attached, none has started.
    protected override void OnCreated()
    {
        instance = this;
        // Collision rules belong to the level: whatever the last one changed, this one starts from the game's.
        GameCollisions.ApplyDefaults(Runtime.Collisions);
        var path = levelAsset ?? (GameData.selectedLevelBonus != 0
            ? $"Level/LevelBonus{GameData.selectedLevelBonus}"
            : $"{LevelLibrary.ASSET_PREFIX}{GameData.LevelUnlock}");
        try
        {
            // Assembled detached, dressed with the root's fields, then brought into the scene whole.
            var level = Runtime.Assets.Build(path);
            if (LevelLibrary.NumberOfAsset(path) is { } number) LevelBuilder.Dress(level, LevelPlay.Library(Runtime).Load(number), number);
            else if (LevelLibrary.TourOfAsset(path) is { } tour) LevelBuilder.Dress(level, LevelPlay.Library(Runtime).LoadTour(tour), 0);
            Level = Scene!.Add(level, posLevel);
        }
        catch (Exception e) when (e is MissingAssetException or LevelFormatException)
        {
            LoadError = e.Message;
            Log.Error($"the level could not be loaded: {e.Message}");
            Runtime.Notices.Post($"This level could not be loaded ({path}). Back to the start.");
        }
    }

    protected override void Start()
    {
        if (Level is null || MapLevel.instance is null)
        {
            LeaveBrokenLevel();
            return;
        }
        player = PlayerMovement.instance;
        health ??= Health.instance;
        health?.UpdateHealth();
        GameData.healthPerLife = Constants.HEALTH_PER_LIFE;
        PlacePlayer();
        Runtime.Audio.StartPlaylist(MapLevel.instance.levelBoss ? Constants.Audio.PLAYLIST_BOSS : WorldPlaylist(GameData.LevelUnlock));
        // A boss fight starts with the offer of boosters; the start popup is not opened by the run.
        if (MapLevel.instance.levelBoss) Popups.PopupBooster.Setup()?.Show();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    private void PlacePlayer()
    {
        var map = MapLevel.instance!;
        Vector2 at;
        if (GameData.revive)
        {
            at = GameData.posRevive;
            curScore = GameData.curScoreRevive;
        }
        else if (GameData.checkPoint)
        {
            at = GameData.posCheckPoint;
            curScore = GameData.curScoreCheckPoint;
        }
        else
        {
            at = map.posStartPlayer;
            GameData.posRevive = at;
        }
        if (player is not null) player.PlaceAt(at);
        UIGameController.instance?.SetTextKeyCollected(GameData.curKey);
        CameraMove.instance?.SetCam();
    }

    // A run cannot go on without its level: say so, and go back to where the game starts (or stop a headless run).
    private void LeaveBrokenLevel()
    {
        if (Runtime.Settings.Headless) Runtime.Quit(1);
        else Runtime.Scenes.Load(Constants.SCENE.SCENE_LOADING);
    }

    /// <summary>The landing dust at the hero's ground contact (jumps and stomps).</summary>
    public void PlayImpact(Vector2 at)
    {
        if (impact is null) return;
        impact.Transform.Position = at;
        impact.Emit(impact.Burst);
    }

    /// <summary>Finish the level: pay its reward, unlock the next one and hand over to the level-end flow. Once only.</summary>
    public void FinishLevel()
    {
        if (winLevel) return;
        // A development level is no step of the player's progress: it ends with the cheer and pays nothing.
        if (levelAsset is not null)
        {
            winLevel = true;
            return;
        }
        currentSelectedLevel = GameData.LevelUnlock;
        foreach (var id in GameData.RunKeysTaken(currentSelectedLevel)) GameData.SetKeyLevelCollected(currentSelectedLevel, id, 1);
        var bestStars = GameData.GetLevelStars(currentSelectedLevel);
        levelRewardCoin = bestStars == LevelEndRules.MAX_STARS ? 0 : LevelReward(currentSelectedLevel);
        starsWon = LevelEndRules.StarsWon(GameData.curDeaths);
        RecordStars(currentSelectedLevel, bestStars, starsWon);
        GameData.Coins += levelRewardCoin;
        GameAnalytics.LogEarnVirtualCurrency("level_reward", ResourceType.Coin, levelRewardCoin);
        GameData.LevelUnlock = currentSelectedLevel + 1;
        winLevel = true;
        // Desktop has no tracking-permission prompt: the step finishes at once.
        ShowNextLevel();
    }

    public void ShowNextLevel()
    {
        flow?.ShowComplete(currentSelectedLevel, levelRewardCoin);
        GameData.SetReviveCountLevel(currentSelectedLevel, 0);
    }

    // A level keeps its best stars; the stars total grows by what the record gained.
    private static void RecordStars(int level, int best, int won)
    {
        if (won <= best) return;
        GameData.SetLevelStars(level, won);
        GameData.AddResource(ResourceType.LevelStar, won - Math.Max(0, best));
    }

    /// <summary>After a death: the failure when no life (or no health) is left, else the revive offer.</summary>
    public void ShowReviveOrfail()
    {
        if ((GameData.Life < 1 && !GameData.UnlimitedLife) || realHealth < 1)
        {
            GameAnalytics.LogLevelEnd(GameData.LevelUnlock, GameData.SelectedCharacter, false);
            flow?.ShowFail();
            return;
        }
        flow?.ShowRevive();
    }

    /// <summary>
    /// A revive: the hero stands up again at the last revive point or checkpoint passed, without a
    /// reload, so the run goes on as it was (score, coins and keys taken, boosters, a boss's
    /// damage). The life was spent and the health refilled when the hero died.
    /// </summary>
    public void Revive()
    {
        die = false;
        player?.Revive(GameData.posRevive);
        health?.UpdateHealth();
        // A boss arena's camera stands still; elsewhere the view jumps onto the hero.
        if (MapLevel.instance is not { levelBoss: true }) CameraMove.instance?.SetCam();
    }

    /// <summary>Leave the level for the map; the player has now been back to the map from a level.</summary>
    public void BackMap()
    {
        Runtime.Time.TimeScale = 1f;
        ResetCacheData();
        GameData.NewUserFinishTut = false;
        Runtime.Scenes.Load(Constants.SCENE.SCENE_HOME);
    }

    /// <summary>Double health: six points a life for the rest of this run, on the six-segment bar.</summary>
    public void ApplyDoubleHealth()
    {
        GameData.healthPerLife = 2 * Constants.HEALTH_PER_LIFE;
        realHealth = GameData.healthPerLife;
        health?.SetImageHealth();
        health?.UpdateHealth();
        SetFxDoubleHealth();
    }

    /// <summary>Double damage: stomps deal two for the rest of this run.</summary>
    public void ApplyDoubleDamage()
    {
        if (player is not null) player.damage = 2;
        SetFxDoubleDamage();
    }

    /// <summary>Hearts across the view at the hero's height, for a few seconds.</summary>
    public void SetFxDoubleHealth()
    {
        if (fx2Health is null) return;
        var x = CameraMove.instance?.Transform.Position.X ?? 0f;
        // Just above the hero's centre, so the hearts rise from it and not out of the ground.
        fx2Health.Transform.Position = new Vector2(x, (player?.Transform.Position.Y ?? 0f) + 1.5f);
        ShowFor(fx2Health);
    }

    /// <summary>Sparks on the hero, for a few seconds.</summary>
    public void SetFxDoubleDamage()
    {
        if (fx2Damage is null) return;
        if (player is not null)
        {
            fx2Damage.Transform.SetParent(player.Transform, keepWorld: false);
            fx2Damage.Transform.LocalPosition = new Vector2(0, 0.1f);
        }
        ShowFor(fx2Damage);
    }

    private void ShowFor(GameObject fx)
    {
        fx.SetActive(true);
        StartRoutine(Helper.StartAction(() => fx.SetActive(false), BOOSTER_FX_SECONDS));
    }

    /// <summary>Start (or restart) a run of the current level with a fresh run record.</summary>
    public void StartGamePlay(string from, bool isRestart)
    {
        ResetCacheData();
        if (isRestart) GameData.TemporarySelectedCharacter = ResourceDetail.None;
        Runtime.Time.TimeScale = 1f;
        Runtime.Scenes.Load(Constants.SCENE.SCENE_GAMEPLAY);
        GameAnalytics.LogLevelStart(GameData.LevelUnlock, GameData.SelectedCharacter, from, true);
    }

    public static void ResetCacheData()
    {
        GameData.curScoreRevive = 0;
        GameData.revive = false;
        GameData.curScoreCheckPoint = 0;
        GameData.checkPoint = false;
        GameData.curCoins = 0;
        GameData.ForgetRunKeys();
        GameData.curDeaths = 0;
        GameData.healthPerLife = Constants.HEALTH_PER_LIFE;
    }

    // The four tunes follow the worlds in turn.
    private static string WorldPlaylist(int level) => (Constants.WorldOfLevel(Math.Max(1, level)) % 4) switch
    {
        0 => Constants.Audio.PLAYLIST_SPRING,
        1 => Constants.Audio.PLAYLIST_TEMPLE,
        2 => Constants.Audio.PLAYLIST_FACTORY,
        _ => Constants.Audio.PLAYLIST_ICE,
    };

    private static int LevelReward(int level)
    {
        var table = LevelRewardData.Instance;
        if (table is null || level < 1 || level > table.levelRewards.Length) return 0;
        return table.levelRewards[level - 1].totalCoin;
    }
}
