/*
 * Holds the shared colours as read-only constants, so that the screen builders refer to one value
 * by name and a change here reaches each screen that uses it.
 */
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>The game's colours, so every screen looks like one game.</summary>
public static class Palette
{
    /// <summary>
    /// A see-through tint is made where it is needed, for example Charcoal.WithAlpha(0.2f) for a
    /// progress track, and the shared value stays as it is.
    /// </summary>
    public static readonly Color Outline = Color.FromHex("#4A2A12");
    public static readonly Color Cream = Color.FromHex("#FFF4DC");
    public static readonly Color WoodLight = Color.FromHex("#B8743A");
    public static readonly Color WoodDark = Color.FromHex("#8A5226");
    public static readonly Color Tomato = Color.FromHex("#E8473A");
    public static readonly Color Mustard = Color.FromHex("#F5B72E");
    public static readonly Color Lettuce = Color.FromHex("#5CB83A");
    public static readonly Color Sky = Color.FromHex("#4FA8E0");
    public static readonly Color Charcoal = Color.FromHex("#2E2A26");
    public static readonly Color White = Color.White;
    /// <summary>Behind modal popups.</summary>
    public static readonly Color Dim = new(0.08f, 0.05f, 0.03f, 0.6f);
}
