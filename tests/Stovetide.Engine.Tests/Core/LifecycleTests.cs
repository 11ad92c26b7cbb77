/*
 * Checks which lifecycle callbacks a behaviour gets, and in what order, by stepping a test runtime
 * frame by frame. A recorder appends "name.callback" to one static list, which the tests compare
 * with the whole expected sequence. The list outlives a single test, so it is replaced before the
 * first recorder is made.
 */
using Stovetide.Engine;

namespace Stovetide.Engine.Tests.Core;

public class LifecycleTests
{
    private sealed class Recorder : Behaviour
    {
        public static List<string> Calls = new();
        private void Add(string what) => Calls.Add($"{GameObject.Name}.{what}");
        protected internal override void Awake() => Add("Awake");
        protected internal override void OnEnable() => Add("OnEnable");
        protected internal override void Start() => Add("Start");
        protected internal override void Update() => Add("Update");
        protected internal override void LateUpdate() => Add("LateUpdate");
        protected internal override void OnDisable() => Add("OnDisable");
        protected internal override void OnDestroy() => Add("OnDestroy");
    }

    private sealed class Spawner : Behaviour
    {
        public bool Spawned;
        protected internal override void Update()
        {
            // Without this guard the second step would create another recorder and add its Awake
            // and OnEnable to the list.
            if (Spawned) return;
            Spawned = true;
            new GameObject("new").AddComponent<Recorder>();
        }
    }

    [Fact]
    public void Activate_deactivate_reactivate_and_destroy_follow_the_lifecycle_order()
    {
        using var t = new TestRuntime();
        Recorder.Calls = new();
        var go = new GameObject("r");
        // Switched off before the component is added, so even Awake has to wait for the first
        // activation.
        go.SetActive(false);
        go.AddComponent<Recorder>();
        Assert.Empty(Recorder.Calls);

        go.SetActive(true);
        t.Step();
        go.SetActive(false);
        t.Step();
        // The second activation repeats OnEnable but neither Awake nor Start, which run once in
        // the object's life.
        go.SetActive(true);
        t.Step();
        // Destroy takes effect late: the next frame still runs Update and LateUpdate, and only
        // then come OnDisable and OnDestroy.
        GameObject.Destroy(go);
        t.Step();

        Assert.Equal(new[]
        {
            "r.Awake", "r.OnEnable", "r.Start", "r.Update", "r.LateUpdate",
            "r.OnDisable",
            "r.OnEnable", "r.Update", "r.LateUpdate",
            "r.Update", "r.LateUpdate", "r.OnDisable", "r.OnDestroy",
        }, Recorder.Calls);
        Assert.True(go.IsDestroyed);
    }

    [Fact]
    public void An_object_created_during_update_starts_on_the_next_frame()
    {
        using var t = new TestRuntime();
        Recorder.Calls = new();
        new GameObject("spawner").AddComponent<Spawner>();
        t.Step();
        Assert.Equal(new[] { "new.Awake", "new.OnEnable" }, Recorder.Calls);
        t.Step();
        Assert.Equal(new[] { "new.Awake", "new.OnEnable", "new.Start", "new.Update", "new.LateUpdate" }, Recorder.Calls);
    }
}
