/*
 * Checks the per-runtime store that keeps one instance per type, made on the first Get. Values
 * written through one store must be found again there, must not show up in another, and must be
 * gone after Clear.
 */
using Stovetide.Engine;

namespace Stovetide.Engine.Tests.Core;

public class RuntimeSlotsTests
{
    private sealed class Counter
    {
        public int Value;
    }

    [Fact]
    public void A_slot_is_made_once_per_runtime_and_a_new_runtime_starts_fresh()
    {
        using (var rt = new TestRuntime())
        {
            // Has only looks; it must not create the value, or this would be true.
            Assert.False(rt.Runtime.Slots.Has<Counter>());
            rt.Runtime.Slots.Get<Counter>().Value = 5;
            Assert.Equal(5, rt.Runtime.Slots.Get<Counter>().Value);
            Assert.True(rt.Runtime.Slots.Has<Counter>());
        }
        using var next = new TestRuntime();
        Assert.Equal(0, next.Runtime.Slots.Get<Counter>().Value);
    }

    [Fact]
    public void Two_live_runtimes_keep_their_own_values_when_asked_in_turn()
    {
        var a = new RuntimeSlots();
        var b = new RuntimeSlots();
        a.Get<Counter>().Value = 1;
        b.Get<Counter>().Value = 2;
        Assert.Equal(1, a.Get<Counter>().Value);
        Assert.Equal(2, b.Get<Counter>().Value);
        // Going back to the first store straight after the second shows that the last answer is
        // not reused across stores.
        Assert.Equal(1, a.Get<Counter>().Value);
    }

    [Fact]
    public void Clear_drops_every_value_even_the_one_asked_for_last()
    {
        var slots = new RuntimeSlots();
        slots.Get<Counter>().Value = 7;
        slots.Get<List<int>>().Add(1);
        slots.Clear();
        Assert.False(slots.Has<Counter>());
        // The list was the last type asked for and the counter an earlier one; both must come back
        // new.
        Assert.Equal(0, slots.Get<Counter>().Value);
        Assert.Empty(slots.Get<List<int>>());
    }
}
