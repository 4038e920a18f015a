using Microsoft.Xna.Framework;

namespace Rollick.Engine.Audio;

/// <summary>
/// Something (usually a component) that hears custom events fired through the audio system: it
/// names the events it wants and the radius, in world units around its object, within which it
/// hears them. Register it with <see cref="AudioSystem.AddCustomEventReceiver"/>.
/// </summary>
public interface ICustomEventReceiver
{
    float HearingRadius { get; }
    bool SubscribesTo(string eventName);
    void ReceiveEvent(string eventName, Vector2 origin);
}
