namespace Rollick.Game.Sound;

/// <summary>The oscillator shapes of the synthesizer.</summary>
internal enum Wave { Sine, Triangle, Square, Saw, Pulse }
