using Microsoft.Xna.Framework;
using Rollick.Engine.Drawing;
using Rollick.Game.Foundation;
using Rollick.Game.Services;
using Rollick.Game.State;

namespace Rollick.Game.Gameplay;

public sealed partial class PlayerMovement
{
    /// <summary>Seconds after a hit during which further hits are ignored.</summary>
    public const float HURT_COOL_DOWN = 0.35f;
    /// <summary>Game seconds from a death to the revive-or-fail decision.</summary>
    public const float DECISION_DELAY = 1.85f;
    public const float DEATH_TIME_SCALE = 0.8f;

    /// <summary>Takes <paramref name="dame"/> health points and knocks the hero back, unless a hit landed within 0.35 s.</summary>
    public void Hurt(int dame)
    {
        if (!hurtPlayer && !checkDie)
        {
            Runtime.Audio.PlaySound(Constants.Audio.SOUND_HURT);
            hurtPlayer = true;
            if (GameData.VibrationEnabled) Runtime.Input.Haptics.Failure();
            GameController.instance?.health?.LoseHealth(dame);
            JumpEnemy(400, 500);
        }
        // Every call schedules its own clearing; the first one due ends the cool-down.
        RunAfter(HURT_COOL_DOWN, endHurtCoolDown);
    }

    /// <summary>Knock-back away from what hurt the hero (the sign of <see cref="forward"/>).</summary>
    public void JumpEnemy(int x, int y)
    {
        if (jumpHurtPlayer) return;
        jumpHurtPlayer = true;
        if (!checkDie) SetAnim(lose, false);
        body.Velocity = Vector2.Zero;
        body.AddForce(new Vector2(x * (forward >= 0 ? 1 : -1), y));
        RunAfter(0.3f, endKnockBack);
    }

    public void Die()
    {
        if (checkDie) return;
        checkDie = true;
        anim?.SetAnimation(0, die, false);
        GameData.TemporarySelectedCharacter = ResourceDetail.None;
        var controller = GameController.instance;
        if (controller is not null) controller.die = true;
        Runtime.Time.TimeScale = DEATH_TIME_SCALE;
        RunAfter(0.75f, Explode);
        var at = Transform.Position;
        GameAnalytics.LogPlayerDie(GameData.LevelUnlock, GameData.SelectedCharacter, at.X, at.Y);
        RunAfter(DECISION_DELAY, static () => GameController.instance?.ShowReviveOrfail());
    }

    /// <summary>Loses all health and explodes at once (spikes, explosions, crushers).</summary>
    public void DieInstant()
    {
        if (checkDie) return;
        var controller = GameController.instance;
        Health.instance?.LoseHealth(controller?.realHealth ?? 0);
        Explode();
        Runtime.Audio.PlaySound(Constants.Audio.SOUND_DEAD);
        checkDie = true;
    }

    /// <summary>Stands up again at <paramref name="at"/> after a death, at rest and in front of the scenery.</summary>
    public void Revive(Vector2 at)
    {
        checkDie = false;
        hurtPlayer = false;
        PlaceAt(at);
        DrawBallOn(Constants.LAYER.PLAYER);
        SetIdle();
        timer = 0;
    }

    private void Explode()
    {
        ground?.SetActive(false);
        Runtime.Time.TimeScale = 1f;
        bodyBall?.SetActive(false);
        if (fxDeath is not null)
        {
            fxDeath.Transform.Position = Transform.Position;
            fxDeath.SetActive(true);
        }
    }

    // Water puts the ball behind the water; landing on ground brings it back in front.
    private void DrawBallOn(string sortingLayer)
    {
        if (anim is not null) anim.SortingLayer = sortingLayer;
    }

    internal static bool IsFront(string sortingLayer) => SortingLayers.IndexOf(sortingLayer) >= SortingLayers.IndexOf(Constants.LAYER.PLAYER);
}
