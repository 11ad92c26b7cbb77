/*
 * Holds the tree of objects and turns local positions, scales and rotations into canvas ones.
 * Nothing derived is cached: each read of a canvas matrix, scale or rotation walks up to the root,
 * so the local fields can be written directly. SetParent moves a transform between its parent's
 * Children and its scene's roots, takes the scene along from a new parent, and tells Lifecycle
 * when the object's effective activity changes. The order within those lists also decides what is
 * drawn on top among equal sorting orders.
 */
namespace Stovetide.Engine;

/// <summary>
/// Position, rotation (degrees about z) and scale relative to the parent, in canvas units.
/// World positions (<see cref="Position"/>) are in world units of <see cref="Canvas.UnitsPerWorld"/> canvas units.
/// </summary>
public sealed class Transform : Component
{
    internal Transform? ParentInternal;
    internal readonly List<Transform> Children = new();

    public Vector3 LocalPosition;
    public Vector3 LocalScale = Vector3.One;
    /// <summary>Rotation about z in degrees, counter-clockwise.</summary>
    public float LocalRotation;

    public Transform? Parent => ParentInternal;
    public int ChildCount => Children.Count;
    public Transform GetChild(int index) => Children[index];

    /// <summary>
    /// Makes room for <paramref name="count"/> children, so that effects coming and going under this transform in the
    /// middle of play do not grow its list of children.
    /// </summary>
    public void EnsureChildCapacity(int count) => Children.EnsureCapacity(count);
    public Transform Root => ParentInternal == null ? this : ParentInternal.Root;

    public void SetParent(Transform? parent, bool worldPositionStays = false)
    {
        if (parent == ParentInternal) return;
        // The walk starts at the new parent itself, so making a transform its own parent throws
        // too. A loop in the chain would leave Root and CanvasMatrix recursing without end.
        for (var p = parent; p != null; p = p.ParentInternal)
            if (p == this) throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{parent!.Name}'.");

        // These are read before Detach, while the old parent chain still counts in them.
        var world = CanvasMatrix;
        var worldScale = LossyScale;
        var worldRot = WorldRotation;
        bool wasActive = GameObject.ActiveInHierarchy;

        Detach();
        ParentInternal = parent;
        if (parent != null)
        {
            parent.Children.Add(this);
            GameObject.SceneInternal?.RemoveRoot(GameObject);
            GameObject.SceneInternal = parent.GameObject.SceneInternal;
            SetSceneRecursive(GameObject, parent.GameObject.SceneInternal);
        }
        else
        {
            // A child that becomes a root stays in the scene it had; the active scene is taken
            // only when it has none.
            GameObject.SceneInternal ??= GameRuntime.Current.Scenes.ActiveScene;
            GameObject.SceneInternal.AddRoot(GameObject);
        }

        if (worldPositionStays)
        {
            var parentWorld = parent?.CanvasMatrix ?? Matrix3x2.Identity;
            Matrix3x2.Invert(parentWorld, out var inv);
            var local = Vector2.Transform(new Vector2(world.M31, world.M32), inv);
            LocalPosition = new Vector3(local, LocalPosition.Z);
            var ps = parent?.LossyScale ?? Vector3.One;
            // A world scale of 2 under a parent scale of 4 gives a local 0.5. Z keeps its local
            // value.
            LocalScale = new Vector3(SafeDiv(worldScale.X, ps.X), SafeDiv(worldScale.Y, ps.Y), LocalScale.Z);
            LocalRotation = worldRot - (parent?.WorldRotation ?? 0f);
        }

        bool nowActive = GameObject.ActiveInHierarchy;
        // This comes last, so the callbacks Lifecycle runs see the new parent, scene and position
        // in place.
        if (wasActive != nowActive) GameRuntime.Current.Lifecycle.ActiveChanged(GameObject, nowActive);
    }

    /// <summary>
    /// Nothing can be divided by a parent scale of zero, so the world scale is used as it is.
    /// </summary>
    private static float SafeDiv(float a, float b) => b == 0 ? a : a / b;

    private static void SetSceneRecursive(GameObject go, Scene? scene)
    {
        go.SceneInternal = scene;
        foreach (var c in go.Transform.Children) SetSceneRecursive(c.GameObject, scene);
    }

    /// <summary>
    /// Leaves the transform in neither list while its object still names the scene, so a caller
    /// that keeps it has to place it again.
    /// </summary>
    internal void Detach()
    {
        if (ParentInternal != null) ParentInternal.Children.Remove(this);
        else GameObject.SceneInternal?.RemoveRoot(GameObject);
        ParentInternal = null;
    }

    private List<Transform> Siblings => ParentInternal?.Children ?? GameObject.SceneInternal?.RootTransforms ?? Children;

    public int GetSiblingIndex() => Siblings.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        var list = Siblings;
        list.Remove(this);
        // The index counts places without this transform: of four siblings three are left here, so
        // int.MaxValue is clamped to 3, the end.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Finds a descendant by a slash-separated path of names ("Image/Meat"), including inactive ones.</summary>
    public Transform? Find(string path)
    {
        // For "Image/Meat" the first pass matches "Image" and moves start to 6; the second finds
        // no slash, matches "Meat" and stops. The first child of a name wins, and a later one of
        // the same name is not tried if the rest of the path fails.
        Transform current = this;
        int start = 0;
        while (start <= path.Length)
        {
            int slash = path.IndexOf('/', start);
            int end = slash < 0 ? path.Length : slash;
            var segment = path.AsSpan(start, end - start);
            Transform? next = null;
            foreach (var child in current.Children)
                if (segment.SequenceEqual(child.GameObject.Name)) { next = child; break; }
            if (next == null) return null;
            current = next;
            if (slash < 0) break;
            start = slash + 1;
        }
        return current;
    }

    /// <summary>
    /// True for the transform itself as well.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.ParentInternal) if (t == other) return true;
        return false;
    }

    /// <summary>Local-to-canvas matrix (canvas units, y up).</summary>
    public Matrix3x2 LocalMatrix =>
        Matrix3x2.CreateScale(LocalScale.X, LocalScale.Y)
        * Matrix3x2.CreateRotation(LocalRotation * (MathF.PI / 180f))
        * Matrix3x2.CreateTranslation(LocalPosition.X, LocalPosition.Y);

    /// <summary>
    /// System.Numerics treats vectors as rows, so the matrix on the left, the local one, is applied
    /// first.
    /// </summary>
    public Matrix3x2 CanvasMatrix => ParentInternal == null ? LocalMatrix : LocalMatrix * ParentInternal.CanvasMatrix;

    /// <summary>Position on the canvas, in canvas units.</summary>
    public Vector3 CanvasPosition
    {
        get { var m = CanvasMatrix; return new Vector3(m.M31, m.M32, LocalPosition.Z); }
        set
        {
            if (ParentInternal == null) { LocalPosition = value; return; }
            Matrix3x2.Invert(ParentInternal.CanvasMatrix, out var inv);
            var local = Vector2.Transform(new Vector2(value.X, value.Y), inv);
            LocalPosition = new Vector3(local, value.Z);
        }
    }

    /// <summary>World position in world units.</summary>
    public Vector3 Position
    {
        get { var c = CanvasPosition; return new Vector3(c.X / Canvas.UnitsPerWorld, c.Y / Canvas.UnitsPerWorld, c.Z); }
        set => CanvasPosition = new Vector3(value.X * Canvas.UnitsPerWorld, value.Y * Canvas.UnitsPerWorld, value.Z);
    }

    /// <summary>
    /// Multiplies the scales axis by axis and takes no account of rotations between the levels.
    /// </summary>
    public Vector3 LossyScale
    {
        get
        {
            var s = LocalScale;
            for (var p = ParentInternal; p != null; p = p.ParentInternal) s *= p.LocalScale;
            return s;
        }
    }

    public float WorldRotation
    {
        get
        {
            float r = LocalRotation;
            for (var p = ParentInternal; p != null; p = p.ParentInternal) r += p.LocalRotation;
            return r;
        }
    }

    /// <summary>Canvas point to this transform's local space.</summary>
    public Vector2 InverseTransformCanvasPoint(Vector2 canvasPoint)
    {
        // A root at x 10 with scale 2 and no rotation takes canvas x 14 to local x 2.
        Matrix3x2.Invert(CanvasMatrix, out var inv);
        return Vector2.Transform(canvasPoint, inv);
    }

    /// <summary>
    /// Hands out the live list, so reparenting a child inside a foreach over it makes the
    /// enumerator throw.
    /// </summary>
    public IEnumerable<Transform> EnumerateChildren() => Children;
}
