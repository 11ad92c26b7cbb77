namespace Stovetide.Engine;

/// <summary>
/// One running game: clocks, lifecycle, scheduling, tweens, scenes, input, audio state, storage.
/// The host (window or test) calls <see cref="Step"/> once per frame.
/// </summary>
public sealed class GameRuntime : IDisposable
{
    private static GameRuntime? _current;

    /// <summary>The runtime the static facades (Time, SceneManager, Input…) talk to.</summary>
    public static GameRuntime Current => _current ?? throw new InvalidOperationException("No game runtime is running; create one with GameRuntime.Create.");
    public static bool HasCurrent => _current != null;

    private readonly List<(EngineObject obj, double at)> _timedDestroys = new();
    private readonly List<EngineObject> _destroys = new();
    private bool _inFrame;

    internal GameTime Clock { get; } = new();
    internal Lifecycle Lifecycle { get; } = new();
    internal Scheduler Scheduler { get; }
    public RuntimeOptions Options { get; }
    public SceneDirector Scenes { get; }
    public EventSystem Events { get; }
    public TweenRunner Tweens { get; }
    public AudioSystem Audio { get; }
    public PreferenceStore Prefs { get; }
    public TextResources Resources { get; }
    public ApplicationInfo App { get; }
    public GameRandom Random { get; }
    public ScreenInfo Screen { get; } = new();
    /// <summary>State the game hangs on this runtime, one value per type.</summary>
    public RuntimeSlots Slots { get; } = new();

    /// <summary>True while a frame is being stepped.</summary>
    public bool InFrame => _inFrame;

    private GameRuntime(RuntimeOptions options)
    {
        Options = options;
        _current = this;
        string dataDir = ApplicationInfo.ResolveDataDir(options.DataDir);
        // Asked once: the log file and the store both live in this folder.
        string? folderProblem = DataFolder.WriteProblem(dataDir);
        Log.Configure(options, logFile: folderProblem == null);
        Scheduler = new Scheduler(Clock);
        Scenes = new SceneDirector(this);
        Events = new EventSystem(this);
        Tweens = new TweenRunner(Clock);
        Random = new GameRandom(options.Seed ?? Environment.TickCount);
        App = new ApplicationInfo(options) { DataFolderProblem = folderProblem };
        // A folder deleted at the end of the run is never read again: its store need not be written at all. One that
        // cannot be written still opens as a file, so the problem is said as usual.
        Prefs = options.ThrowawayData && folderProblem == null
            ? PreferenceStore.InMemory()
            : PreferenceStore.Open(App.PersistentDataPath, folderProblem);
        Resources = new TextResources(options.ContentRoot ?? App.DataPath);
        Audio = new AudioSystem();
        Scenes.SceneLoaded += _ => Audio.OnSceneLoaded();
    }

    /// <summary>Creates the runtime and makes it current; the previous one, if any, is disposed.</summary>
    public static GameRuntime Create(RuntimeOptions? options = null)
    {
        _current?.Dispose();
        return new GameRuntime(options ?? new RuntimeOptions());
    }

    /// <summary>What the runtime holds room for now; <see cref="EnsureCapacity"/> raises it.</summary>
    public RuntimeCapacity Capacity => new()
    {
        Behaviours = Lifecycle.Capacity,
        Tweens = Tweens.Capacity,
        Calls = Scheduler.CallCapacity,
        Routines = Scheduler.RoutineCapacity,
        Destroys = Math.Min(_destroys.Capacity, _timedDestroys.Capacity),
        InputEvents = Events.QueueCapacity,
        Graphics = Events.HitTestCapacity,
    };

    /// <summary>
    /// Makes room for at least <paramref name="room"/> (never less than there is), so that a busy stretch that stays
    /// within it allocates nothing for the runtime's own bookkeeping.
    /// </summary>
    public void EnsureCapacity(RuntimeCapacity room)
    {
        Lifecycle.EnsureCapacity(room.Behaviours);
        Tweens.EnsureCapacity(room.Tweens);
        Scheduler.EnsureCapacity(room.Calls, room.Routines);
        _destroys.EnsureCapacity(room.Destroys);
        _timedDestroys.EnsureCapacity(room.Destroys);
        Events.EnsureQueueCapacity(room.InputEvents);
        Events.EnsureHitTestCapacity(room.Graphics);
    }

    /// <summary>Advances one frame of <paramref name="dt"/> real seconds.</summary>
    public void Step(float dt)
    {
        _inFrame = true;
        try
        {
            Clock.Advance(dt);
            Lifecycle.RunStarts();
            Events.DispatchQueued();
            Lifecycle.RunUpdates();
            Scheduler.RunInvokes();
            Scheduler.RunRoutines(false);
            Tweens.Update();
            Lifecycle.RunLateUpdates();
            Scheduler.RunRoutines(true);
            RunDestroys();
        }
        finally { _inFrame = false; }
        Scenes.ProcessPendingLoad();
        Lifecycle.Compact();
        Audio.Update(Clock.UnscaledDeltaTime);
    }

    /// <summary>Steps frames of <paramref name="dt"/> until <paramref name="seconds"/> of real time have passed.</summary>
    public void Run(float seconds, float dt = 1f / 60f)
    {
        int frames = (int)MathF.Ceiling(seconds / dt - 1e-4f);
        for (int i = 0; i < frames; i++) Step(dt);
    }

    internal void Destroy(EngineObject? obj, float delay)
    {
        if (obj == null || obj.IsDestroyed) return;
        if (delay > 0f) _timedDestroys.Add((obj, Clock.TimeD + delay));
        else if (!_destroys.Contains(obj)) _destroys.Add(obj);
    }

    internal void Park(GameObject go)
    {
        if (go.IsDestroyed) return;
        go.SetActive(false);
        Retire(go);
        go.Transform.Detach();
        go.SceneInternal = null;
        go.IsParked = true;
    }

    /// <summary>Ends what the runtime would still do to a parked tree and marks it gone, parts and all.</summary>
    private void Retire(GameObject go)
    {
        Tweens.Cancel(go);
        for (int i = _timedDestroys.Count - 1; i >= 0; i--)
            if (Owns(go, _timedDestroys[i].obj)) _timedDestroys.RemoveAt(i);
        for (int i = _destroys.Count - 1; i >= 0; i--)
            if (Owns(go, _destroys[i])) _destroys.RemoveAt(i);
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Behaviour b) Scheduler.Forget(b);
            comps[i].IsDestroyed = true;
        }
        go.IsDestroyed = true;
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            children[i].GameObject.SceneInternal = null;
            Retire(children[i].GameObject);
        }
    }

    private static bool Owns(GameObject go, EngineObject obj) => obj == go || obj is Component c && c.GameObject == go;

    internal void Unpark(GameObject go, Transform parent)
    {
        if (!go.IsParked) throw new InvalidOperationException($"'{go.Name}' is not parked.");
        go.IsParked = false;
        Revive(go);
        go.Transform.SetParent(parent);
    }

    private void Revive(GameObject go)
    {
        go.IsDestroyed = false;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            comps[i].IsDestroyed = false;
            if (comps[i] is Behaviour b) Lifecycle.Revived(b);
        }
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++) Revive(children[i].GameObject);
    }

    private void RunDestroys()
    {
        for (int i = _timedDestroys.Count - 1; i >= 0; i--)
        {
            if (_timedDestroys[i].at <= Clock.TimeD)
            {
                var o = _timedDestroys[i].obj;
                _timedDestroys.RemoveAt(i);
                if (!_destroys.Contains(o)) _destroys.Add(o);
            }
        }
        // Destroying can destroy more (OnDestroy handlers); drain until nothing is left.
        for (int i = 0; i < _destroys.Count; i++) DestroyNow(_destroys[i]);
        _destroys.Clear();
    }

    internal void DestroyNow(EngineObject? obj)
    {
        if (obj == null || obj.IsDestroyed) return;
        switch (obj)
        {
            case GameObject go:
                if (go.ActiveInHierarchy) Lifecycle.ActiveChanged(go, false);
                DestroyTree(go);
                go.Transform.Detach();
                break;
            case Transform t:
                DestroyNow(t.GameObject);
                break;
            case Behaviour b:
                Lifecycle.Destroyed(b);
                b.GameObject.Components.Remove(b);
                break;
        }
    }

    private void DestroyTree(GameObject go)
    {
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Behaviour b && !b.IsDestroyed) Lifecycle.Destroyed(b);
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++) DestroyTree(children[i].GameObject);
        go.Transform.IsDestroyed = true;
        go.IsDestroyed = true;
    }

    /// <summary>Tells every behaviour the application was paused or resumed.</summary>
    public void Pause(bool paused) => Lifecycle.Broadcast(b => b.OnApplicationPause(paused), "OnApplicationPause");

    /// <summary>Tells every behaviour the application quits, then saves the preferences.</summary>
    public void Quit()
    {
        Lifecycle.Broadcast(static b => b.OnApplicationQuit(), "OnApplicationQuit");
        Prefs.Save();
    }

    public void Dispose()
    {
        if (_current == this) _current = null;
        Log.Flush();
    }
}
