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

    public static void Write(Stream stream, Dictionary<string, PrefValue> values)
    {
        var keys = new string[values.Count];
        values.Keys.CopyTo(keys, 0);
        // Sorted, so that the same preferences always make the same file.
        Array.Sort(keys, StringComparer.Ordinal);

        using var w = new Utf8JsonWriter(stream, WriterOptions);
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

    /// <summary>Reads a whole file into <paramref name="into"/>; on any problem returns false with a short reason and leaves nothing half-read.</summary>
    public static bool TryRead(ReadOnlyMemory<byte> json, Dictionary<string, PrefValue> into, out string problem)
    {
        var read = new Dictionary<string, PrefValue>(StringComparer.Ordinal);
        try
        {
            using var doc = JsonDocument.Parse(json);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return Fail("the document is not a JSON object", out problem);
            foreach (var section in doc.RootElement.EnumerateObject())
            {
                switch (section.Name)
                {
                    case "version":
                        if (!section.Value.TryGetInt32OrFalse(out var version) || version != Version)
                            return Fail($"unknown format version {section.Value.GetRawText()}", out problem);
                        break;
                    case IntSection:
                    case FloatSection:
                    case StringSection:
                        if (!ReadSection(section, read, out problem)) return false;
                        break;
                    default:
                        return Fail($"unexpected entry \"{section.Name}\"", out problem);
                }
            }
        }
        catch (JsonException e)
        {
            return Fail($"not valid JSON: {e.Message}", out problem);
        }

        into.Clear();
        foreach (var (k, v) in read) into[k] = v;
        problem = "";
        return true;
    }

    private static bool ReadSection(JsonProperty section, Dictionary<string, PrefValue> into, out string problem)
    {
        if (section.Value.ValueKind != JsonValueKind.Object) return Fail($"\"{section.Name}\" is not an object", out problem);
        foreach (var entry in section.Value.EnumerateObject())
        {
            if (!TryReadValue(section.Name, entry.Value, out var value))
                return Fail($"\"{entry.Name}\" is not a valid {section.Name}: {entry.Value.GetRawText()}", out problem);
            if (!into.TryAdd(entry.Name, value))
                return Fail($"\"{entry.Name}\" appears more than once", out problem);
        }
        problem = "";
        return true;
    }

    private static bool TryReadValue(string section, JsonElement e, out PrefValue value)
    {
        value = default;
        switch (section)
        {
            case IntSection when e.TryGetInt32OrFalse(out var i):
                value = PrefValue.Of(i);
                return true;
            case FloatSection when e.ValueKind == JsonValueKind.Number && e.TryGetSingle(out var f) && float.IsFinite(f):
                value = PrefValue.Of(f);
                return true;
            case FloatSection when e.ValueKind == JsonValueKind.String:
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
            case StringSection when e.ValueKind == JsonValueKind.String:
                value = PrefValue.Of(e.GetString()!);
                return true;
            default:
                return false;
        }
    }

    private static bool TryGetInt32OrFalse(this JsonElement e, out int value)
    {
        value = 0;
        return e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out value);
    }

    private static bool Fail(string why, out string problem)
    {
        problem = why;
        return false;
    }
}
