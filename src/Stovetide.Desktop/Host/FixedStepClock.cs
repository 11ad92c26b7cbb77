namespace Stovetide.Desktop.Host;

/// <summary>
/// Turns real frame times into a whole number of fixed game steps, carrying the remainder to the next frame.
/// Frame times within half a millisecond of a whole number of steps count as exactly that, so a 60 Hz display
/// gives one step per frame without drifting between none and two.
/// </summary>
internal sealed class FixedStepClock
{
    public const float Step = 1f / 60f;
    /// <summary>After a long stall the game slows down rather than racing through a burst of catch-up steps.</summary>
    public const int MaxStepsPerFrame = 5;
    private const double Snap = 0.0005;

    private double _carry;

    public int Advance(double seconds)
    {
        if (seconds < 0 || double.IsNaN(seconds)) seconds = 0;
        double whole = Math.Round(seconds / Step);
        if (whole >= 1 && Math.Abs(seconds - whole * Step) < Snap) seconds = whole * Step;
        _carry = Math.Min(_carry + seconds, MaxStepsPerFrame * (double)Step);
        int steps = (int)((_carry + 1e-9) / Step);
        _carry = Math.Max(0, _carry - steps * (double)Step);
        return steps;
    }
}
