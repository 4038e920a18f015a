using Microsoft.Xna.Framework;
using Rollick.Engine.Core;

namespace Rollick.Engine.Tweens;

/// <summary>
/// One running tween. Pooled by the <see cref="TweenRunner"/>: game code holds a
/// <see cref="TweenHandle"/>, never this object, because a finished tween is reused for the next one.
/// Values travel as Vector4 whatever the property (x for floats, xy for vectors, rgba for colours).
/// </summary>
internal sealed class Tween
{
    public int Generation;
    public TweenRunner Runner = null!;
    public TweenProperty Property;
    public object Target = null!;
    public GameObject? Owner;
    public Component? OwnerComponent;
    public Transform? Transform;
    public IColorTarget? ColorTarget;
    public IAlphaTarget? AlphaTarget;
    public IFillTarget? FillTarget;
    public Func<float>? GetFloat;
    public Action<float>? SetFloat;
    public Func<Vector2>? GetVector;
    public Action<Vector2>? SetVector;
    public Vector4 From;
    public Vector4 To;
    public Vector4 End;
    public float Duration;
    public float Elapsed;
    public float Delay;
    public Ease Ease;
    public bool RealTime;
    public bool Started;
    public bool Done;
    public Action? OnComplete;

    /// <summary>True when the object it drives was destroyed: the tween then ends without a word.</summary>
    public bool TargetGone => (Owner is not null && Owner.IsDestroyed) || (OwnerComponent is not null && OwnerComponent.IsDestroyed);

    public void Reset()
    {
        Generation++;
        Target = null!;
        Owner = null;
        OwnerComponent = null;
        Transform = null;
        ColorTarget = null;
        AlphaTarget = null;
        FillTarget = null;
        GetFloat = null;
        SetFloat = null;
        GetVector = null;
        SetVector = null;
        From = To = End = Vector4.Zero;
        Duration = Elapsed = Delay = 0;
        Ease = Ease.Default;
        RealTime = Started = Done = false;
        OnComplete = null;
    }

    /// <summary>Reads the start value; runs when the delay is over, so the tween starts from wherever the target is then.</summary>
    public void Begin()
    {
        Started = true;
        From = Read();
        End = To;
        if (Property is TweenProperty.Rotation or TweenProperty.LocalRotation)
            End.X = From.X + MathHelper.WrapAngle(MathHelper.ToRadians(To.X - From.X)) * (180f / MathF.PI);
    }

    /// <summary>Writes the value at eased progress <paramref name="e"/>; at the end it writes the target exactly.</summary>
    public void Apply(float e) => Write(e >= 1f ? To : Vector4.Lerp(From, End, e));

    private Vector4 Read() => Property switch
    {
        TweenProperty.Position or TweenProperty.PositionX or TweenProperty.PositionY => new Vector4(Transform!.Position, 0, 0),
        TweenProperty.LocalPosition or TweenProperty.LocalPositionX or TweenProperty.LocalPositionY => new Vector4(Transform!.LocalPosition, 0, 0),
        TweenProperty.LocalScale => new Vector4(Transform!.LocalScale, 0, 0),
        TweenProperty.Rotation => new Vector4(Transform!.Rotation, 0, 0, 0),
        TweenProperty.LocalRotation => new Vector4(Transform!.LocalRotation, 0, 0, 0),
        TweenProperty.Color or TweenProperty.ColorAlpha => ColorTarget!.Color.ToVector4(),
        TweenProperty.Alpha => new Vector4(AlphaTarget!.Alpha, 0, 0, 0),
        TweenProperty.Fill => new Vector4(FillTarget!.FillAmount, 0, 0, 0),
        TweenProperty.Float => new Vector4(GetFloat!(), 0, 0, 0),
        _ => new Vector4(GetVector!(), 0, 0),
    };

    private void Write(Vector4 v)
    {
        switch (Property)
        {
            case TweenProperty.Position: Transform!.Position = new Vector2(v.X, v.Y); break;
            case TweenProperty.PositionX: Transform!.Position = new Vector2(v.X, Transform.Position.Y); break;
            case TweenProperty.PositionY: Transform!.Position = new Vector2(Transform.Position.X, v.Y); break;
            case TweenProperty.LocalPosition: Transform!.LocalPosition = new Vector2(v.X, v.Y); break;
            case TweenProperty.LocalPositionX: Transform!.LocalPosition = new Vector2(v.X, Transform.LocalPosition.Y); break;
            case TweenProperty.LocalPositionY: Transform!.LocalPosition = new Vector2(Transform.LocalPosition.X, v.Y); break;
            case TweenProperty.LocalScale: Transform!.LocalScale = new Vector2(v.X, v.Y); break;
            case TweenProperty.Rotation: Transform!.Rotation = v.X; break;
            case TweenProperty.LocalRotation: Transform!.LocalRotation = v.X; break;
            // Colour channels are clamped: a back ease may swing past the ends.
            case TweenProperty.Color: ColorTarget!.Color = new Color(Vector4.Clamp(v, Vector4.Zero, Vector4.One)); break;
            case TweenProperty.ColorAlpha:
                var c = ColorTarget!.Color;
                c.A = (byte)MathF.Round(Math.Clamp(v.W, 0f, 1f) * 255f);
                ColorTarget.Color = c;
                break;
            case TweenProperty.Alpha: AlphaTarget!.Alpha = Math.Clamp(v.X, 0f, 1f); break;
            case TweenProperty.Fill: FillTarget!.FillAmount = Math.Clamp(v.X, 0f, 1f); break;
            case TweenProperty.Float: SetFloat!(v.X); break;
            case TweenProperty.Vector2: SetVector!(new Vector2(v.X, v.Y)); break;
        }
    }
}
