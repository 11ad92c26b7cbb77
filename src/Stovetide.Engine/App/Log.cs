namespace Stovetide.Engine;

public enum LogLevel { Debug, Info, Warning, Error }

/// <summary>The game's log: console, an optional rolling file, and listeners (tests read it there).</summary>
public static class Log
{
    private static readonly object Gate = new();
    private static RuntimeOptions _options = new();
    private static RollingLogFile? _file;

    /// <summary>Every line logged, as it is logged.</summary>
    public static event Action<LogLevel, string>? Written;

    /// <summary>The console shows warnings and errors; every line goes to the file. --verbose lowers this to info.</summary>
    public static LogLevel MinimumConsoleLevel { get; set; } = LogLevel.Warning;

    /// <param name="logFile">False when the data folder cannot be written; the store says so, once, for both.</param>
    internal static void Configure(RuntimeOptions options, bool logFile = true)
    {
        lock (Gate)
        {
            _options = options;
            _file?.Dispose();
            _file = null;
            if (options.LogToFile && logFile)
            {
                var dir = Path.Combine(ApplicationInfo.ResolveDataDir(options.DataDir), "logs");
                _file = RollingLogFile.TryOpen(dir);
            }
        }
    }

    public static void Debug(string message) => Write(LogLevel.Debug, message);
    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception e, string where) => Write(LogLevel.Error, $"{where}: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");

    public static void Write(LogLevel level, string message)
    {
        lock (Gate)
        {
            if (_options.LogToConsole && level >= MinimumConsoleLevel)
            {
                var w = level >= LogLevel.Warning ? Console.Error : Console.Out;
                w.WriteLine($"[{level}] {message}");
            }
            _file?.Write(level, message);
        }
        Written?.Invoke(level, message);
    }

    internal static void Flush()
    {
        lock (Gate) _file?.Flush();
    }
}
