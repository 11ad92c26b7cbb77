namespace Stovetide.Game.Content.Sound;

/// <summary>What a clip is for; sets its loudness against the others and whether it loops.</summary>
public enum SoundKind
{
    /// <summary>A short one-shot effect: taps, dings, coins.</summary>
    Effect,
    /// <summary>A customer's voice.</summary>
    Voice,
    /// <summary>A continuous loop under play: sizzles, burning, surf.</summary>
    Ambience,
    /// <summary>A one-shot tune: loading, goal card, win and loss.</summary>
    Jingle,
    /// <summary>A background music loop.</summary>
    Music,
}
