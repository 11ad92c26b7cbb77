/*
 * Plays effect templates as plain copies made with Instantiate, without the pool. Here a finished
 * burst destroys itself, while smoke goes on until it is destroyed. The two also treat a pause
 * differently: bursts ignore Time.TimeScale and smoke obeys it.
 */
using System.Numerics;
using Stovetide.Engine;

namespace Stovetide.Game.Tests.Art;

public sealed class EffectTemplateTests
{
    public static TheoryData<string> Bursts => new() { "starUpgrade", "starPartical" };

    private static GameObject Template(DataResources data, string name) => name == "starUpgrade" ? data.Templates.starUpgrade! : data.starPartical;

    [Theory]
    [MemberData(nameof(Bursts))]
    public void A_sparkle_burst_flies_out_and_removes_itself(string name)
    {
        using var rt = new ArtTestRuntime();
        var data = DataResources.Build();
        var template = Template(data, name);
        var fx = EngineObject.Instantiate(template);
        Assert.Equal(name + "(Clone)", fx.Name);
        // The burst must still live at 0.2 seconds and be gone by 0.7, after the second run.
        rt.Run(0.2f);
        Assert.False(fx.IsDestroyed);
        var images = fx.GetComponentsInChildren<Image>();
        Assert.All(images, i => Assert.False(i.RaycastTarget));
        // Only distance in the plane counts, and one image beyond 40 units is enough.
        Assert.Contains(images, i => new Vector2(i.Transform.LocalPosition.X, i.Transform.LocalPosition.Y).Length() > 40f);
        rt.Run(0.5f);
        Assert.True(fx.IsDestroyed);
        Assert.False(template.IsDestroyed);
    }

    [Fact]
    public void A_sparkle_burst_finishes_while_the_game_is_paused()
    {
        using var rt = new ArtTestRuntime();
        var fx = EngineObject.Instantiate(DataResources.Build().Templates.starUpgrade!);
        // With game time stopped, the burst can only end if it runs on unscaled time.
        Time.TimeScale = 0f;
        rt.Run(1f);
        Assert.True(fx.IsDestroyed);
    }

    [Fact]
    public void Smoke_keeps_rising_until_removed_and_holds_still_in_a_pause()
    {
        using var rt = new ArtTestRuntime();
        var data = DataResources.Build();
        foreach (var template in new[] { data.cookingSmoke, data.burnSmoke })
        {
            var smoke = EngineObject.Instantiate(template);
            rt.Run(3f);
            Assert.False(smoke.IsDestroyed);
            var puff = smoke.GetComponentsInChildren<Image>()[0].Transform;
            var before = puff.LocalPosition;
            rt.Run(0.2f);
            Assert.NotEqual(before, puff.LocalPosition);
            Time.TimeScale = 0f;
            before = puff.LocalPosition;
            rt.Run(0.5f);
            Assert.Equal(before, puff.LocalPosition);
            // Time must run again before the next template's turn, or its smoke would not move and
            // the check for rising would fail.
            Time.TimeScale = 1f;
            EngineObject.Destroy(smoke);
            rt.Run(0.1f);
        }
    }
}
