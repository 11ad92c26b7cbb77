/*
 * Exercises Then, which makes one tween wait for another to complete. It returns the follower's
 * handle, so calls in a row build a chain, while several calls on one handle start followers side
 * by side. A waiting tween already counts as active, but takes its start value only when its turn
 * comes, and it goes when its leader is stopped. The tests step a TestRuntime by hand and read
 * positions, scales and ActiveCount in between.
 */
using System.Numerics;
using Stovetide.Engine;

namespace Stovetide.Engine.Tests.Tweens;

public class TweenChainTests
{
    private const float Dt = 1f / 60f;

    /// <summary>
    /// The nested callbacks are the yardstick, as they make each tween only when the one before is
    /// over. Positions are compared without tolerance on each frame, so time lost or gained at a
    /// handover would show.
    /// </summary>
    [Fact]
    public void A_chain_plays_frame_for_frame_as_the_same_steps_nested_in_completion_callbacks()
    {
        using var rt = new TestRuntime();
        var chained = new GameObject("chained");
        var nested = new GameObject("nested");
        bool chainedDone = false, nestedDone = false;

        Tween.MoveLocalX(chained, 100f, 0.3f).Ease(Ease.InOutSine)
            .Then(Tween.MoveLocalX(chained, -40f, 0.25f).Ease(Ease.OutBack))
            .Then(Tween.MoveLocalX(chained, 0f, 0.2f).Delay(0.1f).Ease(Ease.InCubic))
            .OnComplete(() => chainedDone = true);
        Tween.MoveLocalX(nested, 100f, 0.3f).Ease(Ease.InOutSine).OnComplete(() =>
            Tween.MoveLocalX(nested, -40f, 0.25f).Ease(Ease.OutBack).OnComplete(() =>
                Tween.MoveLocalX(nested, 0f, 0.2f).Delay(0.1f).Ease(Ease.InCubic).OnComplete(() => nestedDone = true)));

        // The steps take 0.3 + 0.25 + 0.1 + 0.2 = 0.85 seconds, about 51 frames. The extra tweens
        // made at frame 10 last 30 frames, so 60 are enough for everything to end.
        for (int f = 0; f < 60; f++)
        {
            // A tween on the same property made while the chain waits: the step that starts later writes last, in both.
            if (f == 10)
                foreach (var go in new[] { chained, nested }) Tween.MoveLocalX(go, 500f, 0.5f);
            rt.Step(Dt);
            Assert.Equal(nested.Transform.LocalPosition.X, chained.Transform.LocalPosition.X);
            Assert.Equal(nestedDone, chainedDone);
        }
        Assert.True(chainedDone);
        Assert.Equal(0, rt.Runtime.Tweens.ActiveCount);
    }

    [Fact]
    public void A_waiting_tween_reads_its_start_value_when_it_starts_and_counts_as_running()
    {
        using var rt = new TestRuntime();
        var go = new GameObject("dish");
        var grow = Tween.Scale(go, 2f, 0.5f);
        var back = grow.Then(Tween.Scale(go, 1f, 0.5f));

        // One tween is running and one is waiting; both count.
        Assert.Equal(2, rt.Runtime.Tweens.ActiveCount);
        rt.Frames(2, 0.25f);
        Assert.Equal(new Vector3(2f), go.Transform.LocalScale);
        Assert.True(back.IsActive);
        Assert.True(Tween.IsTweening(go));
        rt.Step(0.25f);
        // Halfway from 2 to 1. Had the start been read when the tween was made, at scale 1, it
        // would run from 1 to 1.
        Assert.Equal(new Vector3(1.5f), go.Transform.LocalScale);
    }

    /// <summary>
    /// Each string is also a label in the switch below; one without a label of its own falls to the
    /// destroy case.
    /// </summary>
    public static TheoryData<string> WaysToStop => new() { "cancel the object", "cancel the handle", "destroy the object" };

    [Theory]
    [MemberData(nameof(WaysToStop))]
    public void Stopping_the_first_tween_stops_the_rest_of_the_chain_without_callbacks(string how)
    {
        using var rt = new TestRuntime();
        var go = new GameObject("pan");
        // The last step works on a second object, which neither the cancel nor the destroy touches
        // directly, so only the chain can stop it.
        var other = new GameObject("plate");
        bool called = false;
        var first = Tween.MoveLocalX(go, 100f, 0.5f);
        first.Then(Tween.MoveLocalX(go, 0f, 0.5f)).Then(Tween.Scale(other, 3f, 0.5f)).OnComplete(() => called = true);

        rt.Step(0.25f);
        switch (how)
        {
            case "cancel the object": Tween.Cancel(go); break;
            case "cancel the handle": first.Cancel(); break;
            default: EngineObject.Destroy(go); break;
        }
        // 2.5 seconds, longer than the whole chain of 1.5, so a follower that survived would have
        // moved the plate and set the flag.
        rt.Frames(10, 0.25f);

        Assert.False(called);
        Assert.Equal(Vector3.One, other.Transform.LocalScale);
        Assert.Equal(0, rt.Runtime.Tweens.ActiveCount);
    }

    [Fact]
    public void Several_tweens_may_follow_one_and_start_together_each_after_its_own_delay()
    {
        using var rt = new TestRuntime();
        var banner = new GameObject("banner");
        var text = new GameObject("text");
        var grow = Tween.Scale(banner, 2f, 0.25f);
        grow.Then(Tween.MoveLocalY(text, 100f, 0.5f));
        grow.Then(Tween.Scale(banner, 0f, 0.5f).Delay(0.5f));

        rt.Step(0.25f);
        Assert.Equal(new Vector3(2f), banner.Transform.LocalScale);
        // The leader ends exactly with this step, so no spare time passes to its followers.
        Assert.Equal(0f, text.Transform.LocalPosition.Y);
        rt.Step(0.25f);
        Assert.Equal(50f, text.Transform.LocalPosition.Y);
        // The text is halfway through its move, while the banner is still in its own delay until
        // 0.75 seconds.
        Assert.Equal(new Vector3(2f), banner.Transform.LocalScale);
        rt.Frames(2, 0.25f);
        Assert.Equal(100f, text.Transform.LocalPosition.Y);
        // At 1 second the banner has had 0.25 of its 0.5 seconds, so it is halfway from 2 to 0.
        Assert.Equal(new Vector3(1f), banner.Transform.LocalScale);
    }

    [Fact]
    public void Cancelling_one_waiting_follower_leaves_the_others_and_a_stale_leader_cancels_its_follower()
    {
        using var rt = new TestRuntime();
        var go = new GameObject("star");
        var other = new GameObject("coin");
        var grow = Tween.Scale(go, 2f, 0.25f);
        var dropped = grow.Then(Tween.MoveLocalX(go, 50f, 0.25f));
        grow.Then(Tween.MoveLocalX(other, 50f, 0.25f));
        // The handle from Then reaches this follower alone; the leader and the coin's move go on.
        dropped.Cancel();

        rt.Frames(3, 0.25f);
        Assert.Equal(0f, go.Transform.LocalPosition.X);
        Assert.Equal(50f, other.Transform.LocalPosition.X);

        // The first tween is over: what was meant to follow it never runs.
        var late = grow.Then(Tween.Scale(other, 4f, 0.25f));
        // It is cancelled inside Then, so it doesn't wait for a completion that has already
        // passed.
        Assert.False(late.IsActive);
        rt.Frames(2, 0.25f);
        Assert.Equal(Vector3.One, other.Transform.LocalScale);
    }

    [Fact]
    public void A_tween_that_has_started_cannot_be_made_to_wait()
    {
        using var rt = new TestRuntime();
        var go = new GameObject("bin");
        var running = Tween.Scale(go, 2f, 1f);
        rt.Step(0.25f);
        // After one step the tween has its start value and is a quarter through, so Then refuses
        // it at the call instead of putting it back to waiting.
        Assert.Throws<InvalidOperationException>(() => Tween.MoveLocalX(go, 5f, 1f).Then(running));
    }
}
