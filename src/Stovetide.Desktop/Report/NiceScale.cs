namespace Stovetide.Desktop.Report;

/// <summary>An axis from zero to a round top, cut into round steps (1, 2, 2.5 or 5 times a power of ten).</summary>
internal readonly record struct NiceScale(double Top, double Step)
{
    public static NiceScale For(double max, int steps, double least, bool whole)
    {
        max = Math.Max(max, least);
        double raw = max / steps;
        double power = Math.Pow(10, Math.Floor(Math.Log10(raw)));
        double step = new[] { 1, 2, 2.5, 5, 10 }.Select(m => m * power).First(s => s >= raw - 1e-9);
        // Counted series (attempts, coins) keep whole steps.
        if (whole) step = Math.Max(1, Math.Ceiling(step));
        return new NiceScale(Math.Ceiling(max / step - 1e-9) * step, step);
    }

    /// <summary>The tick values from zero to the top.</summary>
    public IEnumerable<double> Ticks()
    {
        for (int i = 0; i * Step <= Top + 1e-9; i++) yield return i * Step;
    }

    /// <summary>Where <paramref name="value"/> sits between zero (0) and the top (1).</summary>
    public float Fraction(double value) => Top > 0 ? (float)Math.Clamp(value / Top, 0, 1) : 0;
}
