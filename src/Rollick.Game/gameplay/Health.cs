/*
 * Takes damage off the controller's realHealth, spends lives in GameData and redraws the bar and
 * life count to match. A hit enters through LoseHealth and ends in SetHealth, which tweens the bar
 * and leaves the life text to OnBarSettled; UpdateHealth writes both at once. The health itself is
 * kept by GameController, so without a controller a hit does nothing.
 */
using Rollick.Engine.Core;
using Rollick.Engine.Tweens;
using Rollick.Engine.UI;
using Rollick.Game.State;

namespace Rollick.Game.Gameplay;

/// <summary>
/// The health arithmetic of a run (points per life, lives spent) and the HUD bar that shows it,
/// with three segments or six under the double-health booster.
/// </summary>
public sealed class Health : Component
{
    public const string BAR_3 = "ui/health_fill_3";
    public const string BAR_3_EMPTY = "ui/health_back_3";
    public const string BAR_6 = "ui/health_fill_6";
    public const string BAR_6_EMPTY = "ui/health_back_6";

    public static Health? instance;

    public Text? txtLife;
    public Image? processHealth;
    public Image? healthEmpty;
    public string threeHealth = BAR_3;
    public string threeHealthEmpty = BAR_3_EMPTY;
    public string hexaHealth = BAR_6;
    public string hexaHealthEmpty = BAR_6_EMPTY;

    private TweenHandle barTween;
    private int healthInLife;

    /// <summary>
    /// The first instance keeps the slot, and only that one clears it when destroyed.
    /// </summary>
    protected override void OnCreated() => instance ??= this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    private static GameController? Controller => GameController.instance;

    public void LoseHealth(int dame)
    {
        var controller = Controller;
        if (controller is null || controller.realHealth <= 0) return;
        controller.realHealth -= dame;
        if (controller.realHealth <= 0)
        {
            GameData.curDeaths++;
            // A death with no life left spends nothing: the count never goes below zero.
            if (!GameData.UnlimitedLife && GameData.Life > 0) GameData.Life -= 1;
            // Die runs after the life is spent but before the refill, so it still sees realHealth
            // at or below zero. With no life left there is no refill, and later hits stop at the
            // check above.
            PlayerMovement.instance?.Die();
            if (GameData.Life > 0) controller.realHealth = GameData.healthPerLife;
        }
        SetHealth();
    }

    public void SetHealth()
    {
        barTween.Kill();
        var controller = Controller;
        if (controller is null || processHealth is null) return;
        var perLife = GameData.healthPerLife;
        // Holds the points missing from the current life. With 3 per life, 2 left gives 1 and a
        // fill of 2/3; a refilled 3 gives 3 and a fill of 0, so the bar first drains.
        healthInLife = perLife - controller.realHealth % perLife;
        barTween = Runtime.Tweens.Fill(processHealth, 1f - healthInLife / (float)perLife, 0.2f).OnComplete(OnBarSettled);
    }

    private void OnBarSettled()
    {
        // Only a bar that drained to zero goes on: the life count changes now, and a hero with
        // health left gets a full bar again.
        if (healthInLife != GameData.healthPerLife) return;
        if (txtLife is not null) txtLife.Value = GameData.Life.ToString();
        if (Controller is { realHealth: > 0 } && processHealth is not null) processHealth.FillAmount = 1f;
    }

    public void UpdateHealth()
    {
        if (txtLife is not null) txtLife.Value = GameData.Life.ToString();
        if (processHealth is not null && Controller is { } controller)
            processHealth.FillAmount = MathF.Min(1f, controller.realHealth / (float)GameData.healthPerLife);
    }

    public void SetImageHealth()
    {
        var six = GameData.healthPerLife == 2 * Foundation.Constants.HEALTH_PER_LIFE;
        if (processHealth is not null) processHealth.Picture = six ? hexaHealth : threeHealth;
        if (healthEmpty is not null) healthEmpty.Picture = six ? hexaHealthEmpty : threeHealthEmpty;
    }
}
