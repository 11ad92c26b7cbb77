namespace Stovetide.Engine;

/// <summary>
/// The live graphics in the order they are drawn: hierarchy order, depth first, with an object's
/// <see cref="GameObject.SortingOrder"/> lifting it and its children above everything of a lower order.
/// The last element is on top. The list is reused from frame to frame.
/// </summary>
public sealed class DrawOrder
{
    private struct Entry
    {
        public int Order;
        public int Sequence;
        public Graphic Graphic;
        public RectMask? Mask;
    }

    // Sorting a span with a kept delegate allocates nothing; an IComparer would be wrapped in a new delegate per sort.
    private static readonly Comparison<Entry> ByOrder =
        static (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Sequence.CompareTo(b.Sequence);
    private Entry[] _entries = new Entry[256];
    private int _count;
    private bool _needsSort;

    public int Count => _count;
    /// <summary>How many graphics the order holds before it has to grow.</summary>
    public int Capacity => _entries.Length;

    public void EnsureCapacity(int graphics)
    {
        if (_entries.Length < graphics) Array.Resize(ref _entries, graphics);
    }
    public Graphic this[int index] => _entries[index].Graphic;
    /// <summary>The nearest enabled <see cref="RectMask"/> above the element, or null when nothing clips it.</summary>
    public RectMask? MaskOf(int index) => _entries[index].Mask;

    public void Rebuild(SceneDirector scenes)
    {
        _count = 0;
        _needsSort = false;
        CollectScene(scenes.ActiveScene);
        CollectScene(scenes.Persistent);
        if (_needsSort) _entries.AsSpan(0, _count).Sort(ByOrder);
    }

    private void CollectScene(Scene scene)
    {
        var roots = scene.RootTransforms;
        for (int i = 0; i < roots.Count; i++) Collect(roots[i].GameObject, 0, null);
    }

    private void Collect(GameObject go, int order, RectMask? mask)
    {
        if (!go.ActiveSelf) return;
        if (go.SortingOrder != 0)
        {
            order = go.SortingOrder;
            _needsSort = true;
        }
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is RectMask { Enabled: true } m) mask = m;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Graphic g && g.Enabled)
            {
                if (_count == _entries.Length) Array.Resize(ref _entries, _count * 2);
                _entries[_count++] = new Entry { Order = order, Sequence = _count, Graphic = g, Mask = mask };
            }
        }
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++) Collect(children[i].GameObject, order, mask);
    }
}
