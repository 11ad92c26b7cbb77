/*
 * Gives a test its own GameRuntime, stepped by hand through Step or Frames, so the test decides
 * how much time passes. The GUID in the folder name keeps tests that run side by side apart;
 * Dispose ends the runtime before it deletes the folder.
 */
using Stovetide.Engine;

namespace Stovetide.Engine.Tests;

/// <summary>A fresh headless runtime with its own data folder, removed afterwards.</summary>
public sealed class TestRuntime : IDisposable
{
    public GameRuntime Runtime { get; }
    public string DataDir { get; }

    public TestRuntime(int seed = 1, bool offline = false)
    {
        DataDir = Path.Combine(Path.GetTempPath(), "stovetide-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDir);
        Runtime = GameRuntime.Create(new RuntimeOptions { DataDir = DataDir, Seed = seed, Offline = offline, LogToConsole = false });
    }

    public void Step(float dt = 1f / 60f) => Runtime.Step(dt);
    public void Frames(int n, float dt = 1f / 60f) { for (int i = 0; i < n; i++) Runtime.Step(dt); }

    public void Dispose()
    {
        Runtime.Dispose();
        // A folder that can't be deleted because of an IOException stays in temp instead of
        // failing the test.
        try { Directory.Delete(DataDir, true); } catch (IOException) { }
    }
}
