/*
 * Drives loadingDay and the loading overlay on a simulated clock, between two small scenes
 * registered for the purpose. The constructor registers both scenes, loads the first, and keeps
 * its Canvas as the parent for overlays and its Screen component as the behaviour handed to
 * loadingDay. The transition tests advance time with Run and read the active scene's name; the bar
 * tests instantiate the overlay template directly and change no scene. Registration has to come
 * before LoadScene, and every test starts on a fresh runtime.
 */
using Stovetide.Engine;
using Stovetide.Game;

namespace Stovetide.Game.Tests;

/// <summary>The move between scenes: overlay, wait, asynchronous load; and the overlay's fill bar.</summary>
public sealed class SceneTransitionTests : IDisposable
{
    private readonly GameTestRuntime _rt = new();
    private readonly Behaviour _screen;
    private readonly GameObject _root;

    private sealed class Screen : Behaviour { }

    public SceneTransitionTests()
    {
        var scenes = _rt.Runtime.Scenes;
        scenes.Register(1, "From", s => new GameObject("Canvas", s).AddComponent<Screen>());
        scenes.Register(2, "To", s => new GameObject("Arrived", s));
        SceneManager.LoadScene(1);
        _root = GameObject.Find("Canvas")!;
        _screen = _root.GetComponent<Screen>()!;
    }

    public void Dispose() => _rt.Dispose();

    private string Active => SceneManager.GetActiveScene().Name;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_next_scene_comes_about_three_seconds_after_the_call_with_or_without_a_placed_overlay(bool placed)
    {
        GameObject? placedOverlay = null;
        if (placed)
        {
            // The placed overlay starts inactive, so the check on ActiveInHierarchy below shows
            // that loadingDay itself switched it on.
            placedOverlay = EngineObject.Instantiate(LoadingOverlay.Template(), _root.Transform);
            placedOverlay.SetActive(false);
        }

        SceneTransition.loadingDay(_screen, _root.Transform, 3, 2, placedOverlay);
        var overlay = placedOverlay ?? _root.Transform.Find("LoadingScreen(Clone)")!.GameObject;
        Assert.True(overlay.ActiveInHierarchy);
        // 2.9 s falls just short of the 3 s wait and the next 0.2 s makes 3.1 s, so the load is
        // pinned from both sides.
        _rt.Runtime.Run(2.9f);
        Assert.Equal("From", Active);
        _rt.Runtime.Run(0.2f);
        Assert.Equal("To", Active);
        if (placed) Assert.Equal(5f, SceneTransition.AnimationOf(placedOverlay!)!.timeLoad);
    }

    [Fact]
    public void A_scene_missing_from_the_build_is_logged_and_the_screen_stays_as_it_was()
    {
        // Only scenes 1 and 2 are registered, so index 6 yields null and no overlay. Running 4 s,
        // past the 3 s wait, shows that nothing was queued for later.
        Assert.Null(SceneTransition.loadingDay(_screen, _root.Transform, 3, 6));

        _rt.Runtime.Run(4f);
        Assert.Equal("From", Active);
        Assert.Null(_root.Transform.Find("LoadingScreen(Clone)"));
        Assert.True(_rt.Logged(LogLevel.Warning, "Scene 6"));
    }

    [Theory]
    [InlineData(0.5f, "50%")]
    [InlineData(0.97f, "97%")]
    [InlineData(0f, "0%")]
    public void The_fill_bar_shows_its_share_as_a_whole_percentage(float value, string caption)
    {
        var overlay = EngineObject.Instantiate(LoadingOverlay.Template(), _root.Transform);
        var anim = SceneTransition.AnimationOf(overlay)!;

        anim.changeVals(value);

        Assert.Equal(value, anim.slider!.FillAmount);
        Assert.Equal(caption, anim.sliderText!.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void The_caption_pulses_loading_once_the_bar_is_full_and_the_bar_stops_short_of_the_end()
    {
        var overlay = EngineObject.Instantiate(LoadingOverlay.Template(), _root.Transform);
        var anim = SceneTransition.AnimationOf(overlay)!;
        anim.timeLoad = 1f;
        var caption = anim.sliderText!.GetComponent<Text>()!;

        // With timeLoad at 1, half a second is mid-fill and the caption is still a percentage. At
        // 1.5 s the fill is over: the bar rests at 0.97 and only the caption's alpha keeps moving.
        _rt.Runtime.Run(0.5f);
        Assert.EndsWith("%", caption.Value);
        _rt.Runtime.Run(1f);
        Assert.Equal("Loading...", caption.Value);
        Assert.Equal(0.97f, anim.slider!.FillAmount, 3);
        float a1 = caption.Alpha;
        _rt.Runtime.Run(0.3f);
        Assert.NotEqual(a1, caption.Alpha);
    }
}
