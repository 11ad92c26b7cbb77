namespace Stovetide.Engine;

/// <summary>A tappable element: dips while pressed and calls its listeners on a click.</summary>
public sealed class Button : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerExitHandler
{
    public GameEvent OnClick = new();
    public bool Interactable = true;
    /// <summary>Scale while held down; 1 turns the dip off.</summary>
    public float PressedScale = 0.94f;
    /// <summary>Tint of the target graphic while not interactable.</summary>
    public Color DisabledTint = new(0.7f, 0.7f, 0.7f, 1f);
    public Graphic? TargetGraphic;

    private Vector3 _restScale;
    private bool _down;

    public void OnPointerDown(PointerEventData e)
    {
        if (!Interactable || _down) return;
        _down = true;
        _restScale = Transform.LocalScale;
        Transform.LocalScale = _restScale * PressedScale;
    }

    public void OnPointerUp(PointerEventData e) => Release();
    public void OnPointerExit(PointerEventData e) => Release();

    private void Release()
    {
        if (!_down) return;
        _down = false;
        Transform.LocalScale = _restScale;
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (!Interactable || !IsActiveAndEnabled) return;
        OnClick.Invoke();
    }

    protected internal override void OnDisable() => Release();

    /// <summary>Invokes the click as a tap would (for tests and the built-in player).</summary>
    public void Click()
    {
        if (Interactable && IsActiveAndEnabled) OnClick.Invoke();
    }
}
