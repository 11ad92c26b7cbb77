/*
 * Keeps an ordered list of root transforms under a name and build index. Adding or removing a root
 * changes only this list; the object's own SceneInternal must be set by the caller, as
 * SceneDirector.KeepAcrossLoads does.
 */
namespace Stovetide.Engine;

/// <summary>A set of root objects. Live scenes are updated and drawn; the template store is not.</summary>
public sealed class Scene
{
    internal readonly List<Transform> RootTransforms = new();

    public string Name { get; }
    public int BuildIndex { get; }
    public bool IsLive { get; }

    internal Scene(string name, int buildIndex, bool isLive)
    {
        Name = name;
        BuildIndex = buildIndex;
        IsLive = isLive;
    }

    public int RootCount => RootTransforms.Count;
    public GameObject GetRoot(int index) => RootTransforms[index].GameObject;

    /// <summary>
    /// Copies the roots into a new array, so a caller can destroy objects while walking it without
    /// upsetting the walk.
    /// </summary>
    public GameObject[] GetRootGameObjects()
    {
        var result = new GameObject[RootTransforms.Count];
        for (int i = 0; i < result.Length; i++) result[i] = RootTransforms[i].GameObject;
        return result;
    }

    internal void AddRoot(GameObject go)
    {
        if (!RootTransforms.Contains(go.Transform)) RootTransforms.Add(go.Transform);
    }

    internal void RemoveRoot(GameObject go) => RootTransforms.Remove(go.Transform);

    public override string ToString() => $"{Name} ({BuildIndex})";
}
