/*
 * Plays the part of the graph server: Answer takes a path, a method and a form and returns JSON
 * text or an error, before it returns. It splits the path into parts, handles a post first, and
 * matches the rest against the known routes, whose methods build their answers through Json. The
 * player's score and like come from the delegates given to the constructor, asked anew for each
 * answer that needs them.
 */
using System.Globalization;
using System.Text.Json;

namespace Stovetide.Game;

/// <summary>
/// Answers the graph paths the game sends from the local profile: scores best first, the player, pictures,
/// invitable friends, liked pages, and a posted score. Any other path is an error; nothing in a path reaches the file system.
/// </summary>
public sealed class LocalGraph(SocialProfile profile, Func<long> myScore, Action<long> storeMyScore, Func<bool>? likesGamePage = null)
{
    /// <summary>
    /// Both the upper bound of a "limit" in the query and the value used when none is readable.
    /// </summary>
    private const int MaxLimit = 500;

    public SocialAnswer Answer(string path, string method, IReadOnlyDictionary<string, string>? form)
    {
        string route = path.TrimStart('/');
        string query = "";
        // "/me/invitable_friends?limit=25" becomes the parts "me" and "invitable_friends" with the
        // query "limit=25".
        int q = route.IndexOf('?');
        if (q >= 0) { query = route[(q + 1)..]; route = route[..q]; }
        string[] parts = route.Split('/');
        // Unescaped only after the split, so an id holding an escaped slash stays one part.
        for (int i = 0; i < parts.Length; i++) parts[i] = Uri.UnescapeDataString(parts[i]);
        bool post = string.Equals(method, "POST", StringComparison.OrdinalIgnoreCase);

        // A score must be a whole number from 0 up; a negative or unreadable one ends in the error
        // below, with nothing stored.
        if (post)
        {
            if (parts is ["me", "scores"] && form != null && form.TryGetValue("score", out var text)
                && long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long score) && score >= 0)
            {
                storeMyScore(score);
                return Json(w => w.WriteBoolean("success", true));
            }
            return Error("cannot post to " + route);
        }
        // Any method other than POST is answered as a read. An id that Find does not know fails
        // its arm and falls to the error.
        return parts switch
        {
            ["app", "scores"] => Scores(),
            [var app, "scores"] when app == Constants.AppID => Scores(),
            ["me", "score"] => Json(w => { w.WriteStartArray("data"); w.WriteStartObject(); w.WriteNumber("score", myScore()); w.WriteEndObject(); w.WriteEndArray(); }),
            ["me"] => Json(w => { w.WriteString("id", profile.Me.Id); w.WriteString("name", profile.Me.Name); }),
            ["me", "invitable_friends"] => Invitable(Limit(query)),
            ["me", "likes"] => Likes(),
            ["me", "picture"] => Picture(profile.Me),
            [var id, "picture"] when Find(id) is { } who => Picture(who),
            _ => Error("unknown path " + route),
        };
    }

    private SocialPerson? Find(string id) => id == profile.Me.Id ? profile.Me : profile.Friends.Find(f => f.Id == id);

    private SocialAnswer Scores()
    {
        // Friends who do not play are left out; the player is added even with a score of 0, so the
        // list has at least one row.
        var rows = profile.Friends.Where(f => f.Plays).Select(f => (f.Id, f.Name, f.Score)).ToList();
        rows.Add((profile.Me.Id, profile.Me.Name, myScore()));
        // Comparing b with a puts the highest first: 300 comes before 120. The sort is not stable,
        // so equal scores have no promised order.
        rows.Sort((a, b) => b.Score.CompareTo(a.Score));
        return Json(w =>
        {
            w.WriteStartArray("data");
            foreach (var (id, name, score) in rows)
            {
                w.WriteStartObject();
                w.WriteNumber("score", score);
                w.WriteStartObject("user");
                w.WriteString("name", name);
                w.WriteString("id", id);
                w.WriteEndObject();
                w.WriteEndObject();
            }
            w.WriteEndArray();
        });
    }

    /// <summary>
    /// Friends who do not play yet, in profile order, each with the address nested as
    /// picture.data.url; a missing picture gives an empty address.
    /// </summary>
    private SocialAnswer Invitable(int limit) => Json(w =>
    {
        w.WriteStartArray("data");
        foreach (var f in profile.Friends.Where(f => !f.Plays).Take(limit))
        {
            w.WriteStartObject();
            w.WriteString("id", f.Id);
            w.WriteString("name", f.Name);
            w.WriteStartObject("picture");
            w.WriteStartObject("data");
            w.WriteString("url", f.Picture ?? "");
            w.WriteEndObject();
            w.WriteEndObject();
            w.WriteEndObject();
        }
        w.WriteEndArray();
    });

    // The player's liked pages: only the game's page is known here.
    private SocialAnswer Likes() => Json(w =>
    {
        w.WriteStartArray("data");
        // Without a delegate the page counts as not liked, and the list is empty.
        if (likesGamePage?.Invoke() == true)
        {
            w.WriteStartObject();
            w.WriteString("id", Constants.AppID);
            w.WriteEndObject();
        }
        w.WriteEndArray();
    });

    /// <summary>
    /// An empty address stands for no picture; PictureLoader.IsFetchable refuses it.
    /// </summary>
    private static SocialAnswer Picture(SocialPerson who) => Json(w =>
    {
        w.WriteStartObject("data");
        w.WriteString("url", who.Picture ?? "");
        w.WriteEndObject();
    });

    /// <summary>
    /// The first readable limit wins. Only digits are accepted, so "limit=-5" is passed over and
    /// gives 500, as does "limit=1000"; "limit=0" gives no friends.
    /// </summary>
    private static int Limit(string query)
    {
        foreach (var pair in query.Split('&'))
            if (pair.StartsWith("limit=", StringComparison.Ordinal)
                && int.TryParse(pair[6..], NumberStyles.None, CultureInfo.InvariantCulture, out int n))
                return Math.Clamp(n, 0, MaxLimit);
        return MaxLimit;
    }

    private static SocialAnswer Error(string why) => new(null, why);

    private static SocialAnswer Json(Action<Utf8JsonWriter> body)
    {
        using var stream = new MemoryStream();
        // The writer is disposed before the stream is read, because disposing flushes what it
        // still buffers. The body writes only properties; the outer object is opened and closed
        // here.
        using (var w = new Utf8JsonWriter(stream))
        {
            w.WriteStartObject();
            body(w);
            w.WriteEndObject();
        }
        return new SocialAnswer(System.Text.Encoding.UTF8.GetString(stream.ToArray()), null);
    }
}
