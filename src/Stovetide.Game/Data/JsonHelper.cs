using System.Text.Json;

namespace Stovetide.Game;

/// <summary>Reads and writes a table's text: one object whose only member "list" holds the rows, members named as the fields.</summary>
public static class JsonHelper
{
    private sealed class Wrapper<T>
    {
        public T[]? list;
    }

    private static readonly JsonSerializerOptions Compact = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private static readonly JsonSerializerOptions Indented = new(Compact) { WriteIndented = true };

    /// <summary>The rows of a table text.</summary>
    /// <exception cref="JsonException">The text is not JSON, has no "list" array, or holds an empty row or a value of the wrong kind.</exception>
    public static T[] FromJson<T>(string json)
    {
        var wrapper = JsonSerializer.Deserialize<Wrapper<T>>(json, Compact)
            ?? throw new JsonException("the text holds no object");
        var rows = wrapper.list ?? throw new JsonException("the object has no \"list\" array");
        for (int i = 0; i < rows.Length; i++)
            if (rows[i] is null) throw new JsonException($"row {i} of \"list\" is null");
        return rows;
    }

    public static string ToJson<T>(T[] array) => ToJson(array, false);

    public static string ToJson<T>(T[] array, bool prettyPrint)
        => JsonSerializer.Serialize(new Wrapper<T> { list = array }, prettyPrint ? Indented : Compact);
}
