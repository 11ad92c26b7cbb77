/*
 * Switches scenes and searches the live ones by name, tag or type. A load request is checked
 * against the registered builders, then runs at once or waits in _pending for ProcessPendingLoad;
 * both ways end in LoadNow, which destroys the old roots and runs the new builder. Objects moved
 * to Persistent are no longer among the active scene's roots, so a switch leaves them alone.
 * Searches go through the active scene before Persistent and leave out Templates.
 */
namespace Stovetide.Engine;

/// <summary>The scenes a game registers, the live scene, the objects kept across loads, and the template store.</summary>
public sealed class SceneDirector
{
    private readonly GameRuntime _runtime;
    private readonly Dictionary<int, (string name, Action<Scene> build)> _byIndex = new();
    /// <summary>
    /// Holds one request at most: a newer one replaces it. A null op marks a plain Load, which has
    /// no progress to report.
    /// </summary>
    private (int index, AsyncOperation? op, int requestedFrame)? _pending;

    public Scene ActiveScene { get; private set; }
    /// <summary>Objects kept by DontDestroyOnLoad.</summary>
    public Scene Persistent { get; }
    /// <summary>Templates: never updated, never drawn; clones of them go live.</summary>
    public Scene Templates { get; }

    public event Action<Scene>? SceneLoaded;

    internal SceneDirector(GameRuntime runtime)
    {
        _runtime = runtime;
        // An empty placeholder, so ActiveScene is not null before the first load.
        ActiveScene = new Scene("Untitled", -1, true);
        Persistent = new Scene("DontDestroyOnLoad", -1, true);
        Templates = new Scene("Templates", -1, false);
    }

    /// <summary>Registers a scene: its build index, its name and the builder that lays it out.</summary>
    public void Register(int buildIndex, string name, Action<Scene> build) => _byIndex[buildIndex] = (name, build);

    public bool IsRegistered(int buildIndex) => _byIndex.ContainsKey(buildIndex);
    public int SceneCount => _byIndex.Count;

    /// <summary>
    /// Compares names one by one and gives -1 when none matches, which Resolve turns into an
    /// exception.
    /// </summary>
    public int IndexOf(string name)
    {
        foreach (var (i, v) in _byIndex) if (v.name == name) return i;
        return -1;
    }

    /// <summary>Loads a scene; inside a frame the switch happens at its end, outside at once.</summary>
    public void Load(int buildIndex)
    {
        Check(buildIndex);
        // LoadNow destroys the active scene's roots, so inside a frame the request is only stored.
        // With a null op, the next ProcessPendingLoad carries it out without comparing frames.
        if (_runtime.InFrame) _pending = (buildIndex, null, _runtime.Clock.FrameCount);
        else LoadNow(buildIndex);
    }

    public void Load(string name) => Load(Resolve(name));

    /// <summary>Loads a scene after at least one more frame; the operation reports progress and completion.</summary>
    public AsyncOperation LoadAsync(int buildIndex)
    {
        // An unregistered index throws here, at the caller, and not later when the pending load is
        // processed.
        Check(buildIndex);
        var op = new AsyncOperation { Progress = 0.1f };
        _pending = (buildIndex, op, _runtime.Clock.FrameCount);
        return op;
    }

    public AsyncOperation LoadAsync(string name) => LoadAsync(Resolve(name));

    private int Resolve(string name)
    {
        int i = IndexOf(name);
        if (i < 0) throw new ArgumentException($"Scene '{name}' couldn't be loaded because it has not been registered.");
        return i;
    }

    private void Check(int buildIndex)
    {
        if (!_byIndex.ContainsKey(buildIndex))
            throw new ArgumentException($"Scene with build index {buildIndex} couldn't be loaded because it has not been registered.");
    }

    /// <summary>
    /// For a LoadAsync made in frame 10, a call while FrameCount is still 10 only moves Progress to
    /// 0.9; the first call at frame 11 or later does the switch.
    /// </summary>
    internal void ProcessPendingLoad()
    {
        if (_pending is not { } p) return;
        // Asynchronous loads finish no earlier than the frame after they were asked for.
        if (p.op != null && _runtime.Clock.FrameCount <= p.requestedFrame)
        {
            p.op.Progress = 0.9f;
            return;
        }
        // Cleared before the load, so that a new request stored by the builder or a SceneLoaded
        // handler is not wiped out.
        _pending = null;
        LoadNow(p.index);
        // Finished last, so Completed handlers already see the new ActiveScene.
        p.op?.Finish();
    }

    private void LoadNow(int buildIndex)
    {
        var old = ActiveScene;
        // Works from a copy of the root list, which may change as the objects are destroyed.
        var roots = old.GetRootGameObjects();
        foreach (var go in roots) _runtime.DestroyNow(go);
        var (name, build) = _byIndex[buildIndex];
        // Made active before the builder runs, so look-ups made while building search the new
        // scene.
        ActiveScene = new Scene(name, buildIndex, true);
        Log.Info($"Scene {buildIndex} \"{name}\" loading");
        // A builder that throws is logged, and its scene stays active with whatever was laid out
        // so far. SceneLoaded is raised either way.
        try { build(ActiveScene); }
        catch (Exception e) { Log.Exception(e, $"building scene {buildIndex} \"{name}\""); }
        SceneLoaded?.Invoke(ActiveScene);
    }

    /// <summary>
    /// Takes a GameObject or one of its components and moves the whole object; anything else, or a
    /// destroyed object, is ignored.
    /// </summary>
    internal void KeepAcrossLoads(EngineObject obj)
    {
        var go = obj as GameObject ?? (obj as Component)?.GameObject;
        if (go == null || go.IsDestroyed) return;
        if (go.Transform.Parent != null)
        {
            Log.Warning("DontDestroyOnLoad only works for root GameObjects; detaching '" + go.Name + "'.");
            go.Transform.SetParent(null);
        }
        if (go.SceneInternal == Persistent) return;
        // SceneInternal still names the scene being left, so the root must be removed before
        // SetScene overwrites it.
        go.SceneInternal?.RemoveRoot(go);
        SetScene(go, Persistent);
        Persistent.AddRoot(go);
    }

    /// <summary>
    /// Goes down the whole subtree, because each child carries its own SceneInternal.
    /// </summary>
    private static void SetScene(GameObject go, Scene scene)
    {
        go.SceneInternal = scene;
        foreach (var c in go.Transform.Children) SetScene(c.GameObject, scene);
    }

    // The live scenes in drawing order: the active scene, then the kept objects. Indexed rather than enumerated, so that
    // a look-up in the middle of a frame allocates nothing.
    private const int LiveSceneCount = 2;
    private Scene LiveScene(int i) => i == 0 ? ActiveScene : Persistent;

    internal GameObject? Find(string name)
    {
        // A path is split at its first slash: "Kitchen/Stove/Knob" looks for a root "Kitchen",
        // then for "Stove/Knob" below it. A name without a slash is searched for at every depth.
        int slash = name.IndexOf('/');
        if (slash >= 0)
        {
            var rootName = name.AsSpan(0, slash);
            var rest = name[(slash + 1)..];
            for (int s = 0; s < LiveSceneCount; s++)
                foreach (var t in LiveScene(s).RootTransforms)
                    if (t.GameObject.ActiveSelf && rootName.SequenceEqual(t.GameObject.Name))
                    {
                        // A matching root without an active object at that path does not end the
                        // search; a later root of the same name is still tried.
                        var found = t.Find(rest);
                        if (found != null && found.GameObject.ActiveInHierarchy) return found.GameObject;
                    }
            return null;
        }
        return FindFirst(name, byTag: false);
    }

    internal GameObject? FindWithTag(string tag) => FindFirst(tag, byTag: true);

    internal GameObject[] FindAllWithTag(string tag)
    {
        var list = new List<GameObject>();
        FindAllWithTag(tag, list);
        return list.ToArray();
    }

    /// <summary>
    /// Appends to the caller's list without clearing it, so a reused list must be emptied first.
    /// </summary>
    internal void FindAllWithTag(string tag, List<GameObject> into)
    {
        for (int s = 0; s < LiveSceneCount; s++)
        {
            var roots = LiveScene(s).RootTransforms;
            for (int i = 0; i < roots.Count; i++) Collect(roots[i].GameObject, tag, into);
        }
    }

    internal T? FindObjectOfType<T>() where T : class
    {
        for (int s = 0; s < LiveSceneCount; s++)
        {
            var roots = LiveScene(s).RootTransforms;
            for (int i = 0; i < roots.Count; i++)
            {
                var c = roots[i].GameObject.GetComponentInChildren<T>();
                if (c != null) return c;
            }
        }
        return null;
    }

    /// <summary>
    /// Adds a parent before its children. An inactive object hides its whole subtree, even children
    /// that are themselves switched on.
    /// </summary>
    private static void Collect(GameObject go, string tag, List<GameObject> into)
    {
        if (!go.ActiveSelf) return;
        if (go.Tag == tag) into.Add(go);
        foreach (var c in go.Transform.Children) Collect(c.GameObject, tag, into);
    }

    private GameObject? FindFirst(string key, bool byTag)
    {
        for (int s = 0; s < LiveSceneCount; s++)
        {
            var roots = LiveScene(s).RootTransforms;
            for (int i = 0; i < roots.Count; i++)
            {
                var r = FindIn(roots[i].GameObject, key, byTag);
                if (r != null) return r;
            }
        }
        return null;
    }

    /// <summary>
    /// Searches depth first: with roots A (child A1) and B, the order is A, A1, B, so a deep match
    /// under an early root beats a later root. Inactive objects are skipped together with their
    /// children.
    /// </summary>
    private static GameObject? FindIn(GameObject go, string key, bool byTag)
    {
        if (!go.ActiveSelf) return null;
        if ((byTag ? go.Tag : go.Name) == key) return go;
        foreach (var c in go.Transform.Children)
        {
            var r = FindIn(c.GameObject, key, byTag);
            if (r != null) return r;
        }
        return null;
    }
}
