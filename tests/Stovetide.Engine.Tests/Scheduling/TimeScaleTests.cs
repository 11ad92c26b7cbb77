/*
 * Checks how Time.TimeScale acts on delayed calls, coroutine waits, tweens and delayed
 * destruction. The tests set the scale, schedule work that logs a name when it is due, and step
 * real time in quarters of a second. The log then shows what came, and in which order within a
 * frame.
 */
using System.Collections;
using Stovetide.Engine;

namespace Stovetide.Engine.Tests.Scheduling;

public class TimeScaleTests
{
    private static IEnumerator Mark(YieldInstruction wait, List<string> log, string name)
    {
        yield return wait;
        log.Add(name);
    }

    [Fact]
    public void Time_scale_0_freezes_scaled_waits_while_realtime_waits_and_unscaled_tweens_go_on()
    {
        using var rt = new TestRuntime();
        var host = Host.On();
        var log = new List<string>();
        var scaled = new GameObject("scaled");
        var unscaled = new GameObject("unscaled");
        var doomed = new GameObject("doomed");
        Time.TimeScale = 0f;

        host.Invoke(() => log.Add("invoke"), 0.5f);
        host.InvokeRepeating(() => log.Add("repeat"), 0.25f, 0.25f);
        host.StartCoroutine(Mark(new WaitForSeconds(0.5f), log, "seconds"));
        host.StartCoroutine(Mark(new WaitForSecondsRealtime(0.5f), log, "realtime"));
        Tween.MoveLocalX(scaled, 100f, 0.5f).OnComplete(() => log.Add("scaled tween"));
        Tween.MoveLocalX(unscaled, 100f, 0.5f).Unscaled().OnComplete(() => log.Add("unscaled tween"));
        // Due after 0.25 + 0.5 = 0.75 real seconds, so its delay must ignore the scale as well; a
        // scaled delay would never run out here.
        Tween.MoveLocalX(unscaled, 100f, 0.5f).Delay(0.25f).Unscaled().OnComplete(() => log.Add("delayed unscaled tween"));
        GameObject.Destroy(doomed, 0.5f);

        rt.Frames(4, 0.25f);
        Assert.Equal(0f, Time.DeltaTime);
        Assert.Equal(0.25f, Time.UnscaledDeltaTime);
        Assert.Equal(0f, Time.Elapsed);
        Assert.Equal(1f, Time.UnscaledElapsed);
        Assert.Equal(new[] { "realtime", "unscaled tween", "delayed unscaled tween" }, log);
        Assert.Equal(0f, scaled.Transform.LocalPosition.X);
        Assert.False(doomed.IsDestroyed);

        log.Clear();
        Time.TimeScale = 1f;
        rt.Frames(2, 0.25f);
        // The first frame gives one repeat at 0.25. The second reaches 0.5, where the delayed
        // calls come before the coroutine and the coroutine before the tween.
        Assert.Equal(new[] { "repeat", "invoke", "repeat", "seconds", "scaled tween" }, log);
        Assert.True(doomed.IsDestroyed);
    }

    [Theory]
    [InlineData(0.5f, 8)]
    [InlineData(2f, 2)]
    public void Scaled_waits_take_seconds_over_scale_of_real_time(float scale, int framesOfQuarterSeconds)
    {
        using var rt = new TestRuntime();
        var host = Host.On();
        var log = new List<string>();
        Time.TimeScale = scale;
        host.Invoke(() => log.Add("invoke"), 1f);
        host.StartCoroutine(Mark(new WaitForSeconds(1f), log, "seconds"));
        Tween.Value(0f, 1f, 1f, _ => { }).OnComplete(() => log.Add("tween"));

        // One second at scale 0.5 takes 2 real seconds, or 8 frames; at scale 2 it takes 2 frames.
        // Stopping one frame short shows that nothing comes early.
        rt.Frames(framesOfQuarterSeconds - 1, 0.25f);
        Assert.Empty(log);
        rt.Step(0.25f);
        Assert.Equal(new[] { "invoke", "seconds", "tween" }, log);
    }
}
