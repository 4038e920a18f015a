using Microsoft.Xna.Framework;
using Rollick.Engine.Animation;
using Rollick.Engine.Core;
using Rollick.Engine.Input;
using Rollick.Engine.Physics;
using Rollick.Game.Foundation;
using Rollick.Game.State;

namespace Rollick.Game.Gameplay;

/// <summary>
/// The hero: turns the left, right and jump operations into a horizontal request and a jump for
/// <see cref="CharacterController2D"/>, owns the hero's animations and state flags, and reacts to
/// what it touches (damage, death, checkpoints, the finish; see the partial files).
/// </summary>
public sealed partial class PlayerMovement : Component
{
    public const float BALL_RADIUS = 0.5f;
    /// <summary>Seconds between two bewildered looks.</summary>
    public const float BEWILDERED_EVERY = 4f;
    /// <summary>Frames between two rounds of the proximity events "PlayerEnter" and "PlayerLeave".</summary>
    public const int PROXIMITY_EVERY = 5;

    public static PlayerMovement? instance;

    public CharacterController2D controller2D = null!;
    public float runSpeed = 40f;
    public float horizontalMove;
    public bool jump;
    public GameObject? bodyBall;
    public int damage = 1;
    public float forward;
    public float borderX;
    public int layer = CollisionMatrix.MaskOf(Constants.LAYER.LAND, Constants.LAYER.BORDER, Constants.LAYER.BOX);
    public int layerBox = CollisionMatrix.MaskOf(Constants.LAYER.BOX);
    public bool complete;
    public SkeletonAnimation? anim;
    public string idle = CharacterInfo.ANIM_IDLE;
    public string lose = "lose";
    public string die = "die";
    public string win = CharacterInfo.ANIM_WIN;
    public string dieWater = "dieWater";
    public string bewildered = CharacterInfo.ANIM_BEWILDERED;
    public bool checkDie;
    public GameObject? ground;
    public bool hurtPlayer;
    public long frameCount;
    public GameObject? fxDeath;
    public bool isSprings;
    public bool jumpHurtPlayer;
    public bool jumpEnemy;
    public float timer;

    private bool heldLeft;
    private bool heldRight;
    private bool heldJump;
    private Rigidbody body = null!;
    private Action? lookChanged;
    // The delays the hero starts in play, made once so that starting one allocates nothing.
    private Action backToIdle = null!;
    private Action endStompBounce = null!;
    private Action endHurtCoolDown = null!;
    private Action endKnockBack = null!;
    // The character choice changed while the hero was dead: the new look waits until it is back.
    private bool lookStale;

    public Rigidbody Body => body;

    protected override void OnCreated()
    {
        instance = this;
        controller2D = GetComponent<CharacterController2D>()!;
        body = GetComponent<Rigidbody>()!;
        anim ??= bodyBall?.GetComponent<SkeletonAnimation>();
        backToIdle = () =>
        {
            if (!checkDie && !complete) anim?.SetAnimation(0, idle, true);
        };
        endStompBounce = () => jumpEnemy = false;
        endHurtCoolDown = () => hurtPlayer = false;
        endKnockBack = () => jumpHurtPlayer = false;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    // A tried character is cleared mid-scene (death, a declined revive, the finish): the hero and
    // the HUD portrait follow the choice even when no scene reload follows.
    protected override void OnEnable()
    {
        lookChanged ??= OnCharacterChoiceChanged;
        GameData.selectedCharacterChanged += lookChanged;
    }

    protected override void OnDisable() => GameData.selectedCharacterChanged -= lookChanged;

    private void OnCharacterChoiceChanged()
    {
        if (anim is null || GameData.SelectedCharacterInfo is not { } info || anim.Skin == info.skinName) return;
        // Swapping the look mid-death or mid-celebration would show another character taking the bow.
        if (checkDie || complete) lookStale = true;
        else SetSkinCharacter();
    }

    protected override void Start()
    {
        borderX = BALL_RADIUS + 0.1f;
        SetSkinCharacter();
    }

    /// <summary>Puts the hero at a run's starting place, at rest.</summary>
    public void PlaceAt(Vector2 position)
    {
        Transform.Position = position;
        body.Velocity = Vector2.Zero;
    }

    public void Move(int horizontal) => horizontalMove = runSpeed * horizontal;

    public void MoveExit() => horizontalMove = 0;

    public void JumpEnter()
    {
        Runtime.Audio.PlaySound(Constants.Audio.SOUND_JUMP);
        jump = true;
    }

    public void JumpExit() => jump = false;

    /// <summary>Stops the hero's input while something else (a video offer) runs over the game.</summary>
    public void DisableControllPlayer()
    {
        horizontalMove = 0;
        jump = false;
        UIGameController.instance?.HidePressed();
    }

    protected override void Update()
    {
        ReadOperations();
        if (lookStale && !checkDie && !complete)
        {
            lookStale = false;
            SetSkinCharacter();
        }
        if (complete) return;
        timer += Time.DeltaTime;
        frameCount++;
        // Every fifth frame: proximity sounds near the hero start, those he has left stop.
        if (frameCount % PROXIMITY_EVERY == 0)
        {
            Runtime.Audio.FireCustomEvent(Ui.PlayerRelationSoundController.PLAYER_ENTER, Transform.Position);
            Runtime.Audio.FireCustomEvent(Ui.PlayerRelationSoundController.PLAYER_LEAVE, Transform.Position);
        }
        if (timer > BEWILDERED_EVERY && !checkDie)
        {
            anim?.SetAnimation(0, bewildered, true);
            timer = 0;
        }
    }

    // The rolling look: the body's pattern turns with the distance rolled; the face stays upright.
    protected override void LateUpdate()
    {
        if (anim is null) return;
        anim.Spin -= MathHelper.ToDegrees(body.Velocity.X * Time.DeltaTime / BALL_RADIUS);
        if (anim.Spin is > 360f or < -360f) anim.Spin %= 360f;
    }

    // The keyboard, the pad and the on-screen buttons all hold the same operations; their edges
    // call the same operations as the buttons' press and release.
    private void ReadOperations()
    {
        var input = Runtime.Input;
        var left = input.IsHeld(GameInput.LEFT);
        var right = input.IsHeld(GameInput.RIGHT);
        var jumpHeld = input.IsHeld(GameInput.JUMP);
        if (left != heldLeft || right != heldRight)
        {
            if (right && (!heldRight || !left)) Move(1);
            else if (left) Move(-1);
            else MoveExit();
            heldLeft = left;
            heldRight = right;
        }
        if (jumpHeld != heldJump)
        {
            if (jumpHeld) JumpEnter();
            else JumpExit();
            heldJump = jumpHeld;
        }
    }

    protected override void FixedStep()
    {
        if (complete) return;
        controller2D.Move(horizontalMove * Time.FixedDeltaTime, false, jump);
    }

    /// <summary>Stomp bounce; several stomps within 0.3 s bounce once.</summary>
    public void JumpEnemy()
    {
        if (jumpEnemy) return;
        jumpEnemy = true;
        SetAnim(win, false);
        body.Velocity = Vector2.Zero;
        body.AddForce(new Vector2(0, 500));
        RunAfter(0.3f, endStompBounce);
    }

    public void Impact() => GameController.instance?.PlayImpact(ground?.Transform.Position ?? Transform.Position);

    public void SetSkinCharacter()
    {
        var info = GameData.SelectedCharacterInfo;
        if (info is null || anim is null) return;
        anim.Skin = info.skinName;
        anim.SetToSetupPose();
        anim.SetAnimation(0, idle, true);
        UIGameController.instance?.SetCharacter(info.sprite);
    }

    public void SetIdle()
    {
        ground?.SetActive(true);
        bodyBall?.SetActive(true);
        fxDeath?.SetActive(false);
        anim?.SetAnimation(0, idle, true);
    }

    /// <summary>Plays an animation on the first track, then idles again 1.5 s later unless the hero is dead or done.</summary>
    public void SetAnim(string name, bool loop)
    {
        anim?.SetAnimation(0, name, loop);
        RunAfter(1.5f, backToIdle);
    }
}
