using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Routines;
using Rollick.Engine.Tweens;
using Rollick.Engine.UI;
using Rollick.Game.Foundation;
using Rollick.Game.State;

namespace Rollick.Game.Home;

/// <summary>
/// The bar towards the next boss, in blocks of 15 levels: two milestones at a third and two
/// thirds, the boss at the end; what is still ahead is greyed. In the gameplay scene it hides
/// after three seconds; on the home screen it stays.
/// </summary>
public sealed class ProcessLevel : Component
{
    public const int BLOCK = 15;
    public static readonly Color GRAY = new(90, 90, 100, 230);

    public string[] spriteBoss = [];
    public Image process = null!;
    public Image[] goalClaim = [];
    public Image imgBossProcess = null!;
    public Color materialGray = GRAY;
    public GameObject processParent = null!;
    public Text? caption;

    private Color bossColor;
    private bool started;

    /// <summary>The bar's value after the last <see cref="SetProcess"/>: 1/15 to 15/15 through a block.</summary>
    public float Value { get; private set; }

    protected override void OnEnable()
    {
        if (started) return;
        started = true;
        bossColor = imgBossProcess.Color;
        StartRoutine(SetProcess(GameData.LevelUnlock));
    }

    public IEnumerator<object?> SetProcess(int levelUnlock)
    {
        process.Transform.KillTweens();
        var block = (levelUnlock - 1) / BLOCK;
        if (spriteBoss.Length > 0) imgBossProcess.Picture = spriteBoss[Math.Min(block, spriteBoss.Length - 1)];
        var v = levelUnlock / (float)BLOCK - block;
        Value = v;
        Runtime.Tweens.Fill(process, v, 0.2f);
        if (caption is not null)
            caption.Value = levelUnlock > Constants.MAX_LEVEL ? "Every level done!" : $"Boss at level {(block + 1) * BLOCK}";

        for (var i = 0; i < goalClaim.Length; i++)
        {
            goalClaim[i].Color = materialGray;
            goalClaim[i].Transform.Children[0].GameObject.SetActive(false);
        }
        imgBossProcess.Color = materialGray;
        if (v >= 1f - 0.001f) imgBossProcess.Color = bossColor;
        Milestone(1, 2f / 3f, v);
        Milestone(0, 1f / 3f, v);

        if (Runtime.Scenes.Active.BuildIndex == Constants.SCENE.SCENE_GAMEPLAY)
        {
            yield return Wait.ForSeconds(3);
            processParent.SetActive(false);
        }
    }

    private void Milestone(int index, float at, float v)
    {
        if (index >= goalClaim.Length || v < at - 0.001f) return;
        goalClaim[index].Color = Color.White;
        if (MathF.Abs(v - at) < 0.001f) goalClaim[index].Transform.Children[0].GameObject.SetActive(true);
    }
}
