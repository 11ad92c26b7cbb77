namespace Stovetide.Engine;

/// <summary>
/// Turns pointer input into events: the topmost raycast target under the pointer gets them,
/// handled by the nearest handler up its parent chain. A click goes to what was pressed when the release lands on it,
/// or just outside it (see <see cref="ClickSlop"/>) on nothing that takes clicks and nothing drawn over it.
/// </summary>
public sealed class EventSystem
{
    private enum Kind : byte { Down, Move, Up, Scroll, Back }

    private readonly GameRuntime _runtime;
    private readonly DrawOrder _order = new();
    private readonly PointerEventData _data = new();
    private readonly Queue<(Kind kind, Vector2 screen, float amount)> _queue = new();
    private GameObject? _pressHandler, _clickHandler, _dragHandler, _hover;
    private bool _pressed;

    internal EventSystem(GameRuntime runtime) => _runtime = runtime;

    /// <summary>
    /// How far, in screen pixels, a release may land outside the pressed element and still click it: a touchpad tap
    /// slides a pixel or three, and a pressed dish's own pop can pull its edge from under a still pointer.
    /// </summary>
    public const float ClickSlop = 8f;

    /// <summary>Turns input off entirely (a modal load screen, a cut scene).</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Last known pointer position on screen (pixels, origin bottom-left).</summary>
    public Vector2 PointerPosition { get; private set; }
    public bool PointerHeld => _pressed;

    // Host side: queued and dispatched at the start of the next frame.
    public void QueuePointerDown(Vector2 screen) => _queue.Enqueue((Kind.Down, screen, 0));
    public void QueuePointerMove(Vector2 screen) => _queue.Enqueue((Kind.Move, screen, 0));
    public void QueuePointerUp(Vector2 screen) => _queue.Enqueue((Kind.Up, screen, 0));
    public void QueueScroll(Vector2 screen, float amount) => _queue.Enqueue((Kind.Scroll, screen, amount));
    internal int QueueCapacity => _queue.Capacity;
    internal void EnsureQueueCapacity(int events) => _queue.EnsureCapacity(events);
    /// <summary>How many graphics a tap's hit test can sort through before its draw order has to grow.</summary>
    internal int HitTestCapacity => _order.Capacity;
    internal void EnsureHitTestCapacity(int graphics) => _order.EnsureCapacity(graphics);

    /// <summary>The back command (Esc on a desktop), in order with the pointer events around it.</summary>
    public void QueueBack() => _queue.Enqueue((Kind.Back, default, 0));

    /// <summary>Raised inside the frame for each back command; the game decides what going back means.</summary>
    public event Action? Back;

    internal void DispatchQueued()
    {
        while (_queue.Count > 0)
        {
            var (kind, screen, amount) = _queue.Dequeue();
            switch (kind)
            {
                case Kind.Down: PointerDown(screen); break;
                case Kind.Move: PointerMove(screen); break;
                case Kind.Up: PointerUp(screen); break;
                case Kind.Scroll: Scroll(screen, amount); break;
                case Kind.Back: RaiseBack(); break;
            }
        }
    }

    private void RaiseBack()
    {
        if (!Enabled) return;
        try { Back?.Invoke(); }
        catch (Exception e) { Log.Exception(e, "back command"); }
    }

    /// <summary>The topmost live raycast target at a canvas point, or null.</summary>
    public GameObject? Raycast(Vector2 canvasPoint)
    {
        int i = RaycastIndex(canvasPoint);
        return i < 0 ? null : _order[i].GameObject;
    }

    /// <summary>Where the topmost target at the point is in the freshly built draw order; -1 for none.</summary>
    private int RaycastIndex(Vector2 canvasPoint)
    {
        _order.Rebuild(_runtime.Scenes);
        for (int i = _order.Count - 1; i >= 0; i--)
        {
            var g = _order[i];
            if (g.RaycastTarget && g.ContainsCanvasPoint(canvasPoint) && (_order.MaskOf(i)?.ContainsCanvasPoint(canvasPoint) ?? true))
                return i;
        }
        return -1;
    }

    private static GameObject? HandlerUp<T>(GameObject? start) where T : class
    {
        for (var t = start?.Transform; t != null; t = t.Parent)
        {
            var comps = t.GameObject.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is T && comps[i] is not Behaviour { Enabled: false }) return t.GameObject;
        }
        return null;
    }

    // Handlers take the event data (and the scroll amount) as arguments so that the calls below are static lambdas:
    // a lambda capturing the event system would allocate on every event.
    private static void Send<T>(GameObject? target, PointerEventData data, Action<T, PointerEventData, float> call, float amount = 0f) where T : class
    {
        if (target == null || target.IsDestroyed) return;
        var comps = target.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is T handler && comps[i] is not Behaviour { Enabled: false })
            {
                try { call(handler, data, amount); }
                catch (Exception e) { Log.Exception(e, $"pointer event on '{target.Name}'"); }
            }
        }
    }

    private void Fill(Vector2 screen)
    {
        _data.Delta = screen - _data.Position;
        _data.Position = screen;
        _data.CanvasPosition = _runtime.Screen.ScreenToCanvas(screen);
        PointerPosition = screen;
    }

    public void PointerDown(Vector2 screen)
    {
        if (!Enabled) return;
        Fill(screen);
        _pressed = true;
        _data.PressPosition = screen;
        var hit = Raycast(_data.CanvasPosition);
        _data.PointerCurrentRaycast = hit;
        _data.PointerPress = hit;
        UpdateHover(hit);
        _pressHandler = HandlerUp<IPointerDownHandler>(hit);
        _clickHandler = HandlerUp<IPointerClickHandler>(hit);
        _dragHandler = HandlerUp<IDragHandler>(hit);
        Send<IPointerDownHandler>(_pressHandler, _data, static (h, d, _) => h.OnPointerDown(d));
    }

    public void PointerMove(Vector2 screen)
    {
        if (!Enabled) return;
        Fill(screen);
        var hit = Raycast(_data.CanvasPosition);
        _data.PointerCurrentRaycast = hit;
        UpdateHover(hit);
        if (_pressed) Send<IDragHandler>(_dragHandler, _data, static (h, d, _) => h.OnDrag(d));
    }

    public void PointerUp(Vector2 screen)
    {
        if (!Enabled) { _pressed = false; return; }
        Fill(screen);
        _pressed = false;
        // The release undoes what the press showed (a button's dip) before it is hit-tested: the dip must not
        // pull the button from under the pointer that pressed it.
        var upHandler = HandlerUp<IPointerUpHandler>(_data.PointerPress);
        Send<IPointerUpHandler>(upHandler, _data, static (h, d, _) => h.OnPointerUp(d));
        int top = RaycastIndex(_data.CanvasPosition);
        var hit = top < 0 ? null : _order[top].GameObject;
        _data.PointerCurrentRaycast = hit;
        var click = _clickHandler;
        _clickHandler = _pressHandler = _dragHandler = null;
        if (click != null && Clicks(click, hit, top))
            Send<IPointerClickHandler>(click, _data, static (h, d, _) => h.OnPointerClick(d));
        _data.PointerPress = null;
    }

    /// <summary>
    /// Whether a release with <paramref name="hit"/> on top (at draw position <paramref name="top"/>) clicks the pressed
    /// <paramref name="pressed"/>: on it, or within <see cref="ClickSlop"/> of its own rectangle while what lies there
    /// takes no clicks and is not drawn over it (a popup that opened during the hold cancels the click).
    /// </summary>
    private bool Clicks(GameObject pressed, GameObject? hit, int top)
    {
        var on = HandlerUp<IPointerClickHandler>(hit);
        if (on == pressed) return true;
        if (on != null || pressed.IsDestroyed || !pressed.ActiveInHierarchy) return false;
        float slop = ClickSlop / _runtime.Screen.Scale;
        bool topmostPart = true;
        for (int i = _order.Count - 1; i >= 0; i--)
        {
            var g = _order[i];
            if (!g.RaycastTarget || !g.Transform.IsChildOf(pressed.Transform)) continue;
            if (topmostPart && i < top) return false;
            topmostPart = false;
            // Never through the clip of a scrolled list: what the clip hides takes no release.
            if (g.CanvasDistanceTo(_data.CanvasPosition) <= slop && (_order.MaskOf(i)?.ContainsCanvasPoint(_data.CanvasPosition) ?? true)) return true;
        }
        return false;
    }

    public void Scroll(Vector2 screen, float amount)
    {
        if (!Enabled) return;
        Fill(screen);
        var hit = Raycast(_data.CanvasPosition);
        Send<IScrollHandler>(HandlerUp<IScrollHandler>(hit), _data, static (h, d, a) => h.OnScroll(d, a), amount);
    }

    private void UpdateHover(GameObject? hit)
    {
        var enter = HandlerUp<IPointerEnterHandler>(hit);
        var exitNow = HandlerUp<IPointerExitHandler>(hit);
        if (_hover != null && _hover != exitNow)
        {
            Send<IPointerExitHandler>(_hover, _data, static (h, d, _) => h.OnPointerExit(d));
        }
        if (enter != null && enter != _hover) Send<IPointerEnterHandler>(enter, _data, static (h, d, _) => h.OnPointerEnter(d));
        _hover = exitNow ?? enter;
    }

    // Test and bot side: immediate taps in canvas units.

    /// <summary>Presses and releases at a canvas point, as a quick tap.</summary>
    public void TapCanvas(Vector2 canvasPoint)
    {
        var screen = _runtime.Screen.CanvasToScreen(canvasPoint);
        PointerDown(screen);
        PointerUp(screen);
    }

    /// <summary>Taps the centre of an object's graphic: whatever is on top there gets the tap, as for a player.</summary>
    public void Tap(GameObject target) => TapCanvas(CentreOf(target));

    /// <summary>
    /// Queues a press and a release on the centre of an object's graphic, handled inside the next frame as a player's
    /// quick tap is (the host queues the pointer the same way).
    /// </summary>
    public void QueueTap(GameObject target)
    {
        var screen = _runtime.Screen.CanvasToScreen(CentreOf(target));
        QueuePointerDown(screen);
        QueuePointerUp(screen);
    }

    private static Vector2 CentreOf(GameObject target)
    {
        var g = target.GetComponent<Graphic>() ?? target.GetComponentInChildren<Graphic>();
        return g != null ? g.CanvasCenter : new Vector2(target.Transform.CanvasPosition.X, target.Transform.CanvasPosition.Y);
    }
}
