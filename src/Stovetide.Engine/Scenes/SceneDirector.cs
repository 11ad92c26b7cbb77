namespace Stovetide.Engine;

/// <summary>The scenes a game registers, the live scene, the objects kept across loads, and the template store.</summary>
public sealed class SceneDirector
{
    private readonly GameRuntime _runtime;
    private readonly Dictionary<int, (string name, Action<Scene> build)> _byIndex = new();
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
        ActiveScene = new Scene("Untitled", -1, true);
        Persistent = new Scene("DontDestroyOnLoad", -1, true);
        Templates = new Scene("Templates", -1, false);
    }

    /// <summary>Registers a scene: its build index, its name and the builder that lays it out.</summary>
    public void Register(int buildIndex, string name, Action<Scene> build) => _byIndex[buildIndex] = (name, build);

    public bool IsRegistered(int buildIndex) => _byIndex.ContainsKey(buildIndex);
    public int SceneCount => _byIndex.Count;

    public int IndexOf(string name)
    {
        foreach (var (i, v) in _byIndex) if (v.name == name) return i;
        return -1;
    }

    /// <summary>Loads a scene; inside a frame the switch happens at its end, outside at once.</summary>
    public void Load(int buildIndex)
    {
        Check(buildIndex);
        if (_runtime.InFrame) _pending = (buildIndex, null, _runtime.Clock.FrameCount);
        else LoadNow(buildIndex);
    }

    public void Load(string name) => Load(Resolve(name));

    /// <summary>Loads a scene after at least one more frame; the operation reports progress and completion.</summary>
    public AsyncOperation LoadAsync(int buildIndex)
    {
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

    internal void ProcessPendingLoad()
    {
        if (_pending is not { } p) return;
        // Asynchronous loads finish no earlier than the frame after they were asked for.
        if (p.op != null && _runtime.Clock.FrameCount <= p.requestedFrame)
        {
            p.op.Progress = 0.9f;
            return;
        }
        _pending = null;
        LoadNow(p.index);
        p.op?.Finish();
    }

    private void LoadNow(int buildIndex)
    {
        var old = ActiveScene;
        var roots = old.GetRootGameObjects();
        foreach (var go in roots) _runtime.DestroyNow(go);
        var (name, build) = _byIndex[buildIndex];
        ActiveScene = new Scene(name, buildIndex, true);
        Log.Info($"Scene {buildIndex} \"{name}\" loading");
        try { build(ActiveScene); }
        catch (Exception e) { Log.Exception(e, $"building scene {buildIndex} \"{name}\""); }
        SceneLoaded?.Invoke(ActiveScene);
    }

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
        go.SceneInternal?.RemoveRoot(go);
        SetScene(go, Persistent);
        Persistent.AddRoot(go);
    }

    private static void SetScene(GameObject go, Scene scene)
    {
        go.SceneInternal = scene;
        foreach (var c in go.Transform.Children) SetScene(c.GameObject, scene);
    }

    /// <summary>Live root transforms in drawing order: the active scene, then the kept objects.</summary>
    internal IEnumerable<Scene> LiveScenes
    {
        get { yield return ActiveScene; yield return Persistent; }
    }

    internal GameObject? Find(string name)
    {
        if (name.Contains('/'))
        {
            var slash = name.IndexOf('/');
            var rootName = name[..slash];
            foreach (var scene in LiveScenes)
                foreach (var t in scene.RootTransforms)
                    if (t.GameObject.ActiveSelf && t.GameObject.Name == rootName)
                    {
                        var found = t.Find(name[(slash + 1)..]);
                        if (found != null && found.GameObject.ActiveInHierarchy) return found.GameObject;
                    }
            return null;
        }
        return FindFirst(go => go.Name == name);
    }

    internal GameObject? FindWithTag(string tag) => FindFirst(go => go.Tag == tag);

    internal GameObject[] FindAllWithTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var scene in LiveScenes)
            for (int i = 0; i < scene.RootTransforms.Count; i++) Collect(scene.RootTransforms[i].GameObject, tag, list);
        return list.ToArray();
    }

    internal T? FindObjectOfType<T>() where T : class
    {
        foreach (var scene in LiveScenes)
            for (int i = 0; i < scene.RootTransforms.Count; i++)
            {
                var c = scene.RootTransforms[i].GameObject.GetComponentInChildren<T>();
                if (c != null) return c;
            }
        return null;
    }

    private static void Collect(GameObject go, string tag, List<GameObject> into)
    {
        if (!go.ActiveSelf) return;
        if (go.Tag == tag) into.Add(go);
        foreach (var c in go.Transform.Children) Collect(c.GameObject, tag, into);
    }

    private GameObject? FindFirst(Func<GameObject, bool> match)
    {
        foreach (var scene in LiveScenes)
            for (int i = 0; i < scene.RootTransforms.Count; i++)
            {
                var r = FindIn(scene.RootTransforms[i].GameObject, match);
                if (r != null) return r;
            }
        return null;
    }

    private static GameObject? FindIn(GameObject go, Func<GameObject, bool> match)
    {
        if (!go.ActiveSelf) return null;
        if (match(go)) return go;
        foreach (var c in go.Transform.Children)
        {
            var r = FindIn(c.GameObject, match);
            if (r != null) return r;
        }
        return null;
    }
}
