namespace Stovetide.Engine;

public enum FillMethod { None, Horizontal, Vertical, Radial360 }

/// <summary>A sprite on the canvas, optionally filled part-way (bars, clock faces).</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite;
    public FillMethod FillMethod = FillMethod.None;
    private float _fillAmount = 1f;
    /// <summary>Horizontal/vertical: 0 fills from left/bottom, 1 from right/top. Radial: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int FillOrigin;
    public bool FillClockwise = true;
    /// <summary>Keep the sprite's proportions inside <see cref="Graphic.Size"/>.</summary>
    public bool PreserveAspect;

    /// <summary>Share of the picture shown, 0 to 1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Sizes the element to its sprite's native size.</summary>
    public void SetNativeSize()
    {
        if (Sprite != null) Size = Sprite.NativeSize;
    }
}
