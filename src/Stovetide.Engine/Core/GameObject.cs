namespace Stovetide.Engine;

/// <summary>A named, tagged node of a scene with a transform and components.</summary>
public sealed class GameObject : EngineObject
{
    internal readonly List<Component> Components = new();
    internal Scene? SceneInternal;
    private bool _activeSelf = true;

    public string Tag { get; set; } = "Untagged";
    public Transform Transform { get; }

    /// <summary>Draw-order override: objects with a higher value draw (and take taps) above those with a lower one; 0 keeps hierarchy order.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Creates an object at the root of the active scene.</summary>
    public GameObject(string name = "GameObject") : this(name, (Scene?)null) { }

    /// <summary>Creates an object at the root of <paramref name="scene"/> (the active scene when null).</summary>
    public GameObject(string name, Scene? scene)
    {
        Name = name;
        Transform = new Transform { GameObject = this };
        Components.Add(Transform);
        SceneInternal = scene ?? GameRuntime.Current.Scenes.ActiveScene;
        SceneInternal.AddRoot(this);
    }

    /// <summary>Creates an object under <paramref name="parent"/>.</summary>
    public GameObject(string name, Transform parent) : this(name, parent.GameObject.SceneInternal)
    {
        Transform.SetParent(parent);
    }

    internal GameObject(string name, Scene? scene, bool detached)
    {
        Name = name;
        Transform = new Transform { GameObject = this };
        Components.Add(Transform);
        SceneInternal = scene;
    }

    public Scene? Scene => SceneInternal;
    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself, every parent active, and in a live scene (templates are never live).</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t != null; t = t.ParentInternal)
                if (!t.GameObject._activeSelf) return false;
            return SceneInternal is { IsLive: true };
        }
    }

    internal void SetActiveSelfRaw(bool value) => _activeSelf = value;

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        bool was = ActiveInHierarchy;
        _activeSelf = value;
        bool now = ActiveInHierarchy;
        if (was != now) GameRuntime.Current.Lifecycle.ActiveChanged(this, now);
    }

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>True while the object waits, parked, for its next use (see <see cref="Park"/>).</summary>
    public bool IsParked { get; internal set; }

    /// <summary>
    /// Takes the object out of play to be used again, as a pool does with a short-lived effect. It leaves its scene as a
    /// destroyed object does (disabled; its routines, calls, tweens and pending destroys ended; off its parent, so no
    /// look-up, drawing or tap finds it), and it and all its parts read <see cref="EngineObject.IsDestroyed"/>, so what
    /// kept a reference from this use sees it gone. Only its pieces are kept, for <see cref="Unpark"/>.
    /// </summary>
    public void Park() => GameRuntime.Current.Park(this);

    /// <summary>
    /// Brings a parked object back as a new life of the same object: under <paramref name="parent"/>, last of its
    /// children, still inactive, its behaviours to start again once it is enabled. A reference kept from its last use
    /// sees it live again, so whoever parks an object must be the only one to hold on to it.
    /// </summary>
    public void Unpark(Transform parent) => GameRuntime.Current.Unpark(this, parent);

    public T AddComponent<T>() where T : Component, new()
    {
        if (typeof(T) == typeof(Transform)) throw new InvalidOperationException("An object has exactly one transform.");
        var c = new T { GameObject = this };
        Components.Add(c);
        if (c is Behaviour b) GameRuntime.Current.Lifecycle.Added(b);
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in Components) if (c is T t) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in Components) if (c is T t) list.Add(t);
        return list.ToArray();
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.ParentInternal)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeSelf) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.Children)
        {
            var c = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (c != null) return c;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    /// <summary>As <see cref="GetComponentsInChildren{T}(bool)"/>, added to <paramref name="results"/>, allocating nothing.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class =>
        CollectInChildren(results, includeInactive);

    internal void CollectInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !_activeSelf) return;
        foreach (var c in Components) if (c is T t) into.Add(t);
        foreach (var child in Transform.Children) child.GameObject.CollectInChildren(into, includeInactive);
    }

    internal IReadOnlyList<Component> AllComponents => Components;

    // Finds over the live scenes, in hierarchy order. Only active objects are found, as in a player's view of the scene.

    public static GameObject? Find(string name) => GameRuntime.Current.Scenes.Find(name);
    public static GameObject? FindWithTag(string tag) => GameRuntime.Current.Scenes.FindWithTag(tag);
    public static GameObject[] FindGameObjectsWithTag(string tag) => GameRuntime.Current.Scenes.FindAllWithTag(tag);

    /// <summary>As <see cref="FindGameObjectsWithTag(string)"/>, into <paramref name="results"/> (cleared first), allocating nothing.</summary>
    public static void FindGameObjectsWithTag(string tag, List<GameObject> results)
    {
        results.Clear();
        GameRuntime.Current.Scenes.FindAllWithTag(tag, results);
    }
    public static T? FindObjectOfType<T>() where T : class => GameRuntime.Current.Scenes.FindObjectOfType<T>();
}
