namespace Stovetide.Engine;

/// <summary>How a looping tween starts each new cycle.</summary>
public enum LoopMode
{
    /// <summary>Jumps back to the start value.</summary>
    Restart,
    /// <summary>Plays back towards the start value; each leg counts as one cycle.</summary>
    PingPong,
}
