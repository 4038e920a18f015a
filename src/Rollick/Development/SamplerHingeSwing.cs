using Rollick.Engine.Core;
using Rollick.Engine.Physics;

namespace Rollick.Development;

/// <summary>Turns the hinge's motor round whenever the plank reaches a limit.</summary>
internal sealed class SamplerHingeSwing : Component
{
    protected override void FixedStep()
    {
        var hinge = GetComponent<HingeJoint>()!;
        if (hinge.MotorSpeed > 0 && hinge.JointAngle >= hinge.UpperAngle - 1) hinge.MotorSpeed = -hinge.MotorSpeed;
        else if (hinge.MotorSpeed < 0 && hinge.JointAngle <= hinge.LowerAngle + 1) hinge.MotorSpeed = -hinge.MotorSpeed;
    }
}
