using System.Collections;
using System.Reflection;
using Stovetide.Engine;
using EngineImage = Stovetide.Engine.Image;

namespace Stovetide.Desktop.Rendering;

/// <summary>
/// The sprites a scene can show: those of every image in its graph, shown or hidden, and those its components hold
/// ready to swap in (a sprite or a list of sprites in a field, or in a small record of sprites such as a customer's
/// poses), in the live scene, the objects kept across loads and the templates that clones are made from. Records that
/// hold other records (a whole catalogue) are not walked: a component that keeps one picks from it as it plays, and
/// what it picks is painted when first drawn.
/// </summary>
internal static class SceneSprites
{
    private static readonly Dictionary<Type, FieldInfo[]> SpriteFields = new();
    private static readonly Dictionary<Type, FieldInfo[]> RecordFields = new();

    public static HashSet<Sprite> Of(SceneDirector scenes)
    {
        var found = new HashSet<Sprite>(ReferenceEqualityComparer.Instance);
        foreach (var scene in new[] { scenes.ActiveScene, scenes.Persistent, scenes.Templates })
            foreach (var root in scene.GetRootGameObjects())
                foreach (var c in root.GetComponentsInChildren<Component>(includeInactive: true))
                    Collect(c, found);
        return found;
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
