using Stovetide.Engine;

namespace Stovetide.Game.Tests.Autoplay;

/// <summary>Runs alone: it counts every pixel buffer and clip the process makes while it plays.</summary>
[CollectionDefinition(nameof(HeadlessContentTests), DisableParallelization = true)]
public sealed class HeadlessCollection;

/// <summary>A headless run reads sizes, pivots, names and clip lengths, and never paints a pixel or synthesises a sample.</summary>
[Collection(nameof(HeadlessContentTests))]
public sealed class HeadlessContentTests
{
    [Fact]
    public void A_whole_simulated_level_paints_no_pixels_and_synthesises_no_sound()
    {
        long painted = Sprite.PaintCount, synthesised = AudioClip.SynthesisCount;
        var run = SimulationTests.Play(1, BotSkill.skilled, UpgradeProfile.@default, seed: 5);

        Assert.Equal("won", run.result);
        Assert.Equal(painted, Sprite.PaintCount);
        Assert.Equal(synthesised, AudioClip.SynthesisCount);
        var sprites = CatalogueSlots.Sprites(ArtCatalogue.Painted).Select(s => s.sprite).ToList();
        Assert.True(sprites.Count > 300);
        Assert.All(sprites, s => Assert.True(s.NativeSize.X > 0f && s.PixelWidth > 0, s.Name));
    }

    [Fact]
    public void Clips_know_their_length_before_their_samples_exist_and_the_samples_match_it()
    {
        var bank = Content.Sound.SoundBank.Build();
        var tune = bank["gameplay_music_1"];
        Assert.False(tune.HasSamples);
        Assert.True(tune.Length > 10f);
        Assert.Equal(tune.FrameCount, tune.Samples.Length);
    }
}
