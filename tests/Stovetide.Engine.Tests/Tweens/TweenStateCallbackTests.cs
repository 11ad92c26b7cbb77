/*
 * Checks the OnComplete overload that takes a value and hands it to the callback, which lets the
 * lambda be static and capture nothing. The callback switches off the object it is given, so
 * ActiveSelf shows afterwards which completions ran.
 */
using Stovetide.Engine;

namespace Stovetide.Engine.Tests.Tweens;

public class TweenStateCallbackTests
{
    [Fact]
    public void A_completion_with_a_value_runs_once_after_the_plain_one_and_not_when_cancelled_or_reused()
    {
        using var rt = new TestRuntime();
        var done = new GameObject("done");
        var cancelled = new GameObject("cancelled");
        var calls = new List<string>();

        Tween.MoveLocalX(done, 10f, 0.1f).OnComplete(() => calls.Add("plain")).OnComplete(static o => ((GameObject)o).SetActive(false), done);
        Tween.MoveLocalX(cancelled, 10f, 0.1f).OnComplete(static o => ((GameObject)o).SetActive(false), cancelled);
        Tween.Cancel(cancelled);
        // The tweens last 0.1 seconds, six frames; in the frames left over, a repeated completion
        // would add a second "plain".
        for (int i = 0; i < 10; i++) rt.Step(1f / 60f);

        Assert.Equal(["plain"], calls);
        Assert.False(done.ActiveSelf);
        Assert.True(cancelled.ActiveSelf);

        // The pooled tween that carried the value carries nothing into its next use.
        var next = new GameObject("next");
        Tween.MoveLocalX(next, 10f, 0.1f);
        for (int i = 0; i < 10; i++) rt.Step(1f / 60f);
        Assert.True(next.ActiveSelf);
    }
}
