using Stovetide.Engine;

namespace Stovetide.Engine.Tests;

/// <summary>Collects what is logged while it is alive.</summary>
public sealed class LogCapture : IDisposable
{
    public List<(LogLevel level, string message)> Lines { get; } = new();

    public LogCapture() => Log.Written += OnWritten;

    private void OnWritten(LogLevel level, string message) => Lines.Add((level, message));

    public IEnumerable<string> At(LogLevel level) => Lines.Where(l => l.level == level).Select(l => l.message);

    /// <summary>Warnings and errors: what a player would notice on the console.</summary>
    public IEnumerable<string> Serious => Lines.Where(l => l.level >= LogLevel.Warning).Select(l => l.message);

    public void Dispose() => Log.Written -= OnWritten;
}
