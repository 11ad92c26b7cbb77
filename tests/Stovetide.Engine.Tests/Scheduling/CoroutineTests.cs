/*
 * Checks how a component's coroutines advance, wait and end. Each test opens a TestRuntime, starts
 * private iterators on a Host component and drives the frames by hand with Step and Frames. The
 * iterators write to a list that the test owns, so the list shows how far a routine got, and
 * IsDone on the returned handle shows whether it has ended. StartCoroutine runs a routine up to
 * its first wait before it returns, so one tick or log entry is there before any frame has passed.
 */
using System.Collections;
using Stovetide.Engine;

namespace Stovetide.Engine.Tests.Scheduling;

public class CoroutineTests
{
    /// <summary>
    /// Never ends by itself, so a count that stands still means the engine stopped the routine.
    /// Tick 0 is added inside StartCoroutine and one more in each frame: after 2 frames the list
    /// holds 0, 1, 2.
    /// </summary>
    private static IEnumerator Count(List<int> ticks)
    {
        for (int i = 0; ; i++)
        {
            ticks.Add(i);
            yield return null;
        }
    }

    /// <summary>
    /// Public because the public test method below takes it as a parameter; a private enum there
    /// would not compile.
    /// </summary>
    public enum Ending { DestroyObject, DestroyParent, DestroyComponent, Deactivate, DeactivateParent, DeactivateWhileDisabled }

    [Theory]
    [InlineData(Ending.DestroyObject)]
    [InlineData(Ending.DestroyParent)]
    [InlineData(Ending.DestroyComponent)]
    [InlineData(Ending.Deactivate)]
    [InlineData(Ending.DeactivateParent)]
    [InlineData(Ending.DeactivateWhileDisabled)]
    public void A_routine_dies_with_its_object_and_stays_dead(Ending ending)
    {
        using var rt = new TestRuntime();
        var parent = new GameObject("counter");
        var host = new GameObject("host", parent.Transform).AddComponent<Host>();
        var ticks = new List<int>();
        var routine = host.StartCoroutine(Count(ticks));
        rt.Frames(2);

        switch (ending)
        {
            case Ending.DestroyObject: GameObject.Destroy(host.GameObject); break;
            case Ending.DestroyParent: GameObject.Destroy(parent); break;
            case Ending.DestroyComponent: GameObject.Destroy(host); break;
            case Ending.Deactivate: host.GameObject.SetActive(false); break;
            case Ending.DeactivateParent: parent.SetActive(false); break;
            case Ending.DeactivateWhileDisabled:
                // Disabling alone leaves routines running, so this case shows that deactivation
                // also ends those of a component that was already disabled.
                host.Enabled = false;
                host.GameObject.SetActive(false);
                break;
        }
        // The count is taken after one more step, so a tick in the very frame in which the ending
        // takes effect would not fail the test.
        rt.Step();
        int seen = ticks.Count;
        // Where the host survives, everything is switched on again. Without this a routine that
        // was merely paused would look the same as one that had ended.
        if (!host.IsDestroyed)
        {
            parent.SetActive(true);
            host.GameObject.SetActive(true);
            host.Enabled = true;
        }
        rt.Frames(3);

        Assert.Equal(seen, ticks.Count);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void Disabling_the_component_alone_does_not_stop_its_routines()
    {
        using var rt = new TestRuntime();
        var host = Host.On();
        var ticks = new List<int>();
        host.StartCoroutine(Count(ticks));
        host.Enabled = false;
        rt.Frames(3);
        // One tick from the start plus one for each of the 3 frames.
        Assert.Equal(4, ticks.Count);
    }

    private static IEnumerator Outer(List<string> log)
    {
        log.Add("outer start");
        // Yields the bare iterator and not a Coroutine handle, so the engine itself has to run
        // Inner as part of this routine.
        yield return Inner(log, "inner");
        log.Add("outer after inner");
    }

    private static IEnumerator Inner(List<string> log, string name)
    {
        log.Add(name + " start");
        yield return new WaitForSeconds(0.5f);
        log.Add(name + " end");
    }

    [Fact]
    public void A_nested_iterator_runs_to_its_end_before_the_outer_routine_goes_on()
    {
        using var rt = new TestRuntime();
        var host = Host.On();
        var log = new List<string>();
        var routine = host.StartCoroutine(Outer(log));

        // Both starts are logged before any frame: the nested iterator is entered at once, not a
        // frame later.
        Assert.Equal(new[] { "outer start", "inner start" }, log);
        rt.Step(0.25f);
        Assert.Equal(2, log.Count);
        // Brings the wait to 0.25 + 0.25 = 0.5 seconds, which floats hold exactly. The inner end
        // and the outer continuation must both come in this one step.
        rt.Step(0.25f);
        Assert.Equal(new[] { "outer start", "inner start", "inner end", "outer after inner" }, log);
        Assert.True(routine.IsDone);
    }

    /// <summary>
    /// Takes a delegate so that the child is started from inside the waiter's own first run, which
    /// makes one StartCoroutine call run within another.
    /// </summary>
    private static IEnumerator WaitFor(Func<Coroutine> start, List<string> log)
    {
        yield return start();
        log.Add("waiter resumed");
    }

    [Fact]
    public void Yielding_a_coroutine_waits_until_it_ends()
    {
        using var rt = new TestRuntime();
        var host = Host.On();
        var log = new List<string>();
        host.StartCoroutine(WaitFor(() => host.StartCoroutine(Inner(log, "child")), log));

        rt.Step(0.25f);
        Assert.Equal(new[] { "child start" }, log);
        // The child's wait is over at 0.5 seconds and the frames go on to 0.75, so the test fixes
        // the order of the two entries but not whether they share a frame.
        rt.Frames(2, 0.25f);
        Assert.Equal(new[] { "child start", "child end", "waiter resumed" }, log);
    }

    [Fact]
    public void Yielding_a_coroutine_of_another_object_resumes_when_that_object_is_destroyed()
    {
        using var rt = new TestRuntime();
        var waiter = Host.On("waiter");
        var other = Host.On("other");
        var log = new List<string>();
        waiter.StartCoroutine(WaitFor(() => other.StartCoroutine(Inner(log, "child")), log));

        GameObject.Destroy(other.GameObject);
        // The frames cover 0.75 seconds, longer than the child's wait of 0.5. A child that was
        // still alive would have logged its end, so the waiter was released by the destruction.
        rt.Frames(3, 0.25f);
        Assert.Equal(new[] { "child start", "waiter resumed" }, log);
    }

    [Fact]
    public void StopCoroutine_ends_one_routine_and_leaves_the_others()
    {
        using var rt = new TestRuntime();
        var host = Host.On();
        var a = new List<int>();
        var b = new List<int>();
        var first = host.StartCoroutine(Count(a));
        host.StartCoroutine(Count(b));

        host.StopCoroutine(first);
        rt.Frames(2);
        // Only the tick from the start is left in a, while b has that one and 2 more from the
        // frames.
        Assert.Single(a);
        Assert.Equal(3, b.Count);
    }

    private static IEnumerator Until(Func<bool> predicate, List<string> log)
    {
        yield return new WaitUntil(predicate);
        log.Add("done");
    }

    [Fact]
    public void WaitUntil_checks_once_a_frame()
    {
        using var rt = new TestRuntime();
        var host = Host.On();
        var log = new List<string>();
        bool ready = false;
        host.StartCoroutine(Until(() => ready, log));

        rt.Frames(3);
        Assert.Empty(log);
        ready = true;
        // A single step is enough once the condition holds, as it is asked again in the next
        // frame.
        rt.Step();
        Assert.Equal(new[] { "done" }, log);
    }

    private static IEnumerator LaterUntil(Func<bool> predicate, List<string> log)
    {
        // Waits a frame first, so the predicate is called from a running frame and not from inside
        // StartCoroutine.
        yield return null;
        yield return new WaitUntil(predicate);
        log.Add("done");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_wait_condition_that_throws_ends_its_routine_and_the_frame_goes_on(bool throwsOnFirstCheck)
    {
        using var rt = new TestRuntime();
        using var errors = new LoggedErrors();
        var host = Host.On();
        var log = new List<string>();
        var ticks = new List<int>();
        bool broken = throwsOnFirstCheck;
        // Reads broken anew at each call. With true the very first check throws; with false the
        // flag changes after the first step, so a condition that was sound before fails in a later
        // check.
        Func<bool> predicate = () => broken ? throw new InvalidOperationException("gone") : false;
        var routine = host.StartCoroutine(LaterUntil(predicate, log));
        host.StartCoroutine(Count(ticks));

        rt.Step();
        broken = true;
        rt.Step();
        rt.Step();

        Assert.True(routine.IsDone);
        Assert.Empty(log);
        // The counting routine was started after the failing one, yet has its start tick and one
        // for each of the 3 steps, so the exception cut no frame short.
        Assert.Equal(4, ticks.Count);
        // One line over all the steps shows that the failed condition is not asked again.
        Assert.Single(errors.Lines);
        Assert.Contains("gone", errors.Lines[0]);
    }
}
