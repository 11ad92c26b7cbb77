using System.Globalization;
using System.Text.Json;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// The desktop's analytics: one JSON line per event (time, event, parameter, value) appended to a file in the data
/// folder. A file past <see cref="RollBytes"/> is moved aside to ".1" before the next line, so it never grows without end.
/// A folder that cannot be written is said once; play goes on.
/// </summary>
public sealed class AnalyticsFile : IAnalytics
{
    public const string FileName = "analytics.jsonl";
    public const long RollBytes = 1024 * 1024;

    private readonly string _path;
    private bool _failed;

    public AnalyticsFile(string folder) => _path = Path.Combine(folder, FileName);

    public string FilePath => _path;

    public void LogEvent(string eventName, string? parameterName, float value)
    {
        try
        {
            var info = new FileInfo(_path);
            if (info.Exists && info.Length >= RollBytes) File.Move(_path, _path + ".1", overwrite: true);
            using var stream = new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.Read);
            using (var json = new Utf8JsonWriter(stream))
            {
                json.WriteStartObject();
                json.WriteString("time", WallClock.UtcNow.ToString("o", CultureInfo.InvariantCulture));
                json.WriteString("event", eventName);
                if (parameterName != null) json.WriteString("parameter", parameterName);
                json.WriteNumber("value", value);
                json.WriteEndObject();
            }
            stream.WriteByte((byte)'\n');
            _failed = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (_failed) return;
            _failed = true;
            Log.Error($"Analytics cannot be written to {_path}: {e.Message}");
        }
    }
}
