using Rollick.Engine.Core;
using Rollick.Engine.Physics;

namespace Rollick.Development;

/// <summary>A soft bump when a falling body first lands hard; quiet once it has settled.</summary>
internal sealed class SamplerBump : Component
{
    private int bumps;

    protected override void OnContactEnter(Contact contact)
    {
        var speed = GetComponent<Rigidbody>()!.Velocity.Length();
        if (bumps++ < 2 && speed > 1.5f) Runtime.Audio.PlaySound(SamplerScene.BUMP_SOUND, Math.Min(1, speed / 8));
    }
}
