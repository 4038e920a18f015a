using Rollick.Engine.Core;
using Rollick.Engine.Physics;
using Rollick.Game.Foundation;

namespace Rollick.Game.Mechanisms;

/// <summary>
/// A block of ice that melts under the hero's feet in three stages: after a third of
/// <see cref="timeMelting"/> seconds of standing it shows its first cracks, after two thirds its
/// second, and after all of it it is gone. Melting pauses while he is off it and is never undone.
/// </summary>
public sealed class Ice : Component
{
    public float timeMelting = 3f;
    public GameObject? sprite1;
    public GameObject? sprite2;
    /// <summary>What vanishes: the block with its collider.</summary>
    public GameObject? block;
    public bool isStanding;
    public float countTime;
    public float state;
    public bool isState1;
    public bool isState2;

    private int feet;

    protected override void OnCreated()
    {
        state = timeMelting / 3;
        sprite1?.SetActive(false);
        sprite2?.SetActive(false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(Constants.TAG_FOOT)) return;
        feet++;
        isStanding = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.GameObject.CompareTag(Constants.TAG_FOOT)) return;
        feet = Math.Max(0, feet - 1);
        isStanding = feet > 0;
    }

    protected override void Update()
    {
        if (isStanding) countTime += Time.DeltaTime;
        if (countTime > 3 * state)
        {
            (block ?? GameObject).SetActive(false);
            countTime = 0;
            isStanding = false;
        }
        else if (countTime > 2 * state && !isState2)
        {
            isState2 = true;
            sprite1?.SetActive(false);
            sprite2?.SetActive(true);
        }
        else if (countTime > state && !isState1)
        {
            isState1 = true;
            sprite1?.SetActive(true);
        }
    }
}
