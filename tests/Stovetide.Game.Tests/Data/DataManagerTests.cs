/*
 * Starts two DataManager components and steps one frame, then expects the first to be the
 * instance, with its object among the persistent scene's roots, and the second's object to be
 * destroyed.
 */
using Stovetide.Engine;
using Stovetide.Game;

namespace Stovetide.Game.Tests;

public sealed class DataManagerTests : IDisposable
{
    private readonly GameTestRuntime _rt = new();

    public void Dispose() => _rt.Dispose();

    [Fact]
    public void The_first_catalogue_holder_wins_and_survives_scene_loads()
    {
        var first = new GameObject("Data").AddComponent<DataManager>();
        var second = new GameObject("Data").AddComponent<DataManager>();
        _rt.Step();

        Assert.Same(first, DataManager.instance);
        Assert.True(second.GameObject.IsDestroyed);
        Assert.Contains(first.GameObject, _rt.Runtime.Scenes.Persistent.GetRootGameObjects());
    }
}
