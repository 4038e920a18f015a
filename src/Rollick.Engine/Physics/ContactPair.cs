using Microsoft.Xna.Framework;
using Rollick.Engine.Core;

namespace Rollick.Engine.Physics;

/// <summary>
/// Two colliders that touch, counted over their engine contacts (a chain gives one per segment,
/// a split polygon one per piece): the pair enters when the count leaves 0 and exits when it returns.
/// A pair "in limbo" lost its contacts through a rebuild or a body type change rather than by
/// moving apart; it exits only if it is still apart after the next step.
/// </summary>
internal sealed class ContactPair
{
    public Collider A = null!;
    public Collider B = null!;
    public GameObject? BodyObjectA;
    public GameObject? BodyObjectB;
    public int Count;
    public bool IsTrigger;
    public bool Limbo;
    public long EnteredStep;
    public int Index;

    /// <summary>Touching by our own overlap test (a trigger meeting a non-dynamic body), which counts as one contact.</summary>
    public bool ManualOn;
    public long ManualStep;
    public bool InManualList;

    /// <summary>Last solid contact normal, pointing from A to B.</summary>
    public Vector2 Normal;

    public static long Key(Collider a, Collider b) => a.id < b.id ? ((long)a.id << 32) | (uint)b.id : ((long)b.id << 32) | (uint)a.id;
}
