using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Drawing;
using Rollick.Engine.Physics;
using Rollick.Game.Foundation;

namespace Rollick.Game.Enemies;

/// <summary>
/// What the rolling blocks share: they move by tumbling over their corners (<see cref="CornerRoll"/>)
/// in the physics step, turn back when they bump a loose box, and a two-stage block shows its
/// cracked skin after its first hit.
/// </summary>
public abstract class RollingEnemy : EnemyBase, IPictureSet
{
    public const string SKIN_CRACKED = "black_roll2";

    public Transform? checkPoint1;
    public Transform? checkPoint2;
    public int speed = 5;
    public bool enemy2;
    public string idle = EnemyLooks.IDLE;
    public string lost = EnemyLooks.HURT;
    public BoxCollider? box;

    private CornerRoll? roll;
    private EnemyAnim animations = null!;

    public CornerRoll Roll => roll ?? throw new InvalidOperationException($"'{Name}' has not started rolling yet");

    protected override void Start()
    {
        animations = new EnemyAnim(anim, idle);
        var size = box?.Size ?? Vector2.One;
        roll = new CornerRoll(size.X, size.Y, speed);
        roll.SetPivot(Transform.Position, box?.Offset.Y ?? 0f);
    }

    protected override void Update() => animations.Tick(this);

    /// <summary>One roll step about the current pivot.</summary>
    protected void RollStep()
    {
        var centre = Transform.Position;
        var degrees = Roll.Step(ref centre);
        Transform.Position = centre;
        Transform.Rotation += degrees;
    }

    /// <summary>Rolls the other way from now on (nothing changes when it already rolls that way).</summary>
    public void Reverse(int sense) => Roll.Reverse(sense);

    protected override void OnContactEnter(Contact contact)
    {
        if (contact.OtherObject.Layer == Constants.LAYER.BOX && roll is not null) Reverse(-roll.Flip);
    }

    public void SetAnim(string name, bool loop) => animations.Play(this, name, loop);

    public override void Hurt(int dame)
    {
        base.Hurt(dame);
        if (!enemy2 || die) return;
        SetAnim(lost, false);
        if (anim is not null) anim.Skin = SKIN_CRACKED;
    }

    protected override void OnDeath() => explore?.SetTrigger(EnemyExplosion.FIRE);

    // The cracked skin shows after the first hit: its poses are built with the level.
    public void NamePictures(ICollection<string> names)
    {
        if (enemy2) anim?.NamePictures(SKIN_CRACKED, names);
    }
}
