/*
 * Sends real key presses through XTest to the test window and follows them through GameHost to
 * their effect. Frames are run by hand with host.Frame, and a key only shows its effect once some
 * frames have passed. The scripted flag given to the host matters: F11 works when it is false and
 * is ignored when it is true, while Esc is answered in a scripted run too. The window is shared
 * between tests, so size and full screen have to be put back.
 */
using System.Numerics;
using Raylib_cs;
using Stovetide.Desktop.Host;
using Stovetide.Engine;
using Stovetide.Game;

namespace Stovetide.Desktop.Tests;

/// <summary>Real keys through the real host: Esc on the menu asks before quitting; F11 toggles a remembered full screen.</summary>
[Collection(WindowCollection.Name)]
public sealed class KeyboardTests(WindowFixture window)
{
    [Fact]
    public void Esc_on_the_menu_asks_whether_to_quit()
    {
        var renderer = window.Renderer;
        using var test = new TestRuntime();
        var runtime = test.Runtime;
        WindowShots.StartGame(runtime);
        Stovetide.Game.EscapeKey.Attach(runtime);
        using var input = PointerInput.ForWindow();
        var host = new GameHost(runtime, renderer, input, scripted: true);
        runtime.Scenes.Load(1);
        // Xvfb has no window manager: keys go to the window under the pointer.
        XTest.MoveTo(40, 40);
        for (int i = 0; i < 60; i++) host.Frame(1);

        // The pointer was moved over the window above; without a window manager to give focus, the
        // key would otherwise go elsewhere.
        XTest.Key(XTest.Escape);
        for (int i = 0; i < 30; i++) host.Frame(1);
        var shot = host.Frame(1, capture: true)!;
        shot.SavePng(Path.Combine(AppContext.BaseDirectory, "screenshots", "menu-quit.png"));

        // The question is looked up through the Quit button's parent, so that a missing object and
        // a hidden one fail in different places.
        var question = GameObject.Find("Quit")!.Transform.Parent!.Find("QuitQuestion")!.GameObject;
        Assert.True(question.ActiveSelf, "the quit question is up");
        var (r, g, b) = WindowShots.ColorAt(shot, runtime, new Vector2(-380, 60));
        Assert.True(r > 230 && g > 220 && b > 190, $"the question's card is drawn, not {r},{g},{b}");
        // Esc must only ask; quitting waits for the answer.
        Assert.False(runtime.App.IsQuitRequested);
    }

    [Fact]
    public void F11_toggles_full_screen_at_the_monitors_size_and_the_choice_is_remembered()
    {
        var renderer = window.Renderer;
        using var test = new TestRuntime();
        var runtime = test.Runtime;
        WindowShots.StartGame(runtime);
        using var input = PointerInput.ForWindow();
        // Not scripted, because a scripted host leaves F11 alone, as the last test shows.
        var host = new GameHost(runtime, renderer, input, scripted: false);
        runtime.Scenes.Load(1);
        XTest.MoveTo(40, 40);
        host.Frame(1);
        int monitor = Raylib.GetCurrentMonitor();
        try
        {
            XTest.Key(XTest.F11);
            for (int i = 0; i < 10; i++) host.Frame(1);
            Assert.True(FullScreen.IsOn);
            Assert.Equal((Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor)), (Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
            // Opens the store again from its folder instead of asking runtime.Prefs, which could
            // hold the choice in memory without it having been saved.
            Assert.True(FullScreen.Wanted(PreferenceStore.Open(runtime.App.PersistentDataPath)), "the choice reached the disk");

            XTest.Key(XTest.F11);
            for (int i = 0; i < 10; i++) host.Frame(1);
            Assert.False(FullScreen.IsOn);
            Assert.False(FullScreen.Wanted(runtime.Prefs));
        }
        finally
        {
            // Runs even when a check fails, so that later tests in the collection do not inherit a
            // full-screen or resized window.
            FullScreen.Set(false);
            Raylib.SetWindowSize(GameWindow.Width, GameWindow.Height);
        }
    }

    [Fact]
    public void A_scripted_run_ignores_F11_and_keeps_the_usual_size()
    {
        var renderer = window.Renderer;
        using var test = new TestRuntime();
        var runtime = test.Runtime;
        WindowShots.StartGame(runtime);
        using var input = PointerInput.ForWindow();
        var host = new GameHost(runtime, renderer, input, scripted: true);
        runtime.Scenes.Load(1);
        XTest.MoveTo(40, 40);
        XTest.Key(XTest.F11);
        for (int i = 0; i < 5; i++) host.Frame(1);
        Assert.False(FullScreen.IsOn);
        Assert.Equal((GameWindow.Width, GameWindow.Height), (Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
        // No key at all may be stored: a scripted run must leave the player's remembered choice
        // untouched, not merely write "off".
        Assert.False(runtime.Prefs.HasKey(FullScreen.PrefKey));
    }
}
