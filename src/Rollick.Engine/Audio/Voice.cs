using Microsoft.Xna.Framework.Audio;

namespace Rollick.Engine.Audio;

/// <summary>
/// One sound playing. The voice table is the truth about what plays, with or without a device: with
/// one, the voice holds the device instance and ends when it stops; without, it ends when its clip's
/// length of real time has passed, so silent runs and tests see the same voices as a real one.
/// </summary>
internal sealed class Voice
{
    public SoundGroup? Group;
    public int Variation;
    public float Volume;
    public double Elapsed;
    public long Order;
    public bool Paused;
    public SoundEffectInstance? Instance;

    public bool Active => Group is not null;
}
