/*
 * Exercises the life of pooled effects: taken or burst under a parent, put away, and handed out
 * again as if new. A burst goes back by itself once it has played, while smoke stays until PutAway
 * or PutAwayChild is called. Since copies are reused, the tests check both that the same instance
 * returns and that nothing of its last use, such as fade, scale or tweens, comes with it.
 */
using System.Numerics;
using Stovetide.Engine;
using Stovetide.Game;

namespace Stovetide.Game.Tests.Art;

public sealed class EffectPoolTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one starts with its own
    /// runtime.
    /// </summary>
    private readonly GameTestRuntime _rt = new();

    public void Dispose() => _rt.Dispose();

    [Fact]
    public void A_finished_burst_is_put_away_and_the_next_one_reuses_it_from_its_start()
    {
        var data = GameContent.EnsureLoaded().data;
        var first = new GameObject("star one");
        var second = new GameObject("star two");

        var burst = EffectPools.Burst(data.starPartical, first.Transform);
        _rt.Step(0.3f);
        var flash = burst.GetComponent<SparkleBurst>()!.flash!;
        Assert.True(flash.Alpha < 1f);
        // Brings the burst to 0.6 seconds, past its end; the extra frame after it leaves time for
        // it to be put away.
        _rt.Step(0.3f);
        _rt.Step(1f / 60f);
        Assert.False(burst.ActiveSelf);
        Assert.False(burst.IsDestroyed);

        var again = EffectPools.Burst(data.starPartical, second.Transform);
        Assert.Same(burst, again);
        Assert.Same(second.Transform, again.Transform.Parent);
        Assert.True(again.ActiveSelf);
        Assert.Equal(1f, flash.Alpha);
        Assert.Equal(new Vector3(0.4f, 0.4f, 1f), flash.Transform.LocalScale);
    }

    [Fact]
    public void A_burst_that_went_with_its_parent_is_not_handed_out_again()
    {
        var data = GameContent.EnsureLoaded().data;
        var star = new GameObject("star");
        var burst = EffectPools.Burst(data.starPartical, star.Transform);
        // One second of frames finishes the burst, so it is already put away when its former
        // parent is destroyed.
        for (int i = 0; i < 60; i++) _rt.Step(1f / 60f);
        EngineObject.Destroy(star);
        _rt.Step(1f / 60f);

        var next = EffectPools.Burst(data.starPartical, new GameObject("other").Transform);
        Assert.NotSame(burst, next);
        Assert.False(next.IsDestroyed);
    }

    [Fact]
    public void A_copy_put_away_is_hidden_from_look_ups_stops_its_tweens_and_comes_back_as_new_under_its_next_parent()
    {
        var data = GameContent.EnsureLoaded().data;
        var pan = new GameObject("pan");
        var other = new GameObject("other pan");
        var smoke = EffectPools.Take(data.burnSmoke, pan.Transform);
        var puff = smoke.Transform.GetChild(0);
        Assert.Same(smoke.Transform, pan.Transform.Find("burnSmoke(Clone)"));
        // The tween lasts one second and the copy is put away halfway. If the tween survived, the
        // steps that follow would still change the scale of the reused copy.
        Tween.Scale(smoke, 3f, 1f);
        _rt.Step(0.5f);

        EffectPools.PutAwayChild(pan.Transform, "burnSmoke(Clone)");
        Assert.Null(pan.Transform.Find("burnSmoke(Clone)"));
        Assert.False(smoke.ActiveSelf);
        _rt.Step(0.5f);

        var again = EffectPools.Take(data.burnSmoke, other.Transform);
        Assert.Same(smoke, again);
        Assert.Same(again.Transform, other.Transform.Find("burnSmoke(Clone)"));
        Assert.True(again.ActiveInHierarchy);
        Assert.Equal(data.burnSmoke.Transform.LocalScale, again.Transform.LocalScale);
        // The puff had risen during the first use, so a height near zero shows that its motion
        // starts over.
        Assert.Equal(0f, puff.LocalPosition.Y, 0.01f);
        _rt.Step(0.5f);
        Assert.Equal(data.burnSmoke.Transform.LocalScale, again.Transform.LocalScale);
    }

    [Fact]
    public void Prewarmed_copies_are_all_there_for_a_burst_of_uses()
    {
        var data = GameContent.EnsureLoaded().data;
        var parent = new GameObject("kitchen");
        EffectPools.Prewarm(data.cookingSmoke, parent.Transform, 3);
        var taken = Enumerable.Range(0, 3).Select(_ => EffectPools.Take(data.cookingSmoke, parent.Transform)).ToList();
        Assert.Equal(3, taken.Distinct().Count());
        // The copies and the list exist before counting starts, and walking a List with foreach
        // allocates nothing, so any byte counted comes from PutAway or Take.
        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var copy in taken) EffectPools.PutAway(copy);
        foreach (var _ in taken) EffectPools.Take(data.cookingSmoke, parent.Transform);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
