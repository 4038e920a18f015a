using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Physics;

namespace Rollick.Game.Mechanisms;

/// <summary>
/// A hanging chain or plank bridge between two posts, built when created: <see cref="totalLink"/>
/// pieces like <see cref="link"/> (alternating with planks like
/// <see cref="chainWood"/> when <see cref="hasWood"/>), each hinged to the one before, and the far
/// post <see cref="note2"/> moved to just beyond the last piece and hinged to it.
/// A chain hung at both ends never quite comes to rest: the solver leaves its pieces a sway of a
/// few millimetres a second, so the physics library never lets them sleep and solves every hinge
/// of every chain each step (a level of eleven bridges replayed at only 50 times real time). Once
/// every piece has been nearly still for <see cref="REST_SECONDS"/>, the chain is put to sleep;
/// the hero or anything else touching it wakes it as usual.
/// </summary>
public sealed class Chain : Component
{
    public const float OVERLAP = 0.05f;
    /// <summary>Nearly still: slower than this (units a second, degrees a second) in every piece.</summary>
    public const float REST_SPEED = 0.1f;
    public const float REST_TURN = 10f;
    public const float REST_SECONDS = 0.5f;

    public GameObject? link;
    public Transform? note1;
    public Transform? note2;
    public float totalLink = 4;
    public GameObject? chainWood;
    public bool hasWood;
    public float width;
    public GameObject? tempLink;
    /// <summary>Drawn widths of the link and of the plank.</summary>
    public float linkWidth = ChainPieces.LINK_WIDTH;
    public float woodWidth = ChainPieces.PLANK_WIDTH;

    public readonly List<GameObject> pieces = new();
    private readonly List<Rigidbody> bodies = new();
    private float stillFor;

    protected override void OnCreated()
    {
        if (link is null) return;
        width = hasWood ? woodWidth / 2 + linkWidth / 2 - OVERLAP : linkWidth - OVERLAP;
        tempLink = hasWood && chainWood is not null ? chainWood : link;
        // The first piece hangs from this one, which rests and sleeps with the rest.
        if (tempLink.GetComponent<Rigidbody>() is { } first) bodies.Add(first);
        var count = (int)totalLink;
        for (var k = 0; k < count; k++)
        {
            var last = tempLink.Transform.LocalPosition;
            var at = new Vector2(last.X + width, last.Y);
            var piece = hasWood && k % 2 == 0 ? ChainPieces.Plank(GameObject, at) : ChainPieces.Link(GameObject, at);
            if (piece.GetComponent<HingeJoint>() is { } hinge) hinge.ConnectedBody = tempLink.GetComponent<Rigidbody>();
            pieces.Add(piece);
            if (piece.GetComponent<Rigidbody>() is { } body) bodies.Add(body);
            tempLink = piece;
            if (k == count - 1 && note2 is not null)
            {
                note2.Position = new Vector2(piece.Transform.Position.X + width * 0.5f + 0.1f, note1?.Position.Y ?? note2.Position.Y);
                // The far end hangs from the post too.
                var end = piece.AddComponent<HingeJoint>();
                end.Anchor = new Vector2(width * 0.5f + OVERLAP, 0);
            }
        }
    }

    protected override void FixedStep()
    {
        var sleeping = true;
        foreach (var body in bodies)
        {
            if (body.IsSleeping) continue;
            sleeping = false;
            if (body.Velocity.LengthSquared() > REST_SPEED * REST_SPEED || Math.Abs(body.AngularVelocity) > REST_TURN)
            {
                stillFor = 0;
                return;
            }
        }
        if (sleeping)
        {
            stillFor = 0;
            return;
        }
        stillFor += Time.FixedDeltaTime;
        if (stillFor < REST_SECONDS) return;
        stillFor = 0;
        foreach (var body in bodies) body.Sleep();
    }
}
