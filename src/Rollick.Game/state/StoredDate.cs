using System.Globalization;

namespace Rollick.Game.State;

/// <summary>
/// The stored date format: the decimal text of a signed 64-bit value whose bits 0-61 are 100 ns
/// ticks since 0001-01-01 and bits 62-63 the kind (0 unspecified, 1 UTC, 2 local). A local date
/// keeps the ticks of the same instant in UTC, so it reads back as the same instant in whatever
/// time zone the device is in then. Saved games hold this text; it must never change.
/// </summary>
public static class StoredDate
{
    private const long TICKS_MASK = 0x3FFFFFFFFFFFFFFF;
    private const long KIND_UTC = 0x4000000000000000;
    private const ulong KIND_LOCAL = 0x8000000000000000;

    // 2^62: a local date just after 0001-01-01 whose UTC instant falls before it wraps round by this.
    private const long TICKS_CEILING = 0x4000000000000000;

    /// <summary>The text for <paramref name="date"/>; a local date is taken as wall time in <paramref name="zone"/> (the device's by default).</summary>
    public static string Format(DateTime date, TimeZoneInfo? zone = null) =>
        ToBinary(date, zone ?? TimeZoneInfo.Local).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Reads a stored text. A local date comes back as wall time in <paramref name="zone"/>. Empty
    /// or unreadable text gives false (the caller uses its default).
    /// </summary>
    public static bool TryParse(string? text, out DateTime date, TimeZoneInfo? zone = null)
    {
        date = default;
        if (string.IsNullOrEmpty(text)) return false;
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var data)) return false;
        return TryFromBinary(data, zone ?? TimeZoneInfo.Local, out date);
    }

    public static long ToBinary(DateTime date, TimeZoneInfo zone)
    {
        if (date.Kind != DateTimeKind.Local) return date.Ticks | (date.Kind == DateTimeKind.Utc ? KIND_UTC : 0);
        // The offset of this wall time in the given zone (an unspecified kind is read as that zone's own time).
        var offset = zone.GetUtcOffset(DateTime.SpecifyKind(date, DateTimeKind.Unspecified));
        var ticks = date.Ticks - offset.Ticks;
        if (ticks < 0) ticks += TICKS_CEILING;
        return (long)((ulong)ticks | KIND_LOCAL);
    }

    public static bool TryFromBinary(long data, TimeZoneInfo zone, out DateTime date)
    {
        date = default;
        var ticks = data & TICKS_MASK;
        if (((ulong)data & KIND_LOCAL) != 0)
        {
            if (ticks > TICKS_CEILING - TimeSpan.TicksPerDay) ticks -= TICKS_CEILING;
            TimeSpan offset;
            if (ticks < DateTime.MinValue.Ticks) offset = zone.GetUtcOffset(DateTime.MinValue);
            else if (ticks > DateTime.MaxValue.Ticks) offset = zone.GetUtcOffset(DateTime.MaxValue);
            else offset = zone.GetUtcOffset(new DateTime(ticks, DateTimeKind.Utc));
            ticks += offset.Ticks;
            if (ticks < 0) ticks += TimeSpan.TicksPerDay;
            if (ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks) return false;
            date = new DateTime(ticks, DateTimeKind.Local);
            return true;
        }
        if (ticks > DateTime.MaxValue.Ticks) return false;
        date = new DateTime(ticks, (data & KIND_UTC) != 0 ? DateTimeKind.Utc : DateTimeKind.Unspecified);
        return true;
    }
}
