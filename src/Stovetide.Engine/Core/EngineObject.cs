namespace Stovetide.Engine;

/// <summary>Base of everything that lives in a scene and can be destroyed.</summary>
public abstract class EngineObject
{
    public virtual string Name { get; set; } = "";

    /// <summary>True once the object has been removed (or while it is parked for reuse); references to it are dead.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Removes the object at the end of the frame, or after <paramref name="delay"/> seconds of scaled time.</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f) => GameRuntime.Current.Destroy(obj, delay);

    /// <summary>Removes the object at once; for builders and tests, not for game code in the middle of a frame.</summary>
    public static void DestroyImmediate(EngineObject? obj) => GameRuntime.Current.DestroyNow(obj);

    public static void DontDestroyOnLoad(EngineObject obj) => GameRuntime.Current.Scenes.KeepAcrossLoads(obj);

    public static T Instantiate<T>(T original, Transform? parent = null) where T : EngineObject
        => Cloner.Instantiate(original, parent);

    public static T Instantiate<T>(T original, Vector3 position, Transform? parent = null) where T : EngineObject
        => Cloner.Instantiate(original, parent, position);

    public override string ToString() => Name;
}

public static class EngineObjectExtensions
{
    /// <summary>Null-safe liveness test: false for null and for destroyed objects.</summary>
    public static bool IsAlive(this EngineObject? obj) => obj != null && !obj.IsDestroyed;
}
