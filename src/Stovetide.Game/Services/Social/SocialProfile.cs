using System.Text.Json;
using System.Text.Json.Serialization;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>One person in the local social file: the player or a friend.</summary>
public sealed class SocialPerson
{
    [JsonPropertyName("id")] public string Id { get; set; } = "";
    [JsonPropertyName("name")] public string Name { get; set; } = "";
    [JsonPropertyName("score")] public long Score { get; set; }
    [JsonPropertyName("picture")] public string? Picture { get; set; }
    [JsonPropertyName("likes")] public int Likes { get; set; }
    /// <summary>Plays the game already (on the leaderboard); otherwise someone to invite.</summary>
    [JsonPropertyName("plays")] public bool Plays { get; set; } = true;
}

/// <summary>The local profile and friends, read from "social.json" in the data folder.</summary>
public sealed partial class SocialProfile
{
    // Read with code made at build time: the menu reads this file in its first frame, before reflection is warm.
    [JsonSerializable(typeof(SocialProfile))]
    private sealed partial class ProfileJson : JsonSerializerContext;

    public const string FileName = "social.json";
    private const int MaxFriends = 1000, MaxText = 200;
    private const long MaxFileBytes = 1024 * 1024;

    [JsonPropertyName("me")] public SocialPerson Me { get; set; } = new() { Id = "me", Name = "Player" };
    [JsonPropertyName("friends")] public List<SocialPerson> Friends { get; set; } = [];

    /// <summary>
    /// Reads the file, first copying the shipped sample there when there is none. A file that cannot be read or
    /// is not the expected JSON gives a log line and an empty list of friends.
    /// </summary>
    public static SocialProfile Load(string dataFolder, string? sample)
    {
        string path = Path.Combine(dataFolder, FileName);
        try
        {
            if (!File.Exists(path) && sample != null) File.WriteAllText(path, sample);
            if (!File.Exists(path)) return new SocialProfile();
            if (new FileInfo(path).Length > MaxFileBytes) throw new InvalidDataException("the file is larger than 1 MB");
            var read = JsonSerializer.Deserialize(File.ReadAllText(path), ProfileJson.Default.SocialProfile) ?? throw new InvalidDataException("the file is empty");
            return read.Cleaned();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidDataException)
        {
            Log.Warning($"The social file {path} cannot be read ({e.Message}); no friends this time.");
            return new SocialProfile();
        }
    }

    /// <summary>Drops entries without an id or with one seen before, and trims texts to a sane length.</summary>
    private SocialProfile Cleaned()
    {
        Me ??= new SocialPerson { Id = "me", Name = "Player" };
        if (string.IsNullOrWhiteSpace(Me.Id)) Me.Id = "me";
        Clean(Me);
        var seen = new HashSet<string>(StringComparer.Ordinal) { Me.Id };
        var kept = new List<SocialPerson>();
        foreach (var f in Friends ?? [])
        {
            if (f == null || string.IsNullOrWhiteSpace(f.Id) || !seen.Add(f.Id) || kept.Count >= MaxFriends) continue;
            Clean(f);
            kept.Add(f);
        }
        Friends = kept;
        return this;
    }

    private static void Clean(SocialPerson p)
    {
        p.Id = Cut(p.Id);
        p.Name = Cut(p.Name ?? "");
        if (p.Picture != null) p.Picture = p.Picture.Length > 2048 ? null : p.Picture;
        if (p.Score < 0) p.Score = 0;
    }

    private static string Cut(string s) => s.Length > MaxText ? s[..MaxText] : s;
}
