namespace Stovetide.Engine;

public enum TextAlign { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>A line (or lines) of text in the game's font.</summary>
public sealed class Text : Graphic
{
    private string? _value = "";
    /// <summary>The characters set with <see cref="SetChars"/>; the string is made from them only when asked for.</summary>
    private char[] _chars = [];
    private const int MinChars = 16;
    private int _length;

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
        get => _value ??= new string(_chars, 0, _length);
        set
        {
            value ??= "";
            if (ReferenceEquals(value, _value) || Chars.SequenceEqual(value)) return;
            _value = value;
            Version++;
        }
    }

    /// <summary>What the text says, without making a string of it.</summary>
    public ReadOnlySpan<char> Chars => _value != null ? _value.AsSpan() : _chars.AsSpan(0, _length);

    /// <summary>
    /// Sets the text from characters (a number formatted into a stack buffer, say) without allocating: a count that
    /// changes every frame costs nothing until someone reads <see cref="Value"/>.
    /// </summary>
    public void SetChars(ReadOnlySpan<char> chars)
    {
        if (chars.SequenceEqual(Chars)) return;
        // Room for a counter to gain digits ("9/100" to "10/100") without growing again in the middle of play.
        if (_chars.Length < chars.Length) _chars = new char[Math.Max(Math.Max(chars.Length, MinChars), _chars.Length * 2)];
        chars.CopyTo(_chars);
        _length = chars.Length;
        _value = null;
        Version++;
    }

    public Font? EffectiveFont => Font ?? Font.Default;
}
