using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Physics;

namespace Rollick.Game.Mechanisms;

/// <summary>
/// A hanging chain or plank bridge between two posts, built when created: <see cref="totalLink"/>
/// pieces like <see cref="link"/> (alternating with planks like
/// <see cref="chainWood"/> when <see cref="hasWood"/>), each hinged to the one before, and the far
/// post <see cref="note2"/> moved to just beyond the last piece and hinged to it.
/// </summary>
public sealed class Chain : Component
{
    public const float OVERLAP = 0.05f;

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

    protected override void OnCreated()
    {
        if (link is null) return;
        width = hasWood ? woodWidth / 2 + linkWidth / 2 - OVERLAP : linkWidth - OVERLAP;
        tempLink = hasWood && chainWood is not null ? chainWood : link;
        var count = (int)totalLink;
        for (var k = 0; k < count; k++)
        {
            var last = tempLink.Transform.LocalPosition;
            var at = new Vector2(last.X + width, last.Y);
            var piece = hasWood && k % 2 == 0 ? ChainPieces.Plank(GameObject, at) : ChainPieces.Link(GameObject, at);
            if (piece.GetComponent<HingeJoint>() is { } hinge) hinge.ConnectedBody = tempLink.GetComponent<Rigidbody>();
            pieces.Add(piece);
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
}
