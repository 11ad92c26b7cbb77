using System.Numerics;
using Stovetide.Engine;
using Stovetide.Game;

namespace Stovetide.Game.Tests.Art;

public sealed class EffectPoolTests : IDisposable
{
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
        for (int i = 0; i < 60; i++) _rt.Step(1f / 60f);
        EngineObject.Destroy(star);
        _rt.Step(1f / 60f);

        var next = EffectPools.Burst(data.starPartical, new GameObject("other").Transform);
        Assert.NotSame(burst, next);
        Assert.False(next.IsDestroyed);
    }
}
