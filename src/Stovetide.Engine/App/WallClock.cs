namespace Stovetide.Engine;

/// <summary>
/// The one source of "now" for wall-clock rules (life timers, daily offers). Tests move it with <see cref="Set"/> or <see cref="Advance"/>.
/// </summary>
public static class WallClock
{
    private static TimeSpan _offset;
    private static DateTime? _fixed;

    public static DateTime Now => _fixed ?? DateTime.Now + _offset;
    public static DateTime UtcNow => Now.ToUniversalTime();

    /// <summary>Freezes the clock at a given local time.</summary>
    public static void Set(DateTime localNow) => _fixed = localNow;

    /// <summary>Moves the clock by a span (backwards too).</summary>
    public static void Advance(TimeSpan by)
    {
        if (_fixed is { } f) _fixed = f + by;
        else _offset += by;
    }

    /// <summary>Back to the system clock.</summary>
    public static void Reset()
    {
        _fixed = null;
        _offset = TimeSpan.Zero;
    }
}
