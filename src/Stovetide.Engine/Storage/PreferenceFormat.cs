using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Stovetide.Engine;

/// <summary>
/// The preferences file: one JSON object with a section per type, so that an int read back is an int
/// and a float a float.
/// <code>{ "version": 1, "int": { "Coins": 120 }, "float": { "Music": 0.8 }, "string": { "Name": "Sam" } }</code>
/// Floats are written in the shortest form that reads back to the same bits, always with a '.' decimal point;
/// NaN and the infinities, which JSON has no numbers for, are written as the strings "NaN", "Infinity", "-Infinity".
/// </summary>
internal static class PreferenceFormat
{
    public const int Version = 1;
    private const string IntSection = "int", FloatSection = "float", StringSection = "string";

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        // The file is read by people too: keep names like "Zoë" legible.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    // People edit the file by hand: a comment or a trailing comma is no reason to drop anything.
    private static readonly JsonReaderOptions ReaderOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public static void Write(IBufferWriter<byte> output, Dictionary<string, PrefValue> values)
    {
        var keys = new string[values.Count];
        values.Keys.CopyTo(keys, 0);
        // Sorted, so that the same preferences always make the same file.
        Array.Sort(keys, StringComparer.Ordinal);

        using var w = new Utf8JsonWriter(output, WriterOptions);
        w.WriteStartObject();
        w.WriteNumber("version", Version);
        WriteSection(w, IntSection, PrefKind.Int, keys, values);
        WriteSection(w, FloatSection, PrefKind.Float, keys, values);
        WriteSection(w, StringSection, PrefKind.String, keys, values);
        w.WriteEndObject();
    }

    private static void WriteSection(Utf8JsonWriter w, string name, PrefKind kind, string[] keys, Dictionary<string, PrefValue> values)
    {
        w.WriteStartObject(name);
        foreach (var key in keys)
        {
            var v = values[key];
            if (v.Kind != kind) continue;
            w.WritePropertyName(key);
            switch (kind)
            {
                case PrefKind.Int: w.WriteNumberValue(v.Int); break;
                case PrefKind.Float when float.IsFinite(v.Float): w.WriteNumberValue(v.Float); break;
                case PrefKind.Float: w.WriteStringValue(NonFiniteName(v.Float)); break;
                default: w.WriteStringValue(v.String); break;
            }
        }
        w.WriteEndObject();
    }

    private static string NonFiniteName(float f) => float.IsNaN(f) ? "NaN" : f > 0 ? "Infinity" : "-Infinity";

    /// <summary>
    /// Reads every entry that can be read into <paramref name="into"/>. Each entry that cannot be read is left out
    /// and described in <see cref="PreferenceRead.Problems"/>; a key given twice keeps its last readable value.
    /// A file of a newer format is not read at all.
    /// </summary>
    public static PreferenceRead Read(ReadOnlySpan<byte> json, Dictionary<string, PrefValue> into)
    {
        var read = new PreferenceRead();
        json = json.StartsWith(Encoding.UTF8.Preamble) ? json[Encoding.UTF8.Preamble.Length..] : json;
        var reader = new Utf8JsonReader(json, ReaderOptions);
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                read.Problems.Add("the file is not a JSON object");
                return read;
            }
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var name = Name(ref reader, out var shown);
                reader.Read();
                switch (name)
                {
                    case "version":
                        ReadVersion(ref reader, read);
                        break;
                    case IntSection or FloatSection or StringSection when reader.TokenType == JsonTokenType.StartObject:
                        ReadSection(ref reader, name, into, read);
                        break;
                    case IntSection or FloatSection or StringSection:
                        read.Problems.Add($"\"{name}\" is not an object: {Shown(ref reader)}");
                        reader.Skip();
                        break;
                    default:
                        read.Problems.Add($"unknown entry \"{shown}\"");
                        reader.Skip();
                        break;
                }
                if (read.NewerVersion != null) break;
            }
        }
        catch (JsonException e)
        {
            // What was read before the break stays; the rest of the file cannot be followed.
            read.Problems.Add($"not valid JSON from line {e.LineNumber + 1}: {e.Message}");
        }
        if (read.NewerVersion != null) into.Clear();
        return read;
    }

    private static void ReadVersion(ref Utf8JsonReader reader, PreferenceRead read)
    {
        if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var version) && version >= 1)
        {
            if (version > Version) read.NewerVersion = version;
            return;
        }
        read.Problems.Add($"\"version\" is not a format number: {Shown(ref reader)}");
        reader.Skip();
    }

    private static void ReadSection(ref Utf8JsonReader reader, string section, Dictionary<string, PrefValue> into, PreferenceRead read)
    {
        // An entry counts once the token after it reads: a number at a point where the file breaks off may be cut short.
        string? pendingKey = null;
        PrefValue pending = default;
        while (true)
        {
            bool more = reader.Read();
            if (pendingKey != null)
            {
                if (!into.TryAdd(pendingKey, pending))
                {
                    into[pendingKey] = pending;
                    read.Problems.Add($"\"{pendingKey}\" appears more than once (the last one is kept)");
                }
                pendingKey = null;
            }
            if (!more || reader.TokenType != JsonTokenType.PropertyName) return;

            var key = Name(ref reader, out var shown);
            reader.Read();
            if (key == null)
            {
                read.Problems.Add($"a key in \"{section}\" is not valid text: \"{shown}\"");
                reader.Skip();
            }
            else if (!TryReadValue(section, ref reader, out pending))
            {
                read.Problems.Add($"\"{key}\" is not a valid {section}: {Shown(ref reader)}");
                read.Dropped.Add(key);
                reader.Skip();
            }
            else pendingKey = key;
        }
    }

    /// <summary>A property name, or null (with a readable stand-in) when its bytes are not valid UTF-8.</summary>
    private static string? Name(ref Utf8JsonReader reader, out string shown)
    {
        try
        {
            shown = reader.GetString()!;
            return shown;
        }
        catch (InvalidOperationException)
        {
            shown = Lossy(reader.ValueSpan);
            return null;
        }
    }

    private static bool TryReadValue(string section, ref Utf8JsonReader e, out PrefValue value)
    {
        value = default;
        try
        {
            switch (section)
            {
                case IntSection when e.TokenType == JsonTokenType.Number && e.TryGetInt32(out var i):
                    value = PrefValue.Of(i);
                    return true;
                case FloatSection when e.TokenType == JsonTokenType.Number && e.TryGetSingle(out var f) && float.IsFinite(f):
                    value = PrefValue.Of(f);
                    return true;
                case FloatSection when e.TokenType == JsonTokenType.String:
                    float? named = e.GetString() switch
                    {
                        "NaN" => float.NaN,
                        "Infinity" => float.PositiveInfinity,
                        "-Infinity" => float.NegativeInfinity,
                        _ => null,
                    };
                    if (named is not { } n) return false;
                    value = PrefValue.Of(n);
                    return true;
                case StringSection when e.TokenType == JsonTokenType.String:
                    value = PrefValue.Of(e.GetString()!);
                    return true;
                default:
                    return false;
            }
        }
        catch (InvalidOperationException)
        {
            // Text that is not valid UTF-8.
            return false;
        }
    }

    /// <summary>The value under the reader as it stands in the file, shortened, for a log line.</summary>
    private static string Shown(ref Utf8JsonReader reader)
    {
        string text = reader.TokenType switch
        {
            JsonTokenType.StartObject => "an object",
            JsonTokenType.StartArray => "a list",
            JsonTokenType.String => "\"" + Lossy(reader.ValueSpan) + "\"",
            _ => Lossy(reader.ValueSpan),
        };
        return text.Length <= 40 ? text : text[..37] + "...";
    }

    // Invalid bytes become U+FFFD, so the log can still show roughly what was there.
    private static string Lossy(ReadOnlySpan<byte> bytes) => Encoding.UTF8.GetString(bytes);
}

/// <summary>What reading a preferences file found besides the values.</summary>
internal sealed class PreferenceRead
{
    /// <summary>One short description per entry that was left out or overridden.</summary>
    public List<string> Problems { get; } = new();
    /// <summary>Keys whose value could not be read.</summary>
    public List<string> Dropped { get; } = new();
    /// <summary>The format version, when it is newer than this build reads.</summary>
    public int? NewerVersion { get; set; }
}
