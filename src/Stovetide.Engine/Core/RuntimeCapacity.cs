namespace Stovetide.Engine;

/// <summary>
/// Room a runtime makes ahead for a busy stretch (a level opening), so that its lists do not grow, and its tweens and
/// delayed calls are not made, while it plays: each figure is how many can be live at once.
/// </summary>
public readonly record struct RuntimeCapacity
{
    /// <summary>Behaviours in the scenes, active or not.</summary>
    public int Behaviours { get; init; }
    public int Tweens { get; init; }
    /// <summary>Delayed and repeating calls waiting at once.</summary>
    public int Calls { get; init; }
    public int Routines { get; init; }
    /// <summary>Objects waiting to be destroyed at the end of a frame or after a delay.</summary>
    public int Destroys { get; init; }
    /// <summary>Pointer and back events queued between two frames.</summary>
    public int InputEvents { get; init; }
    /// <summary>Graphics in the live scenes, which a tap's hit test puts in drawing order.</summary>
    public int Graphics { get; init; }

    /// <summary>True when every figure of this is at least that of <paramref name="wanted"/>.</summary>
    public bool Covers(RuntimeCapacity wanted) =>
        Behaviours >= wanted.Behaviours && Tweens >= wanted.Tweens && Calls >= wanted.Calls && Routines >= wanted.Routines
        && Destroys >= wanted.Destroys && InputEvents >= wanted.InputEvents && Graphics >= wanted.Graphics;
}
