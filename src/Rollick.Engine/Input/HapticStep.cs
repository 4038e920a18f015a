namespace Rollick.Engine.Input;

/// <summary>One step of a rumble pattern: motor levels 0..1 held for a number of real seconds.</summary>
public readonly record struct HapticStep(float Low, float High, float Seconds);
