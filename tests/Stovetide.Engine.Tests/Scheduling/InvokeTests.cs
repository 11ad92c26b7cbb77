/*
 * Checks delayed and repeating calls on a component, scheduled by method name on Oven or as a
 * delegate on a Host. Each test opens a TestRuntime, schedules calls, steps time by hand and
 * compares counters that the calls raise. Steps of 0.25 seconds add up exactly in floats, so a
 * call due at 0.5 comes in the second step.
 */
using Stovetide.Engine;

namespace Stovetide.Engine.Tests.Scheduling;

public class InvokeTests
{
    /// <summary>
    /// Its methods are private and reached by the strings "Ding" and "Tick", so renaming one means
    /// changing those strings too.
    /// </summary>
    private sealed class Oven : Behaviour
    {
        public int Dings, Ticks;
        private void Ding() => Dings++;
        private void Tick() => Ticks++;
    }

    [Fact]
    public void Invoke_by_name_calls_a_private_method_once_after_the_delay()
    {
        using var rt = new TestRuntime();
        var oven = new GameObject("oven").AddComponent<Oven>();
        oven.Invoke("Ding", 0.5f);

        rt.Step(0.25f);
        Assert.Equal(0, oven.Dings);
        Assert.True(oven.IsInvoking("Ding"));
        rt.Step(0.25f);
        Assert.Equal(1, oven.Dings);
        Assert.False(oven.IsInvoking("Ding"));
        rt.Frames(4, 0.25f);
        Assert.Equal(1, oven.Dings);
    }

    [Fact]
    public void A_repeating_call_keeps_its_period_and_catches_up_after_a_long_frame()
    {
        using var rt = new TestRuntime();
        var oven = new GameObject("oven").AddComponent<Oven>();
        oven.InvokeRepeating("Tick", 0.5f, 0.25f);

        rt.Step(0.25f);
        Assert.Equal(0, oven.Ticks);
        rt.Frames(3, 0.25f);
        Assert.Equal(3, oven.Ticks);
        // Ticks fell at 0.5, 0.75 and 1.0 seconds so far. This one long frame covers those due at
        // 1.25, 1.5, 1.75 and 2.0, which makes 3 + 4 = 7.
        rt.Step(1f);
        Assert.Equal(7, oven.Ticks);
    }

    [Fact]
    public void CancelInvoke_by_name_leaves_the_others_and_without_a_name_cancels_all()
    {
        using var rt = new TestRuntime();
        var oven = new GameObject("oven").AddComponent<Oven>();
        oven.Invoke("Ding", 0.5f);
        oven.InvokeRepeating("Tick", 0.25f, 0.25f);

        oven.CancelInvoke("Ding");
        Assert.False(oven.IsInvoking("Ding"));
        Assert.True(oven.IsInvoking("Tick"));
        Assert.True(oven.IsInvoking());
        rt.Frames(2, 0.25f);
        Assert.Equal((0, 2), (oven.Dings, oven.Ticks));

        oven.CancelInvoke();
        Assert.False(oven.IsInvoking());
        rt.Frames(2, 0.25f);
        Assert.Equal(2, oven.Ticks);
    }

    [Fact]
    public void A_repeating_call_can_cancel_itself_from_inside()
    {
        using var rt = new TestRuntime();
        var host = Host.On();
        int calls = 0;
        // Cancels while the call itself is running, so the scheduler must not queue it again
        // afterwards. Four more frames would show a third call.
        host.InvokeRepeating(() => { if (++calls == 2) host.CancelInvoke(); }, 0f, 0.25f);

        rt.Frames(6, 0.25f);
        Assert.Equal(2, calls);
    }

    [Fact]
    public void Calls_die_with_their_object_but_outlive_its_deactivation()
    {
        using var rt = new TestRuntime();
        var destroyed = new GameObject("destroyed").AddComponent<Oven>();
        var hidden = new GameObject("hidden").AddComponent<Oven>();
        destroyed.Invoke("Ding", 0.5f);
        hidden.Invoke("Ding", 0.5f);

        GameObject.Destroy(destroyed.GameObject);
        hidden.GameObject.SetActive(false);
        rt.Frames(4, 0.25f);

        Assert.Equal(0, destroyed.Dings);
        Assert.False(destroyed.IsInvoking());
        // Unlike a coroutine, a pending call still comes while its object is inactive.
        Assert.Equal(1, hidden.Dings);
    }
}
