using System.Numerics;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// Lets the player look along the map's path: drag it sideways or turn the mouse wheel. The path opens where the
/// map puts it and never shows past the ends of the landscape (a position it opens at is always allowed).
/// </summary>
public sealed class PathScroller : Behaviour, IDragHandler, IScrollHandler
{
    public float contentLeft = MapLayout.LandLeft;
    public float contentRight = MapLayout.LandRight;
    /// <summary>Path units moved per notch of the wheel.</summary>
    public float wheelStep = 260f;
    /// <summary>Movement (path units) after which a press counts as a drag rather than a tap.</summary>
    public float dragThreshold = 24f;

    private float _opening, _target, _dragged;
    private bool _opened;

    /// <summary>True when the press in progress (or just released) has moved the path.</summary>
    public bool WasDragged => _dragged >= dragThreshold;

    public float X => Transform.LocalPosition.X;

    /// <summary>Places the path at <paramref name="x"/> as its opening position.</summary>
    public void OpenAt(float x)
    {
        _opening = x;
        _opened = true;
        _target = x;
        SetX(x);
    }

    /// <summary>The range the path may stand in on the current window.</summary>
    public (float min, float max) Range()
    {
        float half = GameRuntime.Current.Screen.VisibleCanvasWidth * 0.5f;
        float min = half - contentRight, max = -contentLeft - half;
        if (min > max) min = max = (min + max) * 0.5f;
        if (_opened)
        {
            min = MathF.Min(min, _opening);
            max = MathF.Max(max, _opening);
        }
        return (min, max);
    }

    private float Clamp(float x)
    {
        var (min, max) = Range();
        return Math.Clamp(x, min, max);
    }

    public void OnDrag(PointerEventData e)
    {
        float dx = e.Delta.X / GameRuntime.Current.Screen.Scale;
        _dragged += MathF.Abs(dx);
        _target = Clamp(X + dx);
        SetX(_target);
    }

    public void OnScroll(PointerEventData e, float delta) => _target = Clamp(_target + delta * wheelStep);

    protected override void Update()
    {
        if (!GameRuntime.Current.Events.PointerHeld) _dragged = 0f;
        float x = X;
        if (MathF.Abs(_target - x) < 0.5f)
        {
            if (x != _target) SetX(_target);
            return;
        }
        SetX(x + (_target - x) * (1f - MathF.Exp(-14f * Time.UnscaledDeltaTime)));
    }

    private void SetX(float x)
    {
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(x, p.Y, p.Z);
    }
}
