/*
 * Checks the Animator state machine: parameters, transitions, state time, events and cloning. Most
 * tests build the same four-state machine with Customer, set parameters on it, step the
 * TestRuntime clock and read back CurrentState and StateTime. The steps are quarter seconds, which
 * floats hold exactly, so times can be compared without a tolerance. Each test creates its
 * TestRuntime before any game object.
 */
using Stovetide.Engine;

namespace Stovetide.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>A customer: walks in, waits, eats when served (for a second), and storms off from anywhere.</summary>
    private static Animator Customer(GameObject? on = null)
    {
        // Passing an object puts the animator on it; with null a new one is made. No test here
        // calls Play to start the machine: Idle, the state added first, is where it begins.
        var a = (on ?? new GameObject("customer")).AddComponent<Animator>();
        a.AddState("Idle");
        a.AddState("Walk");
        a.AddState("Eat");
        a.AddState("Angry");
        a.AddTransition("Idle", "Walk", AnimatorCondition.Bool("Walking"));
        a.AddTransition("Walk", "Idle", AnimatorCondition.Bool("Walking", false));
        a.AddTransition("Idle", "Eat", AnimatorCondition.Trigger("Served"));
        // Needs no parameter: the exit time of 1 holds it back until Eat has lasted a second.
        a.AddTransition("Eat", "Idle", AnimatorCondition.Always, exitTime: 1f);
        a.AddTransition(Animator.AnyState, "Angry", AnimatorCondition.Bool("Angry"));
        return a;
    }

    [Fact]
    public void Flags_and_triggers_report_each_change_once()
    {
        using var rt = new TestRuntime();
        var a = new GameObject("bin").AddComponent<Animator>();
        var changes = new List<string>();
        a.ParameterChanged += changes.Add;

        // An unset flag already reads as false, so this reports nothing. The list gets Open once
        // for the change to true, then Pop once for the first set and once for the first reset;
        // the repeats add nothing.
        a.SetBool("Open", false);
        a.SetBool("Open", true);
        a.SetBool("Open", true);
        a.SetTrigger("Pop");
        a.SetTrigger("Pop");
        a.ResetTrigger("Pop");
        a.ResetTrigger("Pop");

        Assert.True(a.GetBool("Open"));
        Assert.False(a.GetBool("Unknown"));
        Assert.False(a.IsTriggerSet("Pop"));
        Assert.Equal(new[] { "Open", "Pop", "Pop" }, changes);
    }

    [Fact]
    public void Bools_move_the_machine_at_once_and_state_time_counts_from_entry()
    {
        using var rt = new TestRuntime();
        var a = Customer();
        var entered = new List<string>();
        a.StateChanged += entered.Add;
        rt.Frames(3, 0.25f);
        Assert.Equal("Idle", a.CurrentState);
        Assert.Equal(0.75f, a.StateTime);

        // The move happens inside SetBool, with no frame in between, and the 0.75 seconds spent in
        // Idle do not carry over into Walk.
        a.SetBool("Walking", true);
        Assert.Equal("Walk", a.CurrentState);
        Assert.Equal(0f, a.StateTime);
        rt.Step(0.25f);
        a.SetBool("Walking", false);

        Assert.Equal("Idle", a.CurrentState);
        Assert.Equal(new[] { "Walk", "Idle" }, entered);
    }

    [Fact]
    public void A_trigger_waits_until_a_transition_takes_it_and_is_consumed_then()
    {
        using var rt = new TestRuntime();
        var a = Customer();
        a.SetBool("Walking", true);
        // No transition out of Walk asks for Served, so the trigger stays set across the step
        // instead of being lost.
        a.SetTrigger("Served");
        rt.Step(0.25f);
        Assert.Equal("Walk", a.CurrentState);
        Assert.True(a.IsTriggerSet("Served"));

        // One evaluation takes one transition: SetBool moves Walk to Idle and leaves Served set,
        // and only the next step takes Idle to Eat and uses the trigger up.
        a.SetBool("Walking", false);
        Assert.Equal("Idle", a.CurrentState);
        rt.Step(0.25f);
        Assert.Equal("Eat", a.CurrentState);
        Assert.False(a.IsTriggerSet("Served"));

        // Eating lasts a second, then back to waiting without any parameter.
        rt.Frames(3, 0.25f);
        // Three steps make 0.75 seconds in Eat, short of the exit time; the fourth makes exactly 1
        // and the machine leaves.
        Assert.Equal("Eat", a.CurrentState);
        rt.Step(0.25f);
        Assert.Equal("Idle", a.CurrentState);
    }

    [Fact]
    public void An_any_state_transition_interrupts_every_state_but_does_not_re_enter_its_own()
    {
        using var rt = new TestRuntime();
        var a = Customer();
        int angryEntries = 0;
        a.StateChanged += s => { if (s == "Angry") angryEntries++; };
        a.SetBool("Walking", true);

        a.SetBool("Angry", true);
        Assert.Equal("Angry", a.CurrentState);
        // The Angry flag stays true for all four frames, so the any-state condition keeps holding.
        // Re-entering would raise the count above one and set the state time back from 1 second.
        rt.Frames(4, 0.25f);
        Assert.Equal(1, angryEntries);
        Assert.Equal(1f, a.StateTime);
    }

    [Fact]
    public void Play_jumps_to_a_state_and_an_unknown_state_is_an_error()
    {
        using var rt = new TestRuntime();
        var a = Customer();
        rt.Step(0.25f);
        a.Play("Eat");
        Assert.Equal(("Eat", 0f), (a.CurrentState, a.StateTime));
        Assert.Throws<ArgumentException>(() => a.Play("Dance"));
        Assert.Throws<ArgumentException>(() => a.AddState("Eat"));
    }

    [Fact]
    public void A_clone_owns_its_parameters_states_and_listeners()
    {
        using var rt = new TestRuntime();
        var original = Customer();
        original.SetBool("Walking", true);
        int heardByOriginalListener = 0;
        original.ParameterChanged += _ => heardByOriginalListener++;

        // Cloned while in Walk with its flag on, so the copy has to take over the current state as
        // well as the parameters.
        var copy = EngineObject.Instantiate(original);
        Assert.Equal("Walk", copy.CurrentState);
        Assert.True(copy.GetBool("Walking"));

        // On the copy this goes Walk to Idle, and the trigger then goes Idle to Eat, both without
        // a frame. The original must show none of it: not in its listener, parameters, current
        // state or list of states.
        copy.SetBool("Walking", false);
        copy.SetTrigger("Served");
        copy.AddState("Leave");

        Assert.Equal(0, heardByOriginalListener);
        Assert.True(original.GetBool("Walking"));
        Assert.False(original.IsTriggerSet("Served"));
        Assert.Equal("Walk", original.CurrentState);
        Assert.Equal("Eat", copy.CurrentState);
        Assert.DoesNotContain("Leave", original.States);
    }
}
