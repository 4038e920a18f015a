using SkiaSharp;

namespace Rollick.Game.Art;

/// <summary>
/// The parts of a character and where each sits. Every part is drawn in character units with the
/// ball's centre at the origin and y down, so the same code fills a part picture and draws the
/// line-up sheets directly.
/// </summary>
internal static partial class CharacterParts
{
    /// <summary>Pixels per character unit in the part pictures: the gameplay camera shows about 120.</summary>
    public const float PIXELS_PER_UNIT = 160f;

    public const float OUTLINE = 0.045f;

    public static readonly PartBox BodyBox = new(0f, 0f, 1.12f, 1.12f);
    public static readonly PartBox EyesBox = new(0f, -0.06f, 0.88f, 0.48f);
    public static readonly PartBox MouthBox = new(0f, 0.2f, 0.48f, 0.3f);
    public static readonly PartBox FrontBox = new(0f, -0.45f, 1.6f, 1.14f);
    public static readonly PartBox BackBox = new(0f, -0.05f, 2.2f, 1.6f);

    public static readonly string[] EyeNames = ["eyes_open", "eyes_closed", "eyes_happy", "eyes_hurt", "eyes_dizzy", "eyes_dead"];
    public static readonly string[] MouthNames = ["mouth_smile", "mouth_open", "mouth_sad", "mouth_round"];

    /// <summary>Every part name of a look, without the "char/Skin/" prefix.</summary>
    public static IEnumerable<string> PartNames(CharacterLook look)
    {
        if (look.HasBack) yield return "back";
        yield return "body";
        yield return "shade";
        foreach (var e in EyeNames) yield return e;
        foreach (var m in MouthNames) yield return m;
        yield return "front";
    }

    public static PartBox BoxOf(string part) => part switch
    {
        "back" => BackBox,
        "body" or "shade" => BodyBox,
        "front" => FrontBox,
        _ when part.StartsWith("eyes_", StringComparison.Ordinal) => EyesBox,
        _ when part.StartsWith("mouth_", StringComparison.Ordinal) => MouthBox,
        _ => throw new ArgumentException($"no character part \"{part}\"", nameof(part)),
    };

    /// <summary>Draws one part in character units (origin at the ball's centre).</summary>
    public static void Draw(SKCanvas canvas, CharacterLook look, string part)
    {
        switch (part)
        {
            case "back": DrawBack(canvas, look); break;
            case "body": DrawBody(canvas, look); break;
            case "shade": DrawShade(canvas); break;
            case "front": DrawFront(canvas, look); break;
            default:
                var eye = Array.IndexOf(EyeNames, part);
                if (eye >= 0) { DrawEyes(canvas, look, (EyeExpression)eye); break; }
                var mouth = Array.IndexOf(MouthNames, part);
                if (mouth >= 0) { DrawMouth(canvas, look, (MouthShape)mouth); break; }
                throw new ArgumentException($"no character part \"{part}\"", nameof(part));
        }
    }

    /// <summary>A part as a picture: its box at <see cref="PIXELS_PER_UNIT"/>.</summary>
    public static Engine.Drawing.Picture Build(CharacterLook look, string part)
    {
        var box = BoxOf(part);
        return Engine.Drawing.Picture.Draw(box.PixelWidth(PIXELS_PER_UNIT), box.PixelHeight(PIXELS_PER_UNIT), canvas =>
        {
            canvas.Scale(PIXELS_PER_UNIT);
            canvas.Translate(box.Width / 2f - box.X, box.Height / 2f - box.Y);
            Draw(canvas, look, part);
        });
    }
}
