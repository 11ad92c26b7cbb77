using System.Globalization;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>Counts written into a text without making strings, for labels that change while the player taps.</summary>
internal static class NumberText
{
    /// <summary>Shows "<paramref name="count"/>/<paramref name="of"/>", as a progress label reads.</summary>
    public static void Fraction(Text text, int count, int of)
    {
        Span<char> chars = stackalloc char[24];
        count.TryFormat(chars, out int n, provider: CultureInfo.InvariantCulture);
        chars[n++] = '/';
        of.TryFormat(chars[n..], out int m, provider: CultureInfo.InvariantCulture);
        text.SetChars(chars[..(n + m)]);
    }
}
