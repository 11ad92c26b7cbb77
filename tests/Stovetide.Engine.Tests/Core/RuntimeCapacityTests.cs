/*
 * Checks that a runtime told its peak load in advance carries that load without its lists growing.
 * The test reserves room, fills the lists to the reserved counts, measures the bytes allocated
 * while tweens and calls are started, and compares the capacity before and after thirty frames.
 */
using System.Numerics;
using Stovetide.Engine;

namespace Stovetide.Engine.Tests.Core;

public class RuntimeCapacityTests
{
    private sealed class Busy : Behaviour
    {
        public Action? Blink;
        /// <summary>
        /// The delegate is made once here and reused by the test, so that passing it to Invoke
        /// allocates nothing inside the measured stretch.
        /// </summary>
        protected internal override void Awake() => Blink = () => { };
        protected internal override void Update() { }
        protected internal override void LateUpdate() { }
        protected internal override void Start() => StartCoroutine(Idle());

        private static System.Collections.IEnumerator Idle()
        {
            while (true) yield return null;
        }
    }

    private static readonly RuntimeCapacity Room = new()
    {
        Behaviours = 300, Tweens = 120, Calls = 60, Routines = 40, Destroys = 50, InputEvents = 24, Graphics = 300,
    };

    [Fact]
    public void A_runtime_given_room_for_a_busy_stretch_plays_it_without_growing_and_starts_tweens_and_calls_without_allocating()
    {
        using var t = new TestRuntime();
        t.Runtime.EnsureCapacity(Room);
        var room = t.Runtime.Capacity;
        // The runtime may hold more room than was asked for, so this tests for at least as much,
        // not for equality.
        Assert.True(room.Covers(Room), room.ToString());

        // Fill every list up to what was asked for, inside frames as a level would.
        var busy = new List<Busy>();
        for (int i = 0; i < Room.Behaviours; i++)
        {
            var go = new GameObject("b" + i);
            // The first 40 objects get a Busy with its one routine, the other 260 an Image to be
            // hit-tested.
            if (i < Room.Routines) busy.Add(go.AddComponent<Busy>());
            else go.AddComponent<Image>();
        }
        var target = new GameObject("target");
        var doomed = Enumerable.Range(0, Room.Destroys).Select(i => new GameObject("doomed" + i)).ToList();
        // Runs Start before measuring, so the cost of creating the routines stays out of the
        // count.
        t.Step();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < Room.Tweens; i++) Tween.Scale(target, 1f + i, 1f).Ease(Ease.OutBack);
        // 60 calls are shared among 40 behaviours: call 40 wraps round to behaviour 0.
        for (int i = 0; i < Room.Calls; i++) busy[i % busy.Count].Invoke(busy[i % busy.Count].Blink!, 0.5f);
        long started = GC.GetAllocatedBytesForCurrentThread() - before;
        // Even entries go at once and odd ones after 0.2 seconds, so both kinds of destroy are
        // pending together.
        for (int i = 0; i < doomed.Count; i++) EngineObject.Destroy(doomed[i], i % 2 == 0 ? 0f : 0.2f);
        // Each move hit-tests every picture.
        for (int i = 0; i < Room.InputEvents; i++) t.Runtime.Events.QueuePointerMove(new Vector2(i, i));
        t.Frames(30);

        Assert.Equal(0, started);
        Assert.Equal(room, t.Runtime.Capacity);
    }

    [Fact]
    public void Asking_for_less_room_than_there_is_keeps_what_there_is()
    {
        using var t = new TestRuntime();
        t.Runtime.EnsureCapacity(Room);
        var room = t.Runtime.Capacity;
        t.Runtime.EnsureCapacity(new RuntimeCapacity { Behaviours = 1, Tweens = 1 });
        Assert.Equal(room, t.Runtime.Capacity);
    }
}
