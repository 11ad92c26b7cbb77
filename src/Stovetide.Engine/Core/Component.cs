/*
 * Forwards tag, name and look-ups to the owning GameObject, so a component holds no copy of them.
 */
namespace Stovetide.Engine;

/// <summary>A piece of an object: its transform, or a behaviour.</summary>
public abstract class Component : EngineObject
{
    /// <summary>
    /// Set by AddComponent's initialiser or by the cloner, so it is still null while a component's
    /// constructor runs.
    /// </summary>
    public GameObject GameObject { get; internal set; } = null!;
    public Transform Transform => GameObject.Transform;

    /// <summary>A component is named after its object.</summary>
    public override string Name
    {
        // Without an owner the name reads as empty and setting it does nothing; with one, setting
        // it renames the whole object.
        get => GameObject?.Name ?? "";
        set { if (GameObject != null) GameObject.Name = value; }
    }

    public string Tag { get => GameObject.Tag; set => GameObject.Tag = value; }
    public bool CompareTag(string tag) => GameObject.Tag == tag;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);
}
