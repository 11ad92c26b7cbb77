using System.Collections;
using System.Reflection;
using Stovetide.Engine;
using EngineImage = Stovetide.Engine.Image;

namespace Stovetide.Desktop.Rendering;

/// <summary>
/// The sprites a scene shows as it opens: those of every image in the shown part of its graph, and those its components
/// hold ready to swap in (a sprite or a list of sprites in a field, or in a small record of sprites such as a customer's
/// poses), in the live scene and the objects kept across loads, and everything in the templates that clones are made
/// from. A part of the graph that starts hidden with sprites enough for a page of their own (a popup, a shop) is left
/// out and named instead, so its sprites can go up when it is first shown. Records that hold other records (a whole catalogue) are not walked: a
/// component that keeps one picks from it as it plays, and what it picks is painted when first drawn.
/// </summary>
internal static class SceneSprites
{
    private static readonly Dictionary<Type, FieldInfo[]> SpriteFields = new();
    private static readonly Dictionary<Type, FieldInfo[]> RecordFields = new();

    /// <summary>A hidden part with fewer new sprites than this goes up with what is shown: a page load of its own would cost more than it saves.</summary>
    public const int SmallestDeferred = 3;

    /// <summary>The sprites the scene shows at once; the roots of the parts that start hidden go into <paramref name="hidden"/>.</summary>
    public static HashSet<Sprite> Of(SceneDirector scenes, List<GameObject> hidden)
    {
        var found = new HashSet<Sprite>(ReferenceEqualityComparer.Instance);
        var parts = new List<GameObject>();
        foreach (var scene in new[] { scenes.ActiveScene, scenes.Persistent })
            foreach (var root in scene.GetRootGameObjects())
                Walk(root, found, parts);
        // Templates are never shown themselves; their clones appear at any moment, so they go up with the scene.
        foreach (var root in scenes.Templates.GetRootGameObjects())
            foreach (var c in root.GetComponentsInChildren<Component>(includeInactive: true))
                Collect(c, found);
        Settle(parts, found, hidden);
        return found;
    }

    /// <summary>The sprites of <paramref name="go"/> and its shown descendants; the hidden ones' roots go into <paramref name="hidden"/>.</summary>
    public static void Shown(GameObject go, HashSet<Sprite> into, List<GameObject> hidden)
    {
        var parts = new List<GameObject>();
        Walk(go, into, parts);
        Settle(parts, into, hidden);
    }

    private static void Walk(GameObject go, HashSet<Sprite> into, List<GameObject> parts)
    {
        if (!go.ActiveSelf)
        {
            parts.Add(go);
            return;
        }
        foreach (var c in go.GetComponents<Component>()) Collect(c, into);
        var t = go.Transform;
        for (int i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i).GameObject, into, parts);
    }

    /// <summary>Small hidden parts (a pooled effect, a coin) join what is shown; larger ones wait in <paramref name="hidden"/>.</summary>
    private static void Settle(List<GameObject> parts, HashSet<Sprite> into, List<GameObject> hidden)
    {
        var own = new HashSet<Sprite>(ReferenceEqualityComparer.Instance);
        foreach (var part in parts)
        {
            own.Clear();
            foreach (var c in part.GetComponentsInChildren<Component>(includeInactive: true)) Collect(c, own);
            own.ExceptWith(into);
            if (own.Count >= SmallestDeferred) hidden.Add(part);
            else into.UnionWith(own);
        }
    }

    private static void Collect(Component c, HashSet<Sprite> into)
    {
        if (c is EngineImage { Sprite: { } s }) into.Add(s);
        AddSprites(c, into);
        foreach (var f in Fields(RecordFields, c.GetType(), IsSpriteRecord))
            if (f.GetValue(c) is { } record) AddSprites(record, into);
    }

    private static void AddSprites(object holder, HashSet<Sprite> into)
    {
        foreach (var f in Fields(SpriteFields, holder.GetType(), IsSprites))
        {
            switch (f.GetValue(holder))
            {
                case Sprite one: into.Add(one); break;
                case IEnumerable many:
                    foreach (var item in many)
                        if (item is Sprite s) into.Add(s);
                    break;
            }
        }
    }

    private static bool IsSprites(Type t) => t == typeof(Sprite) || typeof(IEnumerable<Sprite>).IsAssignableFrom(t);

    /// <summary>A plain class whose fields are sprites and simple values only.</summary>
    private static bool IsSpriteRecord(Type t)
    {
        if (!t.IsClass || t == typeof(string) || typeof(EngineObject).IsAssignableFrom(t) || typeof(Delegate).IsAssignableFrom(t)
            || typeof(IEnumerable).IsAssignableFrom(t) || t.Assembly == typeof(object).Assembly) return false;
        bool any = false;
        foreach (var f in AllFields(t))
        {
            if (IsSprites(f.FieldType)) any = true;
            else if (!(f.FieldType.IsPrimitive || f.FieldType.IsEnum || f.FieldType == typeof(string) || f.FieldType.IsValueType)) return false;
        }
        return any;
    }

    private static FieldInfo[] Fields(Dictionary<Type, FieldInfo[]> memo, Type type, Func<Type, bool> keep)
    {
        lock (memo)
        {
            if (memo.TryGetValue(type, out var fields)) return fields;
            return memo[type] = AllFields(type).Where(f => keep(f.FieldType)).ToArray();
        }
    }

    private static IEnumerable<FieldInfo> AllFields(Type type)
    {
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                yield return f;
    }
}
