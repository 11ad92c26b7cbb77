using SkiaSharp;

namespace Stovetide.Game;

/// <summary>
/// How an upgrade level shows on kitchen ware: level 1 plain and worn (greyed, scratched), level 2 clean and
/// coloured (a gloss), level 3 polished (richer colour, a gold trim, a shine and a twinkle).
/// </summary>
internal readonly record struct Finish(int Level)
{
    public bool Worn => Level <= 1;
    public bool Polished => Level >= 3;

    /// <summary>The body colour of ware at this level.</summary>
    public SKColor Ware(SKColor c) => Level switch
    {
        <= 1 => c.Dull(0.55f).Darken(0.06f),
        2 => c,
        _ => ArtPalette.Mix(c, c.Darken(0.2f), 0.15f),
    };

    /// <summary>Scratches on worn ware; nothing on better levels.</summary>
    public void Wear(Ink ink, SKPath body, int seed, int count = 7)
    {
        if (Worn) ink.Scuffs(body, count, seed);
    }

    /// <summary>The gloss of clean ware and, at the top level, a shine streak and a twinkle.</summary>
    public void Gleam(Ink ink, SKRect area)
    {
        if (Worn) return;
        float s = Math.Min(area.Width, area.Height);
        ink.Gloss(area.Left + area.Width * 0.28f, area.Top + area.Height * 0.25f, s * 0.2f, s * 0.07f, -30f, Polished ? 0.75f : 0.5f);
        if (Polished)
        {
            ink.Gloss(area.Left + area.Width * 0.45f, area.Top + area.Height * 0.32f, s * 0.08f, s * 0.035f, -30f, 0.6f);
            ink.Sparkle(area.Right - area.Width * 0.16f, area.Top + area.Height * 0.14f, Math.Clamp(s * 0.13f, 7f, 22f));
        }
    }

    /// <summary>On polished ware, a gold band along a smooth curve through x, y pairs (rims, lips, bases).</summary>
    public void GoldBand(Ink ink, float width, params float[] xy)
    {
        if (Polished) ink.GoldRim(ink.CurvePath(xy), width);
    }
}
