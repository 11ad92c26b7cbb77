namespace Stovetide.Engine;

/// <summary>A horizontal slider with a fill bar and a handle; dragging or tapping the track sets the value.</summary>
public sealed class Slider : Behaviour, IPointerDownHandler, IDragHandler
{
    private float _value;

    public float MinValue;
    public float MaxValue = 1f;
    public GameEvent<float> OnValueChanged = new();
    public bool Interactable = true;
    /// <summary>The track whose width maps to the value range.</summary>
    public Graphic? Track;
    /// <summary>A horizontally filled image that shows the value.</summary>
    public Image? Fill;
    public Transform? Handle;

    public float Value
    {
        get => _value;
        set => Set(value, true);
    }

    public float NormalizedValue => MaxValue > MinValue ? (_value - MinValue) / (MaxValue - MinValue) : 0f;

    /// <summary>Sets the value without telling the listeners.</summary>
    public void SetValueWithoutNotify(float value) => Set(value, false);

    private void Set(float value, bool notify)
    {
        value = Math.Clamp(value, MinValue, MaxValue);
        bool changed = value != _value;
        _value = value;
        Refresh();
        if (changed && notify) OnValueChanged.Invoke(value);
    }

    private void Refresh()
    {
        if (Fill != null) Fill.FillAmount = NormalizedValue;
        if (Handle != null && Track != null)
        {
            var (min, size) = Track.LocalRect;
            Handle.LocalPosition = Handle.LocalPosition with { X = min.X + size.X * NormalizedValue };
        }
    }

    protected internal override void Start() => Refresh();

    public void OnPointerDown(PointerEventData e) => SetFromPointer(e);
    public void OnDrag(PointerEventData e) => SetFromPointer(e);

    private void SetFromPointer(PointerEventData e)
    {
        if (!Interactable) return;
        var track = Track ?? GetComponent<Graphic>();
        if (track == null) return;
        var local = track.Transform.InverseTransformCanvasPoint(e.CanvasPosition);
        var (min, size) = track.LocalRect;
        float t = size.X <= 0 ? 0 : Math.Clamp((local.X - min.X) / size.X, 0f, 1f);
        Value = MinValue + t * (MaxValue - MinValue);
    }
}
