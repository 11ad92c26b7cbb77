/*
 * Draws the figures of one bot's run as a card on a Skia canvas: the BotRun supplies the numbers,
 * the ChartLayout the rectangles, x positions and scales. PaintPage fills the backdrop and needs
 * no instance, while PaintPanel is the way in for a card and calls the private painters from back
 * to front, so their order decides what covers what. The painters share only the fonts built in
 * the constructor, and the measuring code relies on text being drawn with the same font it was
 * measured with. Small helpers at the end make the paints, shapes and number formats; whoever asks
 * for a paint or path disposes it.
 */
using System.Globalization;
using SkiaSharp;
using Stovetide.Game;
using static Stovetide.Desktop.Report.ReportColours;

namespace Stovetide.Desktop.Report;

/// <summary>Paints one bot's panel: the title with its summary, the stars, attempts, coins and waiting bands, the axis and the legend.</summary>
internal sealed class ReportPainter : IDisposable
{
    /// <summary>
    /// Fixes the decimal point and the thousands comma, so a number formatted with it reads the
    /// same under any system language.
    /// </summary>
    private static readonly CultureInfo Numbers = CultureInfo.InvariantCulture;
    private readonly SKTypeface _typeface;
    private readonly SKFont _title, _summary, _detail, _label, _tick, _small;

    public ReportPainter(SKTypeface typeface)
    {
        _typeface = typeface;
        _title = Font(40);
        _summary = Font(24);
        _detail = Font(19);
        _label = Font(18);
        _tick = Font(16);
        _small = Font(15);
    }

    /// <summary>
    /// Subpixel placement lets glyphs sit at fractions of a pixel, which suits the text here that
    /// is placed by measured widths.
    /// </summary>
    private SKFont Font(float size) => new(_typeface, size) { Edging = SKFontEdging.SubpixelAntialias, Subpixel = true };

    /// <summary>
    /// The gradient runs over the full height, from Page at the top to PageLow at the bottom. This
    /// has to be painted before the panels, because it covers the whole canvas.
    /// </summary>
    public static void PaintPage(SKCanvas canvas, SKSizeI size)
    {
        using var page = new SKPaint();
        page.Shader = SKShader.CreateLinearGradient(new(0, 0), new(0, size.Height), [Page, PageLow], SKShaderTileMode.Clamp);
        canvas.DrawRect(0, 0, size.Width, size.Height, page);
    }

    /// <summary>
    /// The card comes first and the bands before their data, as each step paints over the last. The
    /// restaurant line follows the data so that bars do not hide it, and the notes come at the end.
    /// </summary>
    public void PaintPanel(SKCanvas canvas, ChartLayout layout, BotRun run)
    {
        PaintCard(canvas, layout.Panel);
        PaintTitle(canvas, layout, run);
        PaintBands(canvas, layout);
        PaintStars(canvas, layout, run);
        PaintAttempts(canvas, layout, run);
        PaintCoinsAndWaiting(canvas, layout, run);
        PaintLevelAxis(canvas, layout);
        PaintRestaurantChange(canvas, layout);
        PaintLegend(canvas, layout);
        // The empty case is tested first because Levels[^1] below would throw on an empty list.
        // The second branch also takes runs without a summary, but not one whose last level is
        // already the chart's last.
        if (run.Levels.Count == 0)
            Centred(canvas, "no level played", layout.Coins.MidX, layout.Coins.MidY, _summary, Charcoal.WithAlpha(150));
        else if (run.Summary is not { Finished: true } && run.Levels[^1].Level < layout.LevelCount)
        {
            // The levels the run never reached stay empty; say so where the eye looks for them.
            float from = layout.XOf(run.Levels[^1].Level) + layout.Slot, to = layout.PlotRight;
            // The note needs more than 260 of free width, otherwise it is left out. With a slot of
            // 20, that is a gap of more than 13 slots.
            if (to - from > 260)
            {
                // The heading sits 44 below the band's top and each wrapped line steps down 28
                // before it is drawn, so they land at 72, 100 and so on. Wrapping 40 short of the
                // gap leaves 20 free on either side of the centred text.
                float mid = (from + to) / 2, y = layout.Coins.Top + 44;
                Centred(canvas, $"stopped at level {run.Levels[^1].Level}", mid, y, _summary, Tomato.Mix(Outline, 0.2f));
                if (run.Summary?.StopReason is { Length: > 0 } why)
                    foreach (var line in Wrap(why, _detail, to - from - 40))
                        Centred(canvas, line, mid, y += 28, _detail, Charcoal.WithAlpha(200));
            }
        }
        if (run.Unreadable > 0)
        {
            // Right-aligned at 152 below the card's top, almost level with the detail line that
            // PaintTitle starts from the left at 122 + 32 = 154.
            using var note = Fill(Tomato.Mix(Outline, 0.35f));
            canvas.DrawText(run.Unreadable == 1 ? "1 unreadable line" : $"{run.Unreadable} unreadable lines",
                layout.Panel.Right - 30, layout.Panel.Top + 152, SKTextAlign.Right, _small, note);
        }
    }

    private static void PaintCard(SKCanvas canvas, SKRect panel)
    {
        using var shadow = Fill(WoodShadow.WithAlpha(90));
        shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 7);
        var card = new SKRoundRect(panel, 26);
        // The shift of 6 is meant for the shadow alone. Without the Restore, the card and
        // everything painted after it would move down too.
        canvas.Save();
        canvas.Translate(0, 6);
        canvas.DrawRoundRect(card, shadow);
        canvas.Restore();
        using var fill = Fill(Cream);
        canvas.DrawRoundRect(card, fill);
        using var edge = Stroke(Outline, 4);
        canvas.DrawRoundRect(card, edge);
    }

    /// <summary>
    /// Paints the banner with the name on the left and seed and time on the right, then the summary
    /// line below it, and a detail line only when the run has a summary.
    /// </summary>
    private void PaintTitle(SKCanvas canvas, ChartLayout layout, BotRun run)
    {
        var banner = layout.Banner;
        var round = new SKRoundRect(banner, 18);
        using (var wood = Fill(WoodLight))
        {
            // The shader replaces the paint's plain colour: lighter wood at the top, the plain
            // tone at 55 % of the height and the shadow tone at the bottom.
            wood.Shader = SKShader.CreateLinearGradient(new(0, banner.Top), new(0, banner.Bottom),
                [WoodLight.Mix(White, 0.18f), WoodLight, WoodShadow], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawRoundRect(round, wood);
        }
        using (var edge = Stroke(Outline, 4)) canvas.DrawRoundRect(round, edge);

        // DrawText expects a baseline, not a middle. 14 is 0.35 of the title's size of 40, the
        // same drop Centred uses.
        float baseline = banner.MidY + 14;
        OutlinedText(canvas, $"{Capitalised(run.Name)} player", banner.Left + 28, baseline, SKTextAlign.Left, _title);
        // Collects only what is known: a missing seed or a real time of zero is left out, and
        // without either nothing is drawn on the right.
        var tail = new List<string>();
        if (run.Summary?.Seed is { } seed) tail.Add($"seed {seed}");
        if (run.Summary is { RealSeconds: > 0 } s) tail.Add($"{s.RealSeconds.ToString("0.#", Numbers)} s real time");
        if (tail.Count > 0)
            OutlinedText(canvas, string.Join("  ·  ", tail), banner.Right - 28, banner.MidY + 9, SKTextAlign.Right, _detail);

        float x = layout.Panel.Left + 30, y = layout.Panel.Top + 122;
        // Used only to pick the percentage format. WaitShare is a fraction: 0.042 prints as "4.2
        // %", 0.25 as "25 %", and no waiting as "0 %".
        double waitHours = run.WaitMinutes / 60;
        var first = new List<(string, SKColor)>
        {
            ($"{run.LevelsFinished} of {GameConstan.levelLast} levels finished", Charcoal),
            ($"  ·  {run.Attempts} attempts", Charcoal),
            ($"  ·  play {Hours(run.PlayMinutes)} h", Charcoal),
            ($"  ·  waiting {Hours(run.WaitMinutes)} h ({(run.WaitShare * 100).ToString(waitHours > 0 && run.WaitShare < 0.1 ? "0.#" : "0", Numbers)} %)", SkyDeep),
            ("  ·  ", Charcoal),
        };
        // A long stop reason is cut to the card's width rather than run off it.
        var (outcome, colour) = Outcome(run);
        // What remains up to 30 inside the card's right edge after the runs before it. Each pass
        // drops two characters and adds the ellipsis, so "stopped: abc" becomes "stopped: a…" and
        // then "stopped: …". The text gets one character shorter each time, and the loop ends at
        // length one even if nothing fits.
        float room = layout.Panel.Right - 30 - x - first.Sum(r => _summary.MeasureText(r.Item1));
        while (outcome.Length > 1 && _summary.MeasureText(outcome) > room) outcome = outcome[..^2] + "…";
        first.Add((outcome, colour));
        Runs(canvas, x, y, _summary, first);

        if (run.Summary is { } sum)
        {
            string hard = sum.FirstHardLevel is { } h ? $"first level over three attempts: {h}" : "no level took over three attempts";
            string detail = $"coins earned {Whole(sum.CoinsEarned)}, spent {Whole(sum.CoinsSpent)}  ·  gems earned {Whole(sum.GemsEarned)}, spent {Whole(sum.GemsSpent)}  ·  {hard}";
            using var paint = Fill(Charcoal.WithAlpha(190));
            canvas.DrawText(detail, x, y + 32, SKTextAlign.Left, _detail, paint);
        }
    }

    /// <summary>
    /// The order of the arms matters: a finished run shows as finished even if it carries a stop
    /// reason, and the bare { } catches a summary whose reason is null or empty.
    /// </summary>
    private static (string, SKColor) Outcome(BotRun run) => run.Summary switch
    {
        { Finished: true } => ("finished", Lettuce.Mix(Outline, 0.25f)),
        { StopReason: { Length: > 0 } why } => ($"stopped: {why}", Tomato),
        { } => ("stopped", Tomato),
        // Totals then come from the level lines; the run was cut short before it could sum up.
        null => ("no summary line", Tomato),
    };

    private void PaintBands(SKCanvas canvas, ChartLayout layout)
    {
        foreach (var band in new[] { layout.Stars, layout.Attempts, layout.Coins })
        {
            var round = new SKRoundRect(band, 10);
            using var fill = Fill(Band);
            canvas.DrawRoundRect(round, fill);
            // The tint and the columns have square ends, so they are clipped to the band's rounded
            // corners. The clip is lifted before the edge is drawn, as it would cut off the outer
            // half of that stroke.
            canvas.Save();
            canvas.ClipRoundRect(round, antialias: true);
            using var evening = Fill(Evening);
            canvas.DrawRect(new SKRect(layout.RestaurantChangeX, band.Top, band.Right, band.Bottom), evening);
            // Faint columns every ten levels keep a level findable across the three bands.
            using var column = Stroke(Outline.WithAlpha(22), 1.5f);
            // Each line stands a whole number of slots from the plot's left edge, ten slots for
            // level 10. The last level gets none: with 60 levels the lines stop at 50.
            for (int level = 10; level < layout.LevelCount; level += 10)
            {
                float cx = layout.PlotLeft + level * layout.Slot;
                canvas.DrawLine(cx, band.Top, cx, band.Bottom, column);
            }
            canvas.Restore();
            using var edge = Stroke(Outline.WithAlpha(110), 2);
            canvas.DrawRoundRect(round, edge);
        }
        // The level numbers come from the game's constants but the second label's position from
        // the layout, so the two must agree on where the second restaurant begins.
        float labelY = layout.Stars.Top - 10;
        using var label = Fill(WoodShadow);
        canvas.DrawText($"BURGER BAR  ·  levels 1–{GameConstan.levelRestaurant2 - 1}", layout.PlotLeft + 4, labelY, SKTextAlign.Left, _label, label);
        canvas.DrawText($"GRILL  ·  levels {GameConstan.levelRestaurant2}–{GameConstan.levelLast}", layout.RestaurantChangeX + 12, labelY, SKTextAlign.Left, _label, label);
    }

    private void PaintStars(SKCanvas canvas, ChartLayout layout, BotRun run)
    {
        var band = layout.Stars;
        float radius = layout.StarRadius;
        using var gold = Fill(Mustard);
        using var empty = Fill(Outline.WithAlpha(40));
        using var edge = Stroke(Outline, 1.6f);
        using var lost = Stroke(Tomato, 3);
        foreach (var level in run.Levels)
        {
            float cx = layout.XOf(level.Level);
            // A level that was not won gets a cross in place of its stars, whatever its star count
            // says.
            if (!level.Won)
            {
                float r = radius * 0.8f, cy = band.MidY;
                canvas.DrawLine(cx - r, cy - r, cx + r, cy + r, lost);
                canvas.DrawLine(cx - r, cy + r, cx + r, cy - r, lost);
                continue;
            }
            // Three stars are drawn for each win. With Stars at 2, indexes 0 and 1 are gold with
            // an outline and index 2 is a faint shape without one.
            for (int i = 0; i < 3; i++)
            {
                var centre = layout.StarCentre(level.Level, i);
                using var star = StarPath(centre.X, centre.Y, radius);
                bool earned = i < level.Stars;
                canvas.DrawPath(star, earned ? gold : empty);
                if (earned) canvas.DrawPath(star, edge);
            }
        }
        GutterTitle(canvas, "stars", layout.PlotLeft - 44, band.MidY, MustardDeep);
    }

    private void PaintAttempts(SKCanvas canvas, ChartLayout layout, BotRun run)
    {
        // The 8 taken off the band's height is headroom above the tallest bar. It must match the
        // value LeftTicks uses for this band, or the bars and the three-attempt line no longer
        // agree with the ticks.
        var band = layout.Attempts;
        var scale = layout.AttemptScale;
        LeftTicks(canvas, layout, band, scale, v => Whole((long)v));
        // Three attempts is where a level starts to feel like a wall.
        float threeY = band.Bottom - scale.Fraction(3) * (band.Height - 8);
        // Drawn before the bars, so a bar that reaches the line covers it.
        using (var three = Stroke(Tomato.WithAlpha(150), 2))
        {
            three.PathEffect = SKPathEffect.CreateDash([10, 7], 0);
            canvas.DrawLine(band.Left, threeY, band.Right, threeY, three);
        }
        // Bars take 62 % of a slot but never less than 3: a slot of 20 gives 12.4, a slot of 4
        // would give 2.48 and is raised to 3.
        float width = Math.Max(3, layout.Slot * 0.62f);
        using var easy = Fill(Sky);
        using var hard = Fill(Tomato);
        using var edge = Stroke(Outline, 1.5f);
        foreach (var level in run.Levels)
        {
            float top = band.Bottom - scale.Fraction(level.Attempts) * (band.Height - 8);
            float cx = layout.XOf(level.Level);
            var bar = new SKRoundRect(new SKRect(cx - width / 2, top, cx + width / 2, band.Bottom - 1), 3);
            // Exactly three attempts still counts as easy; the colour changes at four, as the
            // legend says.
            canvas.DrawRoundRect(bar, level.Attempts > 3 ? hard : easy);
            canvas.DrawRoundRect(bar, edge);
        }
        GutterTitle(canvas, "attempts", layout.PlotLeft - 70, band.MidY, SkyDeep);
    }

    /// <summary>
    /// Two quantities share this band: coins use the left scale, waiting minutes the right one. The
    /// waiting bars are painted first so that the coin line stays visible on top.
    /// </summary>
    private void PaintCoinsAndWaiting(SKCanvas canvas, ChartLayout layout, BotRun run)
    {
        var band = layout.Coins;
        // Must equal the headroom LeftTicks takes for the coins band. The right-hand ticks, the
        // bars and the line all use it, so a change here has to be made there as well.
        float usable = band.Height - 10;
        // Six-figure coin counts are shortened so the ticks stay clear of the axis title.
        LeftTicks(canvas, layout, band, layout.CoinScale,
            layout.CoinScale.Top >= 100_000 ? v => v == 0 ? "0" : (v / 1000).ToString("0.#", Numbers) + "k" : v => Whole((long)v));

        var wait = layout.WaitScale;
        using (var tick = Fill(SkyDeep))
            foreach (var v in wait.Ticks())
                canvas.DrawText(Minutes(v), band.Right + 10, band.Bottom - wait.Fraction(v) * usable + 5, SKTextAlign.Left, _tick, tick);

        float width = Math.Max(3, layout.Slot * 0.7f);
        using (var waitFill = Fill(Wait))
        using (var waitEdge = Stroke(Sky.Mix(Outline, 0.2f), 1.5f))
            foreach (var level in run.Levels.Where(l => l.WaitMinutes > 0))
            {
                float cx = layout.XOf(level.Level);
                // Even a very short wait keeps a height of 2: a fraction of 0.001 on a usable
                // height of 200 would be 0.2 and vanish. Levels with no wait were already filtered
                // out.
                float top = band.Bottom - Math.Max(2, wait.Fraction(level.WaitMinutes) * usable);
                var bar = new SKRect(cx - width / 2, top, cx + width / 2, band.Bottom - 1);
                canvas.DrawRect(bar, waitFill);
                canvas.DrawRect(bar, waitEdge);
            }

        // Without levels there is no last point to put the end dot on.
        if (run.Levels.Count > 0)
        {
            using var line = new SKPath();
            foreach (var level in run.Levels)
            {
                var p = new SKPoint(layout.XOf(level.Level), band.Bottom - layout.CoinScale.Fraction(level.CoinsAfter) * usable);
                // The path is empty only before its first point, so the first level starts the
                // line and the later ones extend it in list order.
                if (line.IsEmpty) line.MoveTo(p); else line.LineTo(p);
            }
            // The same path is stroked twice, 7 wide and then 3.5, which leaves a dark rim of 1.75
            // on each side of the yellow line.
            using var under = Stroke(Outline, 7);
            using var over = Stroke(Mustard, 3.5f);
            canvas.DrawPath(line, under);
            canvas.DrawPath(line, over);
            // Marks the coins held after the last level played. With a single level the path has
            // no segment to stroke, so the dot is all that shows.
            var end = line.LastPoint;
            using var dot = Fill(Mustard);
            canvas.DrawCircle(end, 7, dot);
            using var dotEdge = Stroke(Outline, 2.5f);
            canvas.DrawCircle(end, 7, dotEdge);
        }
        GutterTitle(canvas, "coins held", layout.PlotLeft - 84, band.MidY, MustardDeep);
        GutterTitle(canvas, "waiting for hearts, min", layout.PlotRight + 80, band.MidY, SkyDeep);
    }

    private void PaintLevelAxis(SKCanvas canvas, ChartLayout layout)
    {
        using var tick = Fill(Charcoal);
        using var mark = Stroke(Outline.WithAlpha(140), 2);
        for (int level = 1; level <= layout.LevelCount; level++)
        {
            // Labels level 1 and every fifth level: 1, 5, 10, 15 and so on.
            if (level != 1 && level % 5 != 0) continue;
            float x = layout.XOf(level);
            canvas.DrawLine(x, layout.Coins.Bottom, x, layout.Coins.Bottom + 6, mark);
            canvas.DrawText(level.ToString(Numbers), x, layout.AxisLabelY, SKTextAlign.Center, _tick, tick);
        }
        Centred(canvas, "level", (layout.PlotLeft + layout.PlotRight) / 2, layout.AxisTitleY - 6, _label, WoodShadow);
    }

    /// <summary>
    /// Reaches from 30 above the stars band, between the two restaurant labels, to 4 below the
    /// coins band, so one line ties the three bands together.
    /// </summary>
    private static void PaintRestaurantChange(SKCanvas canvas, ChartLayout layout)
    {
        using var line = Stroke(WoodShadow, 3);
        line.PathEffect = SKPathEffect.CreateDash([9, 6], 0);
        float x = layout.RestaurantChangeX;
        canvas.DrawLine(x, layout.Stars.Top - 30, x, layout.Coins.Bottom + 4, line);
    }

    private void PaintLegend(SKCanvas canvas, ChartLayout layout)
    {
        // Each key repeats the colours and strokes its painter uses, so a change to a bar, star or
        // line there needs the same change here.
        var entries = new (string Text, Action<SKCanvas, SKRect> Key)[]
        {
            ("stars of the win", (c, r) => { using var s = StarPath(r.MidX, r.MidY, 10); using var f = Fill(Mustard); using var e = Stroke(Outline, 1.6f); c.DrawPath(s, f); c.DrawPath(s, e); }),
            ("not won", (c, r) => { using var p = Stroke(Tomato, 3); c.DrawLine(r.MidX - 7, r.MidY - 7, r.MidX + 7, r.MidY + 7, p); c.DrawLine(r.MidX - 7, r.MidY + 7, r.MidX + 7, r.MidY - 7, p); }),
            ("attempts", (c, r) => Swatch(c, r, Sky)),
            ("more than three attempts", (c, r) => Swatch(c, r, Tomato)),
            ("coins held after the level", (c, r) => { using var u = Stroke(Outline, 7); using var o = Stroke(Mustard, 3.5f); c.DrawLine(r.Left, r.MidY, r.Right, r.MidY, u); c.DrawLine(r.Left, r.MidY, r.Right, r.MidY, o); }),
            ("waiting for hearts before the level", (c, r) => Swatch(c, r, Wait)),
        };
        const float key = 30, afterKey = 10, between = 34;
        // The row is measured before it is drawn so that it can be centred. Six entries take 6 ×
        // 40 for keys and 5 × 34 for gaps, 410 in all, plus the widths of their texts.
        float total = entries.Sum(e => key + afterKey + _label.MeasureText(e.Text)) + between * (entries.Length - 1);
        float x = layout.Panel.MidX - total / 2, y = layout.LegendY;
        using var text = Fill(Charcoal);
        foreach (var (label, draw) in entries)
        {
            draw(canvas, new SKRect(x, y - 18, x + key, y + 2));
            x += key + afterKey;
            canvas.DrawText(label, x, y - 1, SKTextAlign.Left, _label, text);
            // The steps of x must add up the same parts as the total above, or the row drifts off
            // centre.
            x += _label.MeasureText(label) + between;
        }
    }

    private static void Swatch(SKCanvas canvas, SKRect r, SKColor colour)
    {
        // The swatch is 16 wide in the middle of its key, which leaves 7 on either side of a key
        // 30 wide.
        var round = new SKRoundRect(SKRect.Create(r.MidX - 8, r.Top, 16, r.Height), 3);
        using var fill = Fill(colour);
        using var edge = Stroke(Outline, 1.5f);
        canvas.DrawRoundRect(round, fill);
        canvas.DrawRoundRect(round, edge);
    }

    private void LeftTicks(SKCanvas canvas, ChartLayout layout, SKRect band, NiceScale scale, Func<double, string> format)
    {
        // The band is recognised by comparing rectangles. The 10 and 8 repeat the headroom of
        // PaintCoinsAndWaiting and PaintAttempts, which keeps ticks and data on one scale.
        float usable = band.Height - (band == layout.Coins ? 10 : 8);
        using var text = Fill(Charcoal);
        using var grid = Stroke(Outline.WithAlpha(30), 1.2f);
        foreach (var v in scale.Ticks())
        {
            float y = band.Bottom - scale.Fraction(v) * usable;
            // Zero gets a label but no grid line, as the bars already stand on the band's bottom
            // edge.
            if (v > 0) canvas.DrawLine(band.Left + 2, y, band.Right - 2, y, grid);
            canvas.DrawText(format(v), band.Left - 10, y + 5, SKTextAlign.Right, _tick, text);
        }
    }

    private void GutterTitle(SKCanvas canvas, string text, float x, float y, SKColor colour)
    {
        canvas.Save();
        // Turning about (x, y) itself keeps the text centred on that point while it reads from
        // bottom to top. Save and Restore confine the turn to this title.
        canvas.RotateDegrees(-90, x, y);
        Centred(canvas, text, x, y, _label, colour);
        canvas.Restore();
    }

    /// <summary>
    /// Here y is the middle of the text, while DrawText wants the baseline, so it is lowered by
    /// 0.35 of the font size: 8.4 for size 24.
    /// </summary>
    private static void Centred(SKCanvas canvas, string text, float x, float y, SKFont font, SKColor colour)
    {
        using var paint = Fill(colour);
        canvas.DrawText(text, x, y + font.Size * 0.35f, SKTextAlign.Center, font, paint);
    }

    /// <summary>
    /// The outline goes first, because its inner half would otherwise cover the letters. Its width
    /// grows with the font, 5.6 at size 40, and does not fall below 3, which size 19 would do with
    /// 2.66.
    /// </summary>
    private static void OutlinedText(SKCanvas canvas, string text, float x, float y, SKTextAlign align, SKFont font)
    {
        using var edge = Stroke(Outline, Math.Max(3, font.Size * 0.14f));
        edge.StrokeJoin = SKStrokeJoin.Round;
        canvas.DrawText(text, x, y, align, font, edge);
        using var fill = Fill(White);
        canvas.DrawText(text, x, y, align, font, fill);
    }

    /// <summary>
    /// Draws pieces of one line in different colours, moving x on by each measured width. The gaps
    /// between pieces are the spaces and dots inside their own texts.
    /// </summary>
    private static void Runs(SKCanvas canvas, float x, float y, SKFont font, IEnumerable<(string Text, SKColor Colour)> runs)
    {
        foreach (var (text, colour) in runs)
        {
            using var paint = Fill(colour);
            canvas.DrawText(text, x, y, SKTextAlign.Left, font, paint);
            x += font.MeasureText(text);
        }
    }

    /// <summary>
    /// Fills each line with as many words as fit. Repeated spaces collapse into one, and a text of
    /// spaces alone yields no line.
    /// </summary>
    private static IEnumerable<string> Wrap(string text, SKFont font, float width)
    {
        var line = "";
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            string longer = line.Length == 0 ? word : line + " " + word;
            // The length test keeps a first word that is too wide from yielding an empty line
            // before it; such a word stays whole on a line of its own and may stick out.
            if (line.Length > 0 && font.MeasureText(longer) > width)
            {
                yield return line;
                line = word;
            }
            else line = longer;
        }
        if (line.Length > 0) yield return line;
    }

    /// <summary>A five-pointed star with softened points, the game's star shape at chart size.</summary>
    private static SKPath StarPath(float cx, float cy, float radius)
    {
        // The path is handed to the caller, who must dispose it.
        var path = new SKPath();
        for (int i = 0; i < 10; i++)
        {
            // Ten corners alternate between the full radius and half of it. They start at -90
            // degrees, straight up because y grows downwards, and go on in steps of 36, so the
            // second is an inner corner at -54 degrees.
            float r = i % 2 == 0 ? radius : radius * 0.5f;
            double a = -Math.PI / 2 + i * Math.PI / 5;
            var p = new SKPoint(cx + r * (float)Math.Cos(a), cy + r * (float)Math.Sin(a));
            if (i == 0) path.MoveTo(p); else path.LineTo(p);
        }
        path.Close();
        return path;
    }

    private static SKPaint Fill(SKColor colour) => new() { Color = colour, IsAntialias = true, Style = SKPaintStyle.Fill };

    /// <summary>
    /// Round joins and caps soften the corners of stars and crosses. Each call makes a new paint,
    /// so callers may change it, as the dashed lines do, without affecting others.
    /// </summary>
    private static SKPaint Stroke(SKColor colour, float width) => new()
    {
        Color = colour, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width,
        StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round,
    };

    /// <summary>
    /// An empty name is returned as it is, since name[0] would throw.
    /// </summary>
    private static string Capitalised(string name) => name.Length == 0 ? name : char.ToUpperInvariant(name[0]) + name[1..];
    /// <summary>
    /// Shows one decimal below ten hours and none from there on: 90 minutes give "1.5", 720 give
    /// "12".
    /// </summary>
    private static string Hours(double minutes) => (minutes / 60).ToString(minutes < 600 ? "0.0" : "0", Numbers);
    private static string Whole(long n) => n.ToString("#,0", Numbers);
    /// <summary>
    /// Whole ticks print without a decimal, others with one at most: 3 gives "3", 2.5 gives "2.5".
    /// </summary>
    private static string Minutes(double v) => v.ToString(v % 1 == 0 ? "0" : "0.#", Numbers);

    /// <summary>
    /// Releases the fonts only. The typeface was passed in and is left to whoever supplied it.
    /// </summary>
    public void Dispose()
    {
        foreach (var font in new[] { _title, _summary, _detail, _label, _tick, _small }) font.Dispose();
    }
}
