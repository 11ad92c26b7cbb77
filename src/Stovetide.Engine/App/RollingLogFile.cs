/*
 * Appends timestamped lines to stovetide.log and, once it has passed the size limit, shifts it to
 * a numbered name and starts afresh. TryOpen is the way in; each Write then checks the size and
 * rolls when needed. Nothing here locks: Log makes its calls under its own gate, which keeps a
 * roll from overlapping a write.
 */
namespace Stovetide.Engine;

/// <summary>A log file that starts a new one past a size limit and keeps a few old ones.</summary>
internal sealed class RollingLogFile : IDisposable
{
    private const long MaxBytes = 1 << 20;
    /// <summary>
    /// Counts the live file too: stovetide.log, .1 and .2.
    /// </summary>
    private const int Keep = 3;
    private readonly string _path;
    private StreamWriter _writer;

    private RollingLogFile(string path)
    {
        _path = path;
        _writer = OpenWriter();
    }

    public static RollingLogFile? TryOpen(string dir)
    {
        try
        {
            Directory.CreateDirectory(dir);
            return new RollingLogFile(Path.Combine(dir, "stovetide.log"));
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"[Warning] No log file in {dir}: {e.Message}");
            return null;
        }
    }

    // Written through line by line, so a crash or a killed display loses nothing already logged.
    private StreamWriter OpenWriter() => new(new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, 4096)) { AutoFlush = true };

    public void Write(LogLevel level, string message)
    {
        try
        {
            _writer.Write(DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", System.Globalization.CultureInfo.InvariantCulture));
            _writer.Write(' ');
            _writer.Write(level.ToString().ToUpperInvariant());
            _writer.Write(' ');
            _writer.WriteLine(message);
            // Checked after the line is written, so a file can exceed the limit by its last line
            // but no line is split.
            if (_writer.BaseStream.Length > MaxBytes) Roll();
        }
        catch (IOException) { }
    }

    private void Roll()
    {
        _writer.Dispose();
        // Oldest first: .1 replaces .2, then the live file becomes .1. The other order would
        // overwrite .1 before it had moved.
        for (int i = Keep - 1; i >= 1; i--)
        {
            var from = i == 1 ? _path : $"{_path}.{i - 1}";
            var to = $"{_path}.{i}";
            if (File.Exists(from)) File.Move(from, to, overwrite: true);
        }
        _writer = OpenWriter();
    }

    public void Flush()
    {
        try { _writer.Flush(); } catch (IOException) { }
    }

    public void Dispose()
    {
        try { _writer.Dispose(); } catch (IOException) { }
    }
}
