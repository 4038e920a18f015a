using System.Globalization;

namespace Rollick.Engine.Storage;

internal readonly record struct StoredValue(StoredKind Kind, long Integer, double Real, string? Text)
{
    public string KindName => Kind switch
    {
        StoredKind.Int => "int",
        StoredKind.Float => "float",
        _ => "string",
    };

    /// <summary>
    /// The value as a whole number when it plainly is one: an int (held to the 32-bit range), a
    /// float with no fraction, or a text of digits (a coin count written by hand as '120').
    /// </summary>
    public bool TryAsInt(out int result)
    {
        result = 0;
        double number;
        switch (Kind)
        {
            case StoredKind.Int:
                result = (int)Math.Clamp(Integer, int.MinValue, int.MaxValue);
                return true;
            case StoredKind.Float:
                number = Real;
                break;
            default:
                if (long.TryParse(Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var whole))
                {
                    result = (int)Math.Clamp(whole, int.MinValue, int.MaxValue);
                    return true;
                }
                if (!double.TryParse(Text, NumberStyles.Float, CultureInfo.InvariantCulture, out number)) return false;
                break;
        }
        if (!double.IsFinite(number) || Math.Floor(number) != number) return false;
        result = (int)Math.Clamp(number, int.MinValue, int.MaxValue);
        return true;
    }

    /// <summary>The value as a float: a float, an int, or a text that reads as a number.</summary>
    public bool TryAsFloat(out float result)
    {
        switch (Kind)
        {
            case StoredKind.Float: result = (float)Real; return true;
            case StoredKind.Int: result = Integer; return true;
            default:
                var ok = double.TryParse(Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && double.IsFinite(number);
                result = ok ? (float)number : 0f;
                return ok;
        }
    }
}
