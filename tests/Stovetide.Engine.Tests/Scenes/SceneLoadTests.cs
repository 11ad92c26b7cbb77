/*
 * Checks when a scene load takes place and what survives it. Two scenes are registered with
 * builders that each make one marked root object, and the mark lists the names of destroyed
 * objects. Outside a frame LoadScene switches at once, while a call made during a frame waits for
 * that frame's end. An asynchronous load needs a further full frame, so the tests step the runtime
 * and look at the active scene between steps.
 */
using Stovetide.Engine;

namespace Stovetide.Engine.Tests.Scenes;

public class SceneLoadTests
{
    private sealed class Mark : Behaviour
    {
        /// <summary>
        /// Static, because it must still be readable after the marked objects are gone; the test
        /// replaces it to start a clean record.
        /// </summary>
        public static List<string> Destroyed = new();
        protected internal override void OnDestroy() => Destroyed.Add(GameObject.Name);
    }

    private sealed class LoadsOnUpdate : Behaviour
    {
        public int Target;
        public bool Async;
        public AsyncOperation? Op;
        public string? SceneAfterCall;
        protected internal override void Update()
        {
            // Doubles as a flag that the load has been asked for, so it is asked for once, however
            // many frames run.
            if (SceneAfterCall != null) return;
            if (Async) Op = SceneManager.LoadSceneAsync(Target);
            else SceneManager.LoadScene(Target);
            SceneAfterCall = SceneManager.GetActiveScene().Name;
        }
    }

    private sealed class SeesScene : Behaviour
    {
        public string? SeenInLateUpdate;
        /// <summary>
        /// Keeps the first value seen, that of the frame in which the load was asked for.
        /// </summary>
        protected internal override void LateUpdate() => SeenInLateUpdate ??= SceneManager.GetActiveScene().Name;
    }

    /// <summary>
    /// Must run before any load: an index or name that is not registered makes LoadScene throw.
    /// </summary>
    private static void Register(TestRuntime t)
    {
        t.Runtime.Scenes.Register(1, "MainMenu", _ => new GameObject("MenuRoot").AddComponent<Mark>());
        t.Runtime.Scenes.Register(2, "Map", _ => new GameObject("MapRoot").AddComponent<Mark>());
    }

    [Fact]
    public void Loading_destroys_the_scene_and_keeps_what_was_marked_to_stay()
    {
        using var t = new TestRuntime();
        Register(t);
        SceneManager.LoadScene("MainMenu");
        // Reset after the first load, so the list holds only what the second load destroys.
        Mark.Destroyed = new();
        var music = new GameObject("Music");
        music.AddComponent<Mark>();
        // Unmarked itself; it stays because its parent does.
        new GameObject("Track", music.Transform);
        EngineObject.DontDestroyOnLoad(music);
        var hud = new GameObject("Hud");
        hud.AddComponent<Mark>();

        SceneManager.LoadScene(2);

        Assert.Equal(2, SceneManager.GetActiveScene().BuildIndex);
        Assert.Equal("Map", SceneManager.GetActiveScene().Name);
        // Music carries the mark as well, so its absence here shows that it was not destroyed and
        // rebuilt.
        Assert.Equal(new[] { "MenuRoot", "Hud" }, Mark.Destroyed);
        Assert.True(hud.IsDestroyed);
        Assert.False(music.IsDestroyed);
        Assert.Same(music, GameObject.Find("Music"));
        Assert.NotNull(GameObject.Find("Music/Track"));
        Assert.NotNull(GameObject.Find("MapRoot"));
        Assert.Throws<ArgumentException>(() => SceneManager.LoadScene(9));
        Assert.Throws<ArgumentException>(() => SceneManager.LoadScene("Nowhere"));
    }

    [Fact]
    public void A_load_asked_for_during_a_frame_happens_at_the_end_of_that_frame()
    {
        using var t = new TestRuntime();
        Register(t);
        SceneManager.LoadScene(1);
        var loader = new GameObject("Loader").AddComponent<LoadsOnUpdate>();
        loader.Target = 2;
        var watcher = new GameObject("Watcher").AddComponent<SeesScene>();
        t.Step();

        // The call returns with the old scene still active, and LateUpdate of the same frame still
        // sees it; the switch follows after that.
        Assert.Equal("MainMenu", loader.SceneAfterCall);
        Assert.Equal("MainMenu", watcher.SeenInLateUpdate);
        Assert.Equal("Map", SceneManager.GetActiveScene().Name);
        Assert.True(loader.IsDestroyed);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_asynchronous_load_is_done_only_after_at_least_one_frame(bool askedDuringAFrame)
    {
        using var t = new TestRuntime();
        Register(t);
        SceneManager.LoadScene(1);
        AsyncOperation op;
        int completions = 0;
        if (askedDuringAFrame)
        {
            var loader = new GameObject("Loader").AddComponent<LoadsOnUpdate>();
            loader.Target = 2;
            loader.Async = true;
            t.Step(); // Start, then Update asks for the load; the frame it was asked in does not count
            op = loader.Op!;
        }
        else op = SceneManager.LoadSceneAsync("Map");
        // Subscribed after the load was asked for but before it is done, so the completion is
        // counted in both cases.
        op.Completed += _ => completions++;

        Assert.False(op.IsDone);
        Assert.Equal("MainMenu", SceneManager.GetActiveScene().Name);
        Assert.True(op.Progress < 1f);
        // For a load asked for inside a frame this is the second step, otherwise the first; either
        // way it is the first full frame after the request.
        t.Step();
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal(1, completions);
        Assert.Equal("Map", SceneManager.GetActiveScene().Name);
    }
}
