/*
 * Wraps GameRuntime.Create for the art tests with a fixed seed and no console log; the GUID in the
 * folder name keeps concurrent tests apart.
 */
using Stovetide.Engine;

namespace Stovetide.Game.Tests.Art;

/// <summary>A headless runtime with its own data folder, removed afterwards.</summary>
public sealed class ArtTestRuntime : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "stovetide-art-tests", Guid.NewGuid().ToString("N"));

    public ArtTestRuntime()
    {
        Directory.CreateDirectory(_dir);
        Runtime = GameRuntime.Create(new RuntimeOptions { DataDir = _dir, Seed = 1, LogToConsole = false });
    }

    public GameRuntime Runtime { get; }

    public void Run(float seconds) => Runtime.Run(seconds);

    public void Dispose()
    {
        Runtime.Dispose();
        // Runs after the runtime is disposed; a failed delete must not fail the test.
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }
}
