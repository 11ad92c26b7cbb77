using System.Collections;
using System.Reflection;

namespace Stovetide.Engine;

/// <summary>
/// Deep copy of a hierarchy: objects, transforms and components field by field, with references
/// into the copied hierarchy remapped to the copies and references outside left as they are.
/// Lists and arrays of references are copied as new collections.
/// </summary>
/// <summary>Component state that a clone must own rather than share (listener lists, parameter tables).</summary>
public interface ICopiedOnClone
{
    object CopyForClone();
}

internal static class Cloner
{
    private static readonly Dictionary<Type, FieldInfo[]> FieldCache = new();

    public static T Instantiate<T>(T original, Transform? parent) where T : EngineObject
    {
        var sourceGo = original switch
        {
            GameObject g => g,
            Component c => c.GameObject,
            _ => throw new ArgumentException($"Cannot instantiate a {original.GetType().Name}."),
        };
        if (sourceGo.IsDestroyed) throw new ArgumentException($"The object '{sourceGo.Name}' you want to instantiate is destroyed.");

        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        var runtime = GameRuntime.Current;
        var targetScene = parent?.GameObject.Scene ?? runtime.Scenes.ActiveScene;

        var root = CopyTree(sourceGo, null, map);
        root.Name = sourceGo.Name + "(Clone)";

        foreach (var (src, dst) in map)
            if (dst is Component comp && comp is not Transform) Remap(src, comp, map);

        // Join the scene inactive so that nothing wakes before the copy is whole.
        bool rootActive = root.ActiveSelf;
        root.SetActiveSelfRaw(false);
        root.SceneInternal = targetScene;
        SetScene(root, targetScene);
        if (parent != null)
        {
            root.Transform.ParentInternal = parent;
            parent.Children.Add(root.Transform);
        }
        else targetScene.AddRoot(root);

        foreach (var dst in map.Values)
            if (dst is Behaviour b)
            {
                try { b.OnCloned(); }
                catch (Exception e) { Log.Exception(e, $"{b.GetType().Name}.OnCloned"); }
            }

        if (rootActive) root.SetActive(true);

        return original is GameObject ? (T)(EngineObject)root : (T)map[original];
    }

    private static void SetScene(GameObject go, Scene scene)
    {
        go.SceneInternal = scene;
        foreach (var c in go.Transform.Children) SetScene(c.GameObject, scene);
    }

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
            if (c is Transform) continue;
            var copy = (Component)MemberwiseCloneOf(c);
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
        for (var x = t; x != null && x != typeof(Component) && x != typeof(object); x = x.BaseType)
            foreach (var fi in x.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!fi.IsInitOnly || fi.FieldType.IsClass) list.Add(fi);
        f = list.ToArray();
        FieldCache[t] = f;
        return f;
    }

    private static void Remap(EngineObject src, Component dst, Dictionary<EngineObject, EngineObject> map)
    {
        foreach (var fi in FieldsOf(dst.GetType()))
        {
            var value = fi.GetValue(dst);
            if (value == null) continue;
            var mapped = MapValue(value, fi.FieldType, map);
            if (!ReferenceEquals(mapped, value)) fi.SetValue(dst, mapped);
        }
    }

    private static object MapValue(object value, Type declared, Dictionary<EngineObject, EngineObject> map)
    {
        switch (value)
        {
            case EngineObject eo:
                return map.TryGetValue(eo, out var m) ? m : eo;
            case ICopiedOnClone c:
                return c.CopyForClone();
            case Array arr when IsReferenceCollection(arr.GetType().GetElementType()!):
            {
                var copy = Array.CreateInstance(arr.GetType().GetElementType()!, arr.Length);
                for (int i = 0; i < arr.Length; i++)
                {
                    var item = arr.GetValue(i);
                    copy.SetValue(item == null ? null : MapValue(item, item.GetType(), map), i);
                }
                return copy;
            }
            case Array arr when arr.GetType().GetElementType()!.IsValueType || arr.GetType().GetElementType() == typeof(string):
                return arr.Clone();
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var elem = value.GetType().GetGenericArguments()[0];
                var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                bool refs = IsReferenceCollection(elem);
                foreach (var item in list) copy.Add(refs && item != null ? MapValue(item, item.GetType(), map) : item);
                return copy;
            }
            default:
                return value;
        }
    }

    private static bool IsReferenceCollection(Type elem) =>
        typeof(EngineObject).IsAssignableFrom(elem) || elem.IsArray || (elem.IsGenericType && elem.GetGenericTypeDefinition() == typeof(List<>));
}
