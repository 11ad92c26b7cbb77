using SkiaSharp;
using Stovetide.Desktop.Rendering;
using Stovetide.Engine;

namespace Stovetide.Desktop.Report;

/// <summary>The game's own typeface for the report, or Skia's default where the shipped font file cannot be read.</summary>
internal static class ReportFont
{
    public static SKTypeface Load()
    {
        string path = FontLibrary.DefaultFontPath;
        if (File.Exists(path) && SKTypeface.FromFile(path) is { } shipped) return shipped;
        Log.Warning($"Report: the font {path} could not be read; the picture uses the default typeface.");
        return SKTypeface.CreateDefault();
    }
}
