using Microsoft.Xna.Framework;
using Rollick.Engine.Timing;

namespace Rollick.Engine.Input;

/// <summary>What a trigger may look at in the frame it is asked: the clocks and where the script's subject is (null when there is none).</summary>
public readonly record struct ScriptNow(FrameTime Time, Vector2? Subject);
