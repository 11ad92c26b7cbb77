using System.Collections;

namespace Stovetide.Engine;

/// <summary>A running routine; yield it from another routine to wait for it to finish.</summary>
public sealed class Coroutine : YieldInstruction
{
    internal readonly Stack<IEnumerator> Stack = new();
    internal Behaviour Owner;
    internal Kind Wait;
    internal double Until;
    internal object? WaitObject;
    internal int ResumeFrame;

    internal enum Kind { None, NextFrame, Scaled, Realtime, Predicate, PredicateWhile, Routine, Custom, EndOfFrame }

    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        Stack.Push(routine);
    }

    public bool IsDone { get; internal set; }
}
