namespace Rollick.Engine.Input;

/// <summary>The clocks at the moment a script line ran (or the script started): what relative waits count from.</summary>
public readonly record struct ScriptMoment(double GameTime, double RealTime);
