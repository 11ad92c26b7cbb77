using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Stovetide.Game;

/// <summary>Reads and writes a table's text: one object whose only member "list" holds the rows, members named as the fields.</summary>
public static partial class JsonHelper
{
    private sealed class Wrapper<T>
    {
        public T[]? list;
    }

    // The game's own tables are read with code made at build time (no reflection to warm up at start-up); any other
    // row type still reads, through reflection.
    [JsonSourceGenerationOptions(IncludeFields = true, ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true)]
    [JsonSerializable(typeof(Wrapper<GamePlay>))]
    [JsonSerializable(typeof(Wrapper<Food>))]
    [JsonSerializable(typeof(Wrapper<Mission>))]
    [JsonSerializable(typeof(Wrapper<TimeInitCus>))]
    [JsonSerializable(typeof(Wrapper<Upgrade>))]
    private sealed partial class Tables : JsonSerializerContext;

    private static readonly IJsonTypeInfoResolver Resolver = JsonTypeInfoResolver.Combine(Tables.Default, new DefaultJsonTypeInfoResolver());

    private static readonly JsonSerializerOptions Compact = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        TypeInfoResolver = Resolver,
    };

    private static readonly JsonSerializerOptions Indented = new(Compact) { WriteIndented = true };

    // A saved copy was written whole by the game: a member missing from a row, or a null text, means damage.
    private static readonly JsonSerializerOptions Whole = new(Compact)
    {
        RespectNullableAnnotations = true,
        TypeInfoResolver = Resolver.WithAddedModifier(static info => { foreach (var member in info.Properties) member.IsRequired = true; }),
    };

    /// <summary>
    /// Reads an empty table of every row type once, on a worker: the serializer's first use costs more than all the
    /// tables together, and a start that calls this early has it done by the time it reads them.
    /// </summary>
    public static Task WarmUp() => Task.Run(static () =>
    {
        const string empty = """{"list":[]}""";
        FromJson<GamePlay>(empty);
        FromJson<Food>(empty);
        FromJson<Mission>(empty);
        FromJson<TimeInitCus>(empty);
        FromJson<Upgrade>(empty);
        FromWholeJson<GamePlay>(empty);
    });

    /// <summary>The rows of a table text.</summary>
    /// <exception cref="JsonException">The text is not JSON, has no "list" array, or holds an empty row or a value of the wrong kind.</exception>
    public static T[] FromJson<T>(string json)
        => Rows(JsonSerializer.Deserialize<Wrapper<T>>(json, Compact));

    private static T[] Rows<T>(Wrapper<T>? wrapper)
    {
        if (wrapper == null) throw new JsonException("the text holds no object");
        var rows = wrapper.list ?? throw new JsonException("the object has no \"list\" array");
        for (int i = 0; i < rows.Length; i++)
            if (rows[i] is null) throw new JsonException($"row {i} of \"list\" is null");
        return rows;
    }

    /// <summary>The rows of a text the game wrote itself: like <see cref="FromJson{T}"/>, and every row must carry every field.</summary>
    /// <exception cref="JsonException">As for FromJson, or a row lacks a field or holds null for a text.</exception>
    public static T[] FromWholeJson<T>(string json) => Rows(JsonSerializer.Deserialize<Wrapper<T>>(json, Whole));

    public static string ToJson<T>(T[] array) => ToJson(array, false);

    public static string ToJson<T>(T[] array, bool prettyPrint)
        => JsonSerializer.Serialize(new Wrapper<T> { list = array }, prettyPrint ? Indented : Compact);
}
