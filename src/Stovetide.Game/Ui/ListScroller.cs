using System.Numerics;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// A list that scrolls up and down under a window: drag it or turn the mouse wheel. Sits on the window's object;
/// <see cref="content"/> is the child that moves, <see cref="contentHeight"/> how tall it is. Runs on unscaled time,
/// so it scrolls over a level held still.
/// </summary>
public sealed class ListScroller : Behaviour, IDragHandler, IScrollHandler
{
    public Transform? content;
    public float viewHeight = 100f;
    public float contentHeight;
    /// <summary>Canvas units moved per notch of the wheel.</summary>
    public float wheelStep = 240f;
    /// <summary>Movement after which a press counts as a drag rather than a tap.</summary>
    public float dragThreshold = 24f;

    private float _target, _dragged;

    /// <summary>True when the press in progress (or just released) has moved the list: it must not also press a button.</summary>
    public bool WasDragged => _dragged >= dragThreshold;

    /// <summary>How far the list is scrolled down from its top.</summary>
    public float Offset => content?.LocalPosition.Y ?? 0f;

    public float MaxOffset => MathF.Max(0f, contentHeight - viewHeight);

    /// <summary>Back to the top at once.</summary>
    public void ToTop()
    {
        _target = 0f;
        SetY(0f);
    }

    public void OnDrag(PointerEventData e)
    {
        float dy = e.Delta.Y / GameRuntime.Current.Screen.Scale;
        _dragged += MathF.Abs(dy);
        // Screen y grows upwards, as the canvas does: dragging up shows what lies further down.
        _target = Math.Clamp(Offset + dy, 0f, MaxOffset);
        SetY(_target);
    }

    public void OnScroll(PointerEventData e, float delta) => _target = Math.Clamp(_target - delta * wheelStep, 0f, MaxOffset);

    protected override void Update()
    {
        if (!GameRuntime.Current.Events.PointerHeld) _dragged = 0f;
        float y = Offset;
        if (MathF.Abs(_target - y) < 0.5f)
        {
            if (y != _target) SetY(_target);
            return;
        }
        SetY(y + (_target - y) * (1f - MathF.Exp(-14f * Time.UnscaledDeltaTime)));
    }

    private void SetY(float y)
    {
        if (content == null) return;
        var p = content.LocalPosition;
        content.LocalPosition = new Vector3(p.X, y, p.Z);
    }
}
