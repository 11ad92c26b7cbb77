using System.Collections;
using System.Reflection;
using System.Security.Cryptography;
using System.Text;
using Stovetide.Engine;

namespace Stovetide.Desktop.Rendering;

/// <summary>
/// A fingerprint of what a sprite is painted from: its name, size and density, and its painter, down through the
/// values the painter's closures hold (colours, sizes, which person, which pose). Two sprites with one name but
/// different colours get different fingerprints, so a cached painting is only ever reused for the same picture.
/// </summary>
internal static class SpriteRecipe
{
    private const int MaxDepth = 6, MaxLength = 1 << 16;

    public static string Of(Sprite sprite, float density)
    {
        var sb = new StringBuilder(256);
        sb.Append(sprite.Name).Append('|').Append(sprite.NativeSize.X).Append('x').Append(sprite.NativeSize.Y)
          .Append('@').Append(density).Append('/').Append(sprite.Density).Append('|');
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        Write(sb, sprite.Recipe, 0, seen);
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(sb.ToString())))[..32];
    }

    private static void Write(StringBuilder sb, object? value, int depth, HashSet<object> seen)
    {
        switch (value)
        {
            case null: sb.Append("null;"); return;
            case string s: sb.Append('"').Append(s).Append("\";"); return;
            case Enum or IFormattable or bool or char: sb.Append(Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture)).Append(';'); return;
            // Other sprites and live objects are named, never walked: a painter draws from values, not from them.
            case Sprite other: sb.Append("sprite:").Append(other.Name).Append(';'); return;
            case EngineObject or Type or MemberInfo or Array { Length: > 4096 }: sb.Append(value.GetType().FullName).Append(';'); return;
        }
        var type = value.GetType();
        if (depth >= MaxDepth || sb.Length > MaxLength) { sb.Append(type.FullName).Append("…;"); return; }
        if (!type.IsValueType && !seen.Add(value)) { sb.Append("^;"); return; }
        if (value is Delegate d)
        {
            foreach (var part in d.GetInvocationList())
            {
                sb.Append(part.Method.DeclaringType?.FullName).Append("::").Append(part.Method.Name).Append('(');
                Write(sb, part.Target, depth + 1, seen);
                sb.Append(')');
            }
            return;
        }
        if (value is IEnumerable list && value is not Sprite)
        {
            sb.Append('[');
            foreach (var item in list) Write(sb, item, depth + 1, seen);
            sb.Append(']');
            return;
        }
        sb.Append(type.FullName).Append('{');
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                sb.Append(f.Name).Append('=');
                Write(sb, f.GetValue(value), depth + 1, seen);
            }
        sb.Append('}');
    }
}
