/*
 * Converts one RigFrame and a character's world transform into a centre, size and angle for each
 * rig slot. The constructor stores the transform with its sine and cosine, and Place is then
 * called once per slot in any order, as it changes nothing. Place works from the inside out: slot
 * offsets, tilt about the ball's centre, mirroring, scale, rotation, position. Swapping these
 * steps would move the parts apart.
 */
using Microsoft.Xna.Framework;

namespace Rollick.Game.Art;

/// <summary>
/// Where each part of a posed character goes, in world units with y up and degrees counter-clockwise:
/// the ball turns with the roll, everything else stays upright and follows the frame's tilt.
/// </summary>
internal readonly struct RigPlacer
{
    private readonly Vector2 position;
    private readonly float cos, sin;
    private readonly float rotation;
    private readonly Vector2 scale;
    private readonly bool flipX;
    private readonly float spin;
    private readonly RigFrame frame;

    public RigPlacer(Vector2 position, float rotationDegrees, Vector2 scale, bool flipX, float spin, in RigFrame frame)
    {
        this.position = position;
        rotation = rotationDegrees;
        var radians = MathHelper.ToRadians(rotationDegrees);
        cos = MathF.Cos(radians);
        sin = MathF.Sin(radians);
        this.scale = scale;
        this.flipX = flipX;
        this.spin = spin;
        this.frame = frame;
    }

    public static PartBox BoxOf(RigSlot slot) => slot switch
    {
        RigSlot.Back => CharacterParts.BackBox,
        RigSlot.Eyes => CharacterParts.EyesBox,
        RigSlot.Mouth => CharacterParts.MouthBox,
        RigSlot.Front => CharacterParts.FrontBox,
        _ => CharacterParts.BodyBox,
    };

    public void Place(RigSlot slot, out Vector2 centre, out Vector2 size, out float degrees)
    {
        var box = BoxOf(slot);
        // Part boxes are laid out y down; the world is y up.
        var local = new Vector2(box.X, -box.Y);
        size = new Vector2(box.Width, box.Height);
        var tilt = frame.Tilt;
        switch (slot)
        {
            case RigSlot.Body:
            case RigSlot.Shade:
                size *= new Vector2(frame.SquashX, frame.SquashY);
                break;
            case RigSlot.Eyes:
            case RigSlot.Mouth:
                // The face follows the squashed surface but keeps its own size, so eyes and mouth
                // do not stretch with the ball.
                local = new Vector2(local.X * frame.SquashX + frame.FaceX, local.Y * frame.SquashY + frame.FaceY);
                break;
            case RigSlot.Front:
                local = new Vector2(local.X, local.Y * frame.SquashY + frame.FrontLift);
                break;
            case RigSlot.Back:
                local = new Vector2(local.X, local.Y * frame.SquashY);
                // Flapping changes only the width: at 0.85 the back goes from 2.2 to 1.87 across.
                size.X *= frame.BackFlap;
                break;
        }

        var tiltRadians = MathHelper.ToRadians(tilt);
        var (tc, ts) = (MathF.Cos(tiltRadians), MathF.Sin(tiltRadians));
        // The body offset is added after the tilt, so a tilted character still moves straight up.
        local = new Vector2(local.X * tc - local.Y * ts + frame.BodyX, local.X * ts + local.Y * tc + frame.BodyY);

        // A mirrored turn runs the other way, hence the negated tilt. Spin and rotation are added
        // later and keep their sign. The picture itself is flipped by the caller.
        if (flipX) { local.X = -local.X; tilt = -tilt; }
        degrees = tilt + rotation + (slot == RigSlot.Body ? spin : 0f);

        local *= scale;
        // A negative scale mirrors the centres, but sizes must stay positive.
        size *= new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        centre = position + new Vector2(local.X * cos - local.Y * sin, local.X * sin + local.Y * cos);
    }
}
