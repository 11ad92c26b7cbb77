/*
 * Copies an object tree in two passes: CopyTree builds the new objects and records each original
 * with its copy in a map, then Remap walks the component fields and swaps references through that
 * map. Instantiate runs both, places the still inactive copy in its scene, calls OnCloned and only
 * then activates it. The map lives for one call, while the reflected field lists are cached per
 * type.
 */
using System.Collections;
using System.Reflection;

namespace Stovetide.Engine;

/// <summary>Component state that a clone must own rather than share (listener lists, parameter tables).</summary>
public interface ICopiedOnClone
{
    /// <summary>
    /// The result goes straight into the copied field or collection, so it must fit that type. It
    /// is not given the map, so references inside it into the copied tree are not remapped by the
    /// cloner.
    /// </summary>
    object CopyForClone();
}

/// <summary>
/// Deep copy of a hierarchy: objects, transforms and components field by field, with references
/// into the copied hierarchy remapped to the copies and references outside left as they are.
/// Arrays, lists, dictionaries and hash sets are copied as new collections, their references remapped the same way.
/// </summary>
internal static class Cloner
{
    private static readonly Dictionary<Type, FieldInfo[]> FieldCache = new();

    public static T Instantiate<T>(T original, Transform? parent, Vector3? position = null) where T : EngineObject
    {
        var sourceGo = original switch
        {
            GameObject g => g,
            Component c => c.GameObject,
            _ => throw new ArgumentException($"Cannot instantiate a {original.GetType().Name}."),
        };
        // Parked objects are refused too, since parking marks them destroyed.
        if (sourceGo.IsDestroyed) throw new ArgumentException($"The object '{sourceGo.Name}' you want to instantiate is destroyed.");

        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        var runtime = GameRuntime.Current;
        // A parent that belongs to no scene also falls back to the active scene.
        var targetScene = parent?.GameObject.Scene ?? runtime.Scenes.ActiveScene;

        var root = CopyTree(sourceGo, null, map);
        root.Name = sourceGo.Name + "(Clone)";

        // Needs the finished map: a field may point to an object copied later than its owner.
        // Transforms are skipped because CopyTree sets them up by hand.
        foreach (var (src, dst) in map)
            if (dst is Component comp && comp is not Transform) Remap(comp, map);

        // Join the scene inactive so that nothing wakes before the copy is whole.
        bool rootActive = root.ActiveSelf;
        // SetActive returns early when the value is unchanged, so the flag must be false here for
        // the call at the end to reach the lifecycle.
        root.SetActiveSelfRaw(false);
        root.SceneInternal = targetScene;
        SetScene(root, targetScene);
        if (parent != null)
        {
            root.Transform.ParentInternal = parent;
            parent.Children.Add(root.Transform);
        }
        else targetScene.AddRoot(root);
        // Placed before anything wakes, so Awake and OnEnable see where the copy stands.
        if (position is { } p) root.Transform.Position = p;

        foreach (var dst in map.Values)
            if (dst is Behaviour b)
            {
                // A handler that throws is logged, and the other copies still get their call.
                try { b.OnCloned(); }
                catch (Exception e) { Log.Exception(e, $"{b.GetType().Name}.OnCloned"); }
            }

        if (rootActive) root.SetActive(true);

        // Cloning a component copies its whole object and returns the counterpart of that
        // component.
        return original is GameObject ? (T)(EngineObject)root : (T)map[original];
    }

    private static void SetScene(GameObject go, Scene scene)
    {
        go.SceneInternal = scene;
        foreach (var c in go.Transform.Children) SetScene(c.GameObject, scene);
    }

    /// <summary>
    /// The new objects start detached, with no scene, and children are added in source order. Each
    /// child keeps its own active flag.
    /// </summary>
    private static GameObject CopyTree(GameObject src, Transform? parent, Dictionary<EngineObject, EngineObject> map)
    {
        var dst = new GameObject(src.Name, null, detached: true)
        {
            Tag = src.Tag,
            SortingOrder = src.SortingOrder,
        };
        dst.SetActiveSelfRaw(src.ActiveSelf);
        map[src] = dst;
        map[src.Transform] = dst.Transform;
        dst.Transform.LocalPosition = src.Transform.LocalPosition;
        dst.Transform.LocalScale = src.Transform.LocalScale;
        dst.Transform.LocalRotation = src.Transform.LocalRotation;
        if (parent != null)
        {
            dst.Transform.ParentInternal = parent;
            parent.Children.Add(dst.Transform);
        }

        foreach (var c in src.Components)
        {
            // The new GameObject already made its own transform.
            if (c is Transform) continue;
            var copy = (Component)MemberwiseCloneOf(c);
            // The memberwise copy still points to the source object until this is set.
            copy.GameObject = dst;
            if (copy is Behaviour b) b.ResetRuntimeState();
            dst.Components.Add(copy);
            map[c] = copy;
        }

        foreach (var child in src.Transform.Children) CopyTree(child.GameObject, dst.Transform, map);
        return dst;
    }

    private static readonly MethodInfo CloneMethod =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    private static object MemberwiseCloneOf(object o) => CloneMethod.Invoke(o, null)!;

    private static FieldInfo[] FieldsOf(Type t)
    {
        if (FieldCache.TryGetValue(t, out var f)) return f;
        var list = new List<FieldInfo>();
        // Reflection does not return a base class's private fields from a derived type, so each
        // level is read by itself. The walk stops at Component, which keeps the GameObject link
        // set by CopyTree out of remapping.
        for (var x = t; x != null && x != typeof(Component) && x != typeof(object); x = x.BaseType)
            foreach (var fi in x.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!fi.IsInitOnly || !fi.FieldType.IsValueType) list.Add(fi);
        f = list.ToArray();
        FieldCache[t] = f;
        return f;
    }

    private static void Remap(Component dst, Dictionary<EngineObject, EngineObject> map)
    {
        foreach (var fi in FieldsOf(dst.GetType()))
        {
            var value = fi.GetValue(dst);
            if (value == null) continue;
            var mapped = MapValue(value, map);
            // Unchanged values, such as a boxed number, come back as the same reference and need
            // no write.
            if (!ReferenceEquals(mapped, value)) fi.SetValue(dst, mapped);
        }
    }

    /// <summary>
    /// Engine objects are tested first, so they are looked up and never copied here. Collections
    /// match by exact type: a subclass of List is shared with the original unless it implements
    /// ICopiedOnClone. Collections are not in the map, so two fields sharing one list end up with a
    /// list each.
    /// </summary>
    private static object MapValue(object value, Dictionary<EngineObject, EngineObject> map)
    {
        switch (value)
        {
            case EngineObject eo:
                return map.TryGetValue(eo, out var m) ? m : eo;
            case ICopiedOnClone c:
                return c.CopyForClone();
            case Array arr:
            {
                var copy = (Array)arr.Clone();
                // With a and b inside the tree and x outside, [a, b, x] becomes [a', b', x].
                // Arrays of value types or of several dimensions keep the items as cloned.
                if (arr.Rank == 1 && !arr.GetType().GetElementType()!.IsValueType)
                    for (int i = 0; i < copy.Length; i++) copy.SetValue(MapItem(copy.GetValue(i), map), i);
                return copy;
            }
        }
        var type = value.GetType();
        if (!type.IsGenericType) return value;
        var definition = type.GetGenericTypeDefinition();
        var args = type.GetGenericArguments();
        if (definition == typeof(List<>))
        {
            var list = (IList)value;
            var copy = (IList)Activator.CreateInstance(type, list.Count)!;
            bool refs = !args[0].IsValueType;
            foreach (var item in list) copy.Add(refs ? MapItem(item, map) : item);
            return copy;
        }
        if (definition == typeof(Dictionary<,>))
        {
            var dict = (IDictionary)value;
            // The comparer is carried over so that keys match in the copy by the same rule.
            var copy = (IDictionary)Activator.CreateInstance(type, dict.Count, type.GetProperty("Comparer")!.GetValue(value))!;
            foreach (DictionaryEntry e in dict) copy.Add(MapItem(e.Key, map)!, MapItem(e.Value, map));
            return copy;
        }
        if (definition == typeof(HashSet<>))
        {
            var copy = Activator.CreateInstance(type, 0, type.GetProperty("Comparer")!.GetValue(value))!;
            // HashSet has no non-generic interface with an Add, hence the reflected call.
            var add = type.GetMethod("Add")!;
            bool refs = !args[0].IsValueType;
            foreach (var item in (IEnumerable)value) add.Invoke(copy, [refs ? MapItem(item, map) : item]);
            return copy;
        }
        return value;
    }

    /// <summary>
    /// Leads back into MapValue, so a list of lists is copied at every depth; null items stay null.
    /// </summary>
    private static object? MapItem(object? item, Dictionary<EngineObject, EngineObject> map) =>
        item == null ? null : MapValue(item, map);
}
