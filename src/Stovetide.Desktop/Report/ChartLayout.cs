using SkiaSharp;
using Stovetide.Game;

namespace Stovetide.Desktop.Report;

/// <summary>
/// Where everything of one bot's panel goes: the title banner, the three bands that share the level axis (stars,
/// attempts, coins with the waiting), the axis and the legend; and the scales that fit this bot's numbers.
/// </summary>
internal sealed class ChartLayout
{
    public const float PanelWidth = 1560, PanelHeight = 860, Margin = 20;
    private const float PlotInset = 112;

    public SKRect Panel { get; }
    public SKRect Banner { get; }
    public SKRect Stars { get; }
    public SKRect Attempts { get; }
    public SKRect Coins { get; }
    public int LevelCount { get; }
    public NiceScale AttemptScale { get; }
    public NiceScale CoinScale { get; }
    public NiceScale WaitScale { get; }

    public ChartLayout(int index, BotRun run)
    {
        float left = Margin + index * (PanelWidth + Margin);
        Panel = SKRect.Create(left, Margin, PanelWidth, PanelHeight);
        Banner = Band(20, 84, 24);
        Stars = Band(198, 262);
        Attempts = Band(278, 424);
        Coins = Band(440, 748);
        LevelCount = Math.Max(GameConstan.levelLast, run.Levels.Count > 0 ? run.Levels[^1].Level : 0);
        AttemptScale = NiceScale.For(run.Levels.Count > 0 ? run.Levels.Max(l => l.Attempts) : 0, 3, least: 3, whole: true);
        CoinScale = NiceScale.For(run.Levels.Count > 0 ? run.Levels.Max(l => l.CoinsAfter) : 0, 4, least: 100, whole: true);
        WaitScale = NiceScale.For(run.Levels.Count > 0 ? run.Levels.Max(l => l.WaitMinutes) : 0, 4, least: 10, whole: false);
    }

    /// <summary>The picture's size for <paramref name="panels"/> panels side by side.</summary>
    public static SKSizeI PageSize(int panels) =>
        new((int)(Margin + panels * (PanelWidth + Margin)), (int)(PanelHeight + 2 * Margin));

    public float PlotLeft => Panel.Left + PlotInset;
    public float PlotRight => Panel.Right - PlotInset;
    public float Slot => (PlotRight - PlotLeft) / LevelCount;

    /// <summary>The centre of level <paramref name="level"/>'s column.</summary>
    public float XOf(int level) => PlotLeft + (level - 0.5f) * Slot;

    /// <summary>The boundary between the burger bar's last level and the grill's first.</summary>
    public float RestaurantChangeX => PlotLeft + (GameConstan.levelRestaurant2 - 1) * Slot;

    /// <summary>The radius of a star in the stars band.</summary>
    public float StarRadius => Math.Min(Slot * 0.44f, (Stars.Height - 8) / 6f);

    /// <summary>The centre of the <paramref name="index"/>th star (0 at the bottom) of a level's column.</summary>
    public SKPoint StarCentre(int level, int index)
    {
        float r = StarRadius, gap = (Stars.Height - 6 * r) / 4f;
        return new SKPoint(XOf(level), Stars.Bottom - gap - r - index * (2 * r + gap));
    }

    public float AxisLabelY => Coins.Bottom + 26;
    public float AxisTitleY => Coins.Bottom + 52;
    public float LegendY => Panel.Top + 830;

    private SKRect Band(float top, float bottom, float? inset = null) => new(
        inset is { } i ? Panel.Left + i : Panel.Left + PlotInset, Panel.Top + top,
        inset is { } j ? Panel.Right - j : Panel.Right - PlotInset, Panel.Top + bottom);
}
