using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Tweens;

namespace Rollick.Development;

/// <summary>Slides between two marks and back with its ease, pausing at each end.</summary>
internal sealed class SamplerEaseDot(Ease ease, float fromX, float toX) : Component
{
    private bool outward = true;

    protected override void Start() => Next();

    private void Next()
    {
        var target = new Vector2(outward ? toX : fromX, Transform.Position.Y);
        outward = !outward;
        Runtime.Tweens.Move(Transform, target, 1.2f).Ease(ease).Delay(0.4f).OnComplete(Next);
    }
}
