namespace Stovetide.Engine;

public enum TextAlign { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>A line (or lines) of text in the game's font.</summary>
public sealed class Text : Graphic
{
    private string _value = "";

    public Font? Font;
    /// <summary>Height of a line in canvas units.</summary>
    public float FontSize = 56f;
    public TextAlign Alignment = TextAlign.MiddleCenter;
    /// <summary>A dark edge around light text on colour; width 0 draws none.</summary>
    public Color OutlineColor = Color.FromHex("#4A2A12");
    public float OutlineWidth;

    /// <summary>Bumped whenever the string changes, so the host can cache its encoding.</summary>
    public int Version { get; private set; }

    public Text() => RaycastTarget = false;

    public string Value
    {
        get => _value;
        set
        {
            value ??= "";
            if (ReferenceEquals(value, _value) || value == _value) return;
            _value = value;
            Version++;
        }
    }

    public Font? EffectiveFont => Font ?? Font.Default;
}
