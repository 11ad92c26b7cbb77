using SkiaSharp;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>The painters' colours of <see cref="ArtPalette"/> as tints for the screens, so every screen looks like one game.</summary>
public static class Palette
{
    public static readonly Color Outline = Tint(ArtPalette.Outline);
    public static readonly Color Cream = Tint(ArtPalette.Cream);
    public static readonly Color WoodLight = Tint(ArtPalette.WoodLight);
    public static readonly Color WoodDark = Tint(ArtPalette.WoodShadow);
    public static readonly Color Tomato = Tint(ArtPalette.Tomato);
    public static readonly Color Mustard = Tint(ArtPalette.Mustard);
    public static readonly Color Lettuce = Tint(ArtPalette.Lettuce);
    public static readonly Color Sky = Tint(ArtPalette.Sky);
    public static readonly Color Charcoal = Tint(ArtPalette.Charcoal);
    public static readonly Color White = Color.White;
    /// <summary>Behind modal popups.</summary>
    public static readonly Color Dim = new(0.08f, 0.05f, 0.03f, 0.6f);

    private static Color Tint(SKColor c) => Color.FromHex($"#{c.Red:X2}{c.Green:X2}{c.Blue:X2}");
}
