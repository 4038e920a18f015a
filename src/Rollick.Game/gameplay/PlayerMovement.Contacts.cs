using Microsoft.Xna.Framework;
using Rollick.Engine.Drawing;
using Rollick.Engine.Physics;
using Rollick.Engine.Routines;
using Rollick.Engine.Tweens;
using Rollick.Game.Foundation;
using Rollick.Game.State;

namespace Rollick.Game.Gameplay;

public sealed partial class PlayerMovement
{
    public const float ZOOM_OUT_SIZE = 6f;
    public const float ZOOM_IN_SIZE = 4.5f;
    /// <summary>Time between reaching the exit without rolling through the finish and the level's end.</summary>
    public const float CHEER_SECONDS = 1.2f;

    private bool cheering;

    protected override void OnContactEnter(Contact contact)
    {
        var other = contact.OtherObject;
        if (other.CompareTag(Constants.TAG_CACTUS) || (other.CompareTag(Constants.TAG_ENEMY) && !EnemyIsHurt(other)))
        {
            forward = Transform.Position.X - other.Transform.Position.X;
            Hurt(1);
            Impact();
        }
        if (other.CompareTag(Constants.TAG_NEXTLEVEL)) GameController.instance?.FinishLevel();
        if (other.Layer == Constants.LAYER.LAND) DrawBallOn(Constants.LAYER.PLAYER);
    }

    // Enemies arrive with the creatures; until then an enemy collider is never in its hurt state.
    private static bool EnemyIsHurt(Engine.Core.GameObject enemy) => enemy.GetComponentInParent<IHurtState>()?.IsHurt ?? false;

    protected override void OnTriggerEnter(Collider other)
    {
        var o = other.GameObject;
        if (o.CompareTag(Constants.TAG_COMPLETE) && !complete && !checkDie) EnterFinish(o);
        if (o.CompareTag(Constants.TAG_TRAP))
        {
            forward = Transform.Position.X - o.Transform.Position.X;
            Hurt(1);
        }
        if (o.CompareTag(Constants.CHECK_POINT)) ReachCheckPoint(o);
        if (o.CompareTag(Constants.TAG_WATER) && !checkDie)
        {
            DrawBallOn(Constants.LAYER.DEFAULT);
            Health.instance?.LoseHealth(GameController.instance?.realHealth ?? 0);
            Runtime.Audio.PlaySound(Constants.Audio.SOUND_BOX_DROWN);
            anim?.SetAnimation(0, dieWater, true);
            SplashInto(o);
        }
        if (o.CompareTag(Constants.TAG_DIE) && !checkDie)
        {
            Runtime.Audio.PlaySound(Constants.Audio.SOUND_DEAD);
            DieInstant();
        }
        if (o.CompareTag(Constants.TAG_DOOR) && !complete) EnterDoor(o);
        if (o.CompareTag(Constants.TAG_ZOOM_OUT)) CameraMove.instance?.ZoomTo(ZOOM_OUT_SIZE);
        if (o.CompareTag(Constants.TAG_ZOOM_IN)) CameraMove.instance?.ZoomIn(ZOOM_IN_SIZE);
        // The exit line is a trigger here, so the finish does not depend on a solid bump. A hero
        // that flew over the finish area (a cage's push sends it high) still gets what the area gives,
        // and as long to enjoy the cheer as a roll from the area to the exit takes.
        if (o.CompareTag(Constants.TAG_NEXTLEVEL) && !checkDie)
        {
            if (!complete)
            {
                EnterFinish(o.Transform.Parent?.GameObject ?? o);
                cheering = true;
                RunAfter(CHEER_SECONDS, static () => GameController.instance?.FinishLevel());
            }
            // The ball and its ground sensor both enter the line; the cheer's wait is not cut short.
            else if (!cheering) GameController.instance?.FinishLevel();
        }
    }

    // The pool's splash goes up where the hero went in.
    private void SplashInto(Engine.Core.GameObject pool)
    {
        var x = Transform.Position.X;
        for (var i = 0; i < pool.Transform.ChildCount; i++)
        {
            var child = pool.Transform.GetChild(i);
            if (child.GameObject.Name != HazardKinds.SPLASH || child.GameObject.GetComponent<ParticleSystem>() is not { } splash) continue;
            child.Position = new Vector2(x, child.Position.Y);
            splash.Emit(splash.Burst);
        }
    }

    private void EnterFinish(Engine.Core.GameObject finish)
    {
        // The cheer: confetti from the finish arch and the praise over the field.
        foreach (var burst in finish.GetComponentsInChildren<ParticleSystem>()) burst.Emit(burst.Burst);
        UIGameController.instance?.praise?.Show();
        complete = true;
        var map = MapLevel.instance;
        var score = map?.scoreComplete ?? 0;
        GameData.Scores += score;
        if (GameController.instance is { } controller) controller.curScore += score;
        anim?.SetAnimation(0, win, true);
        StartRoutine(WalkToExit());
    }

    // After the finish the hero rolls right on its own, towards the camera's right limit.
    private IEnumerator<object?> WalkToExit()
    {
        var x = CameraMove.instance?.posMax?.Position.X ?? Transform.Position.X;
        while (true)
        {
            yield return Wait.FixedStep;
            if (MathF.Abs(Transform.Position.X - x) < 0.5f)
            {
                yield return Wait.FixedStep;
                yield break;
            }
            controller2D.Move(Time.FixedDeltaTime * 20f, false, false);
        }
    }

    private void ReachCheckPoint(Engine.Core.GameObject flag)
    {
        GameData.curScoreCheckPoint = GameController.instance?.curScore ?? 0;
        flag.GetComponent<CheckPointFlag>()?.Raise();
        if (!GameData.checkPoint)
        {
            SetAnim(win, false);
            Runtime.Audio.PlaySound(Constants.Audio.SOUND_CHECK_POINT);
        }
        GameData.checkPoint = true;
        // The checkpoint's node is where the hero comes back: the ball's centre.
        var restart = flag.Transform.Position;
        GameData.posCheckPoint = restart;
        GameData.posRevive = restart;
    }

    private void EnterDoor(Engine.Core.GameObject door)
    {
        complete = true;
        body.BodyType = RigidbodyType.Kinematic;
        body.Velocity = Vector2.Zero;
        anim?.SetAnimation(0, win, true);
        Transform.MoveTo(door.Transform.Position, 0.5f).OnComplete(() =>
        {
            body.Simulated = false;
            GameController.instance?.FinishLevel();
        });
    }
}
