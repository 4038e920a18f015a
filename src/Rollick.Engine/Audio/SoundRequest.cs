namespace Rollick.Engine.Audio;

/// <summary>A sound that started (after its delay) or a playlist that was started, with the game and real time of that moment.</summary>
public readonly record struct SoundRequest(SoundRequestKind Kind, string Name, double GameTime, double RealTime);
