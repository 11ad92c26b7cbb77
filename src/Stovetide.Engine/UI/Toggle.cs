/*
 * Holds an on/off state and sends taps, the property and the silent setter through one method,
 * which stores the state, updates the marks and then, unless silent, tells listeners of a change.
 */
namespace Stovetide.Engine;

/// <summary>An on/off switch: a tap flips it; its check graphic shows when on.</summary>
public sealed class Toggle : Behaviour, IPointerClickHandler
{
    private bool _isOn = true;

    public GameEvent<bool> OnValueChanged = new();
    public bool Interactable = true;
    /// <summary>Shown while on.</summary>
    public GameObject? Checkmark;
    /// <summary>Shown while off (optional).</summary>
    public GameObject? OffMark;

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    private void Set(bool value, bool notify)
    {
        // Setting the current value again refreshes the marks but calls no listener, so a listener
        // writing the same value back does not loop.
        bool changed = value != _isOn;
        _isOn = value;
        Refresh();
        if (changed && notify) OnValueChanged.Invoke(value);
    }

    private void Refresh()
    {
        Checkmark?.SetActive(_isOn);
        OffMark?.SetActive(!_isOn);
    }

    protected internal override void Start() => Refresh();

    public void OnPointerClick(PointerEventData e)
    {
        if (Interactable && IsActiveAndEnabled) IsOn = !IsOn;
    }
}
