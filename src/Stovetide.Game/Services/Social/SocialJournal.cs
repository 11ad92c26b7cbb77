/*
 * Appends one JSON object per call to the log file, reopening it each time, with the time and kind
 * first and the caller's fields after them.
 */
using System.Globalization;
using System.Text.Json;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>What the local social network would have sent: app events, requests and shares, one JSON line each in "social.jsonl".</summary>
public sealed class SocialJournal(string folder)
{
    public const string FileName = "social.jsonl";
    private readonly string _path = Path.Combine(folder, FileName);
    private bool _failed;

    public void Write(string kind, Action<Utf8JsonWriter> fields)
    {
        try
        {
            using var stream = new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.Read);
            // The writer's block ends before the newline is written, because disposing it flushes
            // the object to the stream, which stays open.
            using (var json = new Utf8JsonWriter(stream))
            {
                json.WriteStartObject();
                json.WriteString("time", WallClock.UtcNow.ToString("o", CultureInfo.InvariantCulture));
                json.WriteString("kind", kind);
                fields(json);
                json.WriteEndObject();
            }
            stream.WriteByte((byte)'\n');
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Only the first failure is logged; later writes still try the file.
            if (_failed) return;
            _failed = true;
            Log.Error($"Social log cannot be written to {_path}: {e.Message}");
        }
    }
}
