using Stovetide.Engine;

namespace Stovetide.Engine.Tests;

/// <summary>A behaviour with nothing of its own, to hang delayed calls and routines on.</summary>
public sealed class Host : Behaviour
{
    public static Host On(string name = "host") => new GameObject(name).AddComponent<Host>();
}

/// <summary>Collects the errors logged while it is alive.</summary>
public sealed class LoggedErrors : IDisposable
{
    public List<string> Lines { get; } = new();

    public LoggedErrors() => Log.Written += OnWritten;

    private void OnWritten(LogLevel level, string message)
    {
        if (level >= LogLevel.Error) Lines.Add(message);
    }

    public void Dispose() => Log.Written -= OnWritten;
}
