using System.Globalization;
using System.Text.Json;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// The desktop's analytics: one JSON line per event (time, event, parameter, value), and one per setting (collection,
/// user property, user id, current screen), appended to a file in the data folder. A file past <see cref="RollBytes"/> is moved aside to ".1" before the next line, so it never grows without end.
/// A folder that cannot be written is said once; play goes on.
/// </summary>
public sealed class AnalyticsFile : IAnalytics
{
    public const string FileName = "analytics.jsonl";
    public const long RollBytes = 1024 * 1024;

    private readonly string _folder, _path;
    private bool _failed;

    public AnalyticsFile(string folder)
    {
        _folder = folder;
        _path = Path.Combine(folder, FileName);
    }

    public string FilePath => _path;

    public void LogEvent(string eventName, string? parameterName, float value) => Write(json =>
    {
        json.WriteString("event", eventName);
        if (parameterName != null) json.WriteString("parameter", parameterName);
        json.WriteNumber("value", value);
    });

    /// <summary>The file needs its folder; a missing one is made by <see cref="FixDependencies"/>.</summary>
    public DependencyStatus CheckDependencies() =>
        Directory.Exists(_folder) ? DependencyStatus.Available
        : File.Exists(_folder) ? DependencyStatus.UnavailableOther : DependencyStatus.UnavailableMissing;

    public void FixDependencies()
    {
        try
        {
            Directory.CreateDirectory(_folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The second check reports it.
        }
    }

    public void SetCollectionEnabled(bool enabled) => Write(json => json.WriteBoolean("collection", enabled));

    public void SetUserProperty(string name, string value) => Write(json =>
    {
        json.WriteString("user_property", name);
        json.WriteString("value", value);
    });

    public void SetUserId(string id) => Write(json => json.WriteString("user_id", id));

    public void SetCurrentScreen(string screenName, string screenClass) => Write(json =>
    {
        json.WriteString("screen", screenName);
        json.WriteString("screen_class", screenClass);
    });

    private void Write(Action<Utf8JsonWriter> body)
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
                body(json);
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
