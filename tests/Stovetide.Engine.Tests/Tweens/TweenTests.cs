/*
 * Pins down the life of a single tween: start value, delay, easing, completion, looping, and the
 * ways it can be stopped. Each test makes a TestRuntime, starts tweens through the static Tween
 * methods, and steps time by hand, mostly in quarter seconds. Between steps it compares the object
 * with a value worked out from the ease. Tests that must not cause errors also hold a LoggedErrors
 * and expect it to stay empty.
 */
using System.Numerics;
using Stovetide.Engine;

namespace Stovetide.Engine.Tests.Tweens;

public class TweenTests
{
    /// <summary>
    /// A quarter is exact in binary, so four steps make exactly one second and most expected values
    /// need no tolerance.
    /// </summary>
    private const float Dt = 0.25f;

    [Fact]
    public void A_move_follows_its_ease_and_lands_exactly_on_the_target()
    {
        using var rt = new TestRuntime();
        var go = new GameObject("cup");
        go.Transform.LocalPosition = new Vector3(100, 0, 0);
        Tween.MoveLocal(go, new Vector3(300, -200, 0), 1f).Ease(Ease.InQuad);

        rt.Frames(2, Dt);
        // Halfway, InQuad gives 0.25: x is 100 + 0.25 * 200 = 150 and y is 0.25 * -200 = -50.
        Assert.Equal(new Vector3(150, -50, 0), go.Transform.LocalPosition);
        // This runs to 1.25 seconds, past the end; the spare time must not carry the object beyond
        // its target.
        rt.Frames(3, Dt);
        Assert.Equal(new Vector3(300, -200, 0), go.Transform.LocalPosition);
        Assert.False(Tween.IsTweening(go));
    }

    [Fact]
    public void The_start_value_is_read_when_the_delay_is_over_and_spare_time_carries_into_the_tween()
    {
        using var rt = new TestRuntime();
        var go = new GameObject("coin");
        Tween.MoveLocalX(go, 100f, 1f).Delay(0.5f);

        rt.Step(Dt);
        Assert.Equal(0f, go.Transform.LocalPosition.X);
        Assert.True(Tween.IsTweening(go));

        // Moved while the tween waits: it starts from here, not from where it was made.
        go.Transform.LocalPosition = new Vector3(-100, 7, 0);
        // The first 0.25 of this step uses up the delay and the other 0.25 goes to the tween: -100
        // + 0.25 * 200 = -50. Y keeps its 7, since the tween writes only X.
        rt.Step(0.5f);
        Assert.Equal(-50f, go.Transform.LocalPosition.X);
        Assert.Equal(7f, go.Transform.LocalPosition.Y);
    }

    [Fact]
    public void Completion_runs_once_after_the_final_value_is_written()
    {
        using var rt = new TestRuntime();
        var go = new GameObject("pan");
        var seen = new List<Vector3>();
        Tween.Scale(go, 1.2f, 0.5f).Ease(Ease.OutBack).OnComplete(() => seen.Add(go.Transform.LocalScale));

        rt.Frames(10, Dt);
        // OutBack is above its target at the halfway step, 1 + 0.2 * 1.0877 = 1.2175, so a
        // callback run before the last write would have seen that. One entry after ten steps also
        // shows that it ran just once.
        Assert.Equal(new[] { new Vector3(1.2f) }, seen);
    }

    [Fact]
    public void Speed_sets_the_duration_to_distance_over_speed_in_world_units()
    {
        using var rt = new TestRuntime();
        var go = new GameObject("customer");
        go.Transform.Position = new Vector3(-1f, 0, 0);
        bool done = false;
        // 1.4 world units at 0.7 units per second: two seconds.
        Tween.Move(go, new Vector3(0.4f, 0, 0), 99f).Speed(0.7f).OnComplete(() => done = true);

        // One second at 0.7 units per second: -1 + 0.7 = -0.3. Speed has replaced the 99 seconds
        // given to Move, with which the object would hardly have moved yet.
        rt.Frames(4, Dt);
        Assert.Equal(-0.3f, go.Transform.Position.X, 4);
        // The object has no parent, so its local position is the world position times
        // Canvas.UnitsPerWorld. The speed still counts in world units.
        Assert.Equal(-0.3f * Canvas.UnitsPerWorld, go.Transform.LocalPosition.X, 2);
        // Seven steps make 1.75 seconds, just short of the two; the eighth completes the move.
        rt.Frames(3, Dt);
        Assert.False(done);
        rt.Step(Dt);
        Assert.True(done);
        Assert.Equal(0.4f, go.Transform.Position.X, 4);
    }

    [Fact]
    public void A_tween_on_a_destroyed_object_stops_silently()
    {
        using var rt = new TestRuntime();
        using var errors = new LoggedErrors();
        var go = new GameObject("plate");
        // The image sits on a child, so its tween must stop because the parent is destroyed.
        var image = new GameObject("dish", go.Transform).AddComponent<Image>();
        int completions = 0, updates = 0;
        Tween.Scale(go, 2f, 1f).OnComplete(() => completions++);
        Tween.Alpha(image, 0f, 1f).OnComplete(() => completions++);
        // Passing the object ties the value tween to its life, though the callback never touches
        // it.
        Tween.Value(go, 0f, 1f, 1f, _ => updates++).OnComplete(() => completions++);

        rt.Step(Dt);
        GameObject.Destroy(go);
        rt.Step(Dt);
        // Destroy doesn't stop the tweens at once: the step after the call still reports a value,
        // which makes two. From then on the count must stand still.
        Assert.Equal(2, updates);
        rt.Frames(8, Dt);

        Assert.Equal(2, updates);
        Assert.Equal(0, completions);
        Assert.Equal(0, rt.Runtime.Tweens.ActiveCount);
        Assert.Empty(errors.Lines);
    }

    [Fact]
    public void Different_properties_of_one_object_run_together()
    {
        using var rt = new TestRuntime();
        var go = new GameObject("banner");
        var image = go.AddComponent<Image>();
        Tween.Scale(go, new Vector3(3, 3, 1), 1f);
        Tween.MoveLocalY(go, 400f, 1f);
        Tween.RotateZ(go, 90f, 1f);
        Tween.Color(image, new Color(0, 0, 0, 0), 1f);

        // Half a second into each linear tween: scale 1 to 3 gives 2, with Z staying at 1, and the
        // colour is halfway from opaque white to all zeros.
        rt.Frames(2, Dt);
        Assert.Equal(new Vector3(2, 2, 1), go.Transform.LocalScale);
        Assert.Equal(200f, go.Transform.LocalPosition.Y);
        Assert.Equal(45f, go.Transform.LocalRotation);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.5f), image.Color);
    }

    [Fact]
    public void On_the_same_property_the_later_tween_writes_last()
    {
        using var rt = new TestRuntime();
        var go = new GameObject("lid");
        Tween.MoveLocalX(go, 100f, 1f);
        Tween.MoveLocalX(go, -100f, 0.5f);

        rt.Frames(2, Dt);
        // The first tween is at 50 by now and still running, but the second writes after it, so
        // its final value is what remains.
        Assert.Equal(-100f, go.Transform.LocalPosition.X);
        // Once the later one is over, the earlier one carries on from its own start.
        rt.Step(Dt);
        // Three quarters of the way from 0 to 100; the -100 left by the other tween doesn't become
        // a new start.
        Assert.Equal(75f, go.Transform.LocalPosition.X);
    }

    [Fact]
    public void Cancel_stops_every_tween_of_the_object_where_it_is_without_callbacks()
    {
        using var rt = new TestRuntime();
        var go = new GameObject("bin");
        var other = new GameObject("jar");
        bool called = false;
        Tween.MoveLocalX(go, 100f, 1f).OnComplete(() => called = true);
        // Still in its delay when Cancel is called, so this covers a tween that has not yet
        // written anything.
        Tween.Scale(go, 2f, 1f).Delay(0.5f).OnComplete(() => called = true);
        Tween.MoveLocalX(other, 100f, 1f);

        rt.Step(Dt);
        Tween.Cancel(go);
        Assert.False(Tween.IsTweening(go));
        Assert.True(Tween.IsTweening(other));
        rt.Frames(8, Dt);

        Assert.False(called);
        // A quarter of the way: Cancel neither puts the object back at its start nor moves it on
        // to the target.
        Assert.Equal(25f, go.Transform.LocalPosition.X);
        Assert.Equal(Vector3.One, go.Transform.LocalScale);
        Assert.Equal(100f, other.Transform.LocalPosition.X);
    }

    [Fact]
    public void A_stale_handle_does_not_reach_the_tween_that_reuses_its_slot()
    {
        using var rt = new TestRuntime();
        var go = new GameObject("pop");
        // It lasts one step, so its slot is free again before the next tween is made.
        var first = Tween.Scale(go, 2f, Dt);
        rt.Step(Dt);
        Assert.False(first.IsActive);

        var second = Tween.MoveLocalX(go, 100f, 1f);
        // The handle is out of date and must do nothing, or the move would not reach 50 below.
        first.Cancel();
        first.OnComplete(() => throw new InvalidOperationException("stale handle reached a new tween"));
        rt.Frames(2, Dt);

        Assert.True(second.IsActive);
        Assert.Equal(50f, go.Transform.LocalPosition.X);
        second.Cancel();
        Assert.False(second.IsActive);
    }

    [Fact]
    public void A_completion_callback_may_start_tweens_and_destroy_objects()
    {
        using var rt = new TestRuntime();
        using var errors = new LoggedErrors();
        var go = new GameObject("star");
        var victim = new GameObject("spark");
        Tween.Scale(victim, 5f, 1f);
        Tween.Scale(go, 2f, Dt).OnComplete(() =>
        {
            // The object goes at once, in the middle of the tween update and with its own tween
            // still active, so the update must cope with its tweens changing under it.
            EngineObject.DestroyImmediate(victim);
            Tween.Scale(go, 1f, 2 * Dt);
        });

        rt.Step(Dt);
        // The tween made in the callback gets no time in the step that made it, so the scale is
        // still 2. The next two steps take it to 1.5 and 1.
        Assert.Equal(new Vector3(2f), go.Transform.LocalScale);
        rt.Step(Dt);
        Assert.Equal(new Vector3(1.5f), go.Transform.LocalScale);
        rt.Step(Dt);
        Assert.Equal(Vector3.One, go.Transform.LocalScale);
        Assert.Equal(0, rt.Runtime.Tweens.ActiveCount);
        Assert.Empty(errors.Lines);
    }

    [Fact]
    public void A_shake_swings_within_its_amplitude_and_comes_back_to_rest()
    {
        using var rt = new TestRuntime();
        var go = new GameObject("bell");
        go.Transform.LocalRotation = 10f;
        Tween.ShakeRotation(go, 15f, 0.5f);

        float widest = 0f;
        // Half a second is 30 frames; this stops one short, so that the step after the loop is the
        // one that ends the shake.
        for (int i = 0; i < 29; i++)
        {
            rt.Step(1f / 60f);
            widest = Math.Max(widest, MathF.Abs(go.Transform.LocalRotation - 10f));
        }
        // The lower bound matters as well: a shake that never moved would stay within the
        // amplitude too.
        Assert.InRange(widest, 5f, 15f);
        rt.Step(1f / 60f);
        Assert.Equal(10f, go.Transform.LocalRotation, 4);
        Assert.False(Tween.IsTweening(go));
    }

    [Fact]
    public void A_value_tween_reports_from_its_given_start_and_a_vector_value_moves_all_axes()
    {
        using var rt = new TestRuntime();
        var floats = new List<float>();
        Vector3 last = default;
        Tween.Value(10f, 20f, 1f, floats.Add);
        Tween.Value(Vector3.Zero, new Vector3(4, 8, 12), 1f, v => last = v).Ease(Ease.OutQuad);

        rt.Frames(4, Dt);
        // One report for each step, the first after a quarter: 10 + 0.25 * 10 = 12.5. The start
        // value itself is not reported.
        Assert.Equal(new[] { 12.5f, 15f, 17.5f, 20f }, floats);
        Assert.Equal(new Vector3(4, 8, 12), last);
    }

    [Fact]
    public void A_ping_pong_loop_goes_out_and_back_then_completes()
    {
        using var rt = new TestRuntime();
        var go = new GameObject("arrow");
        int completions = 0;
        // The count is in single passes: two of them are one way out and one way back, one second
        // together.
        Tween.MoveLocalY(go, 40f, 0.5f).Loop(2, LoopMode.PingPong).OnComplete(() => completions++);

        rt.Frames(2, Dt);
        Assert.Equal(40f, go.Transform.LocalPosition.Y);
        rt.Step(Dt);
        Assert.Equal(20f, go.Transform.LocalPosition.Y);
        Assert.Equal(0, completions);
        rt.Step(Dt);
        Assert.Equal(0f, go.Transform.LocalPosition.Y);
        rt.Frames(4, Dt);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void An_endless_restart_loop_keeps_jumping_back_to_the_start()
    {
        using var rt = new TestRuntime();
        var go = new GameObject("glow");
        var h = Tween.Scale(go, 2f, 0.5f).Loop();

        // Five seconds hold ten passes of half a second. The next step is halfway through the
        // eleventh, 1 + 0.5 * 1 = 1.5.
        rt.Frames(20, Dt);
        Assert.True(h.IsActive);
        rt.Step(Dt);
        Assert.Equal(new Vector3(1.5f), go.Transform.LocalScale);
    }
}
