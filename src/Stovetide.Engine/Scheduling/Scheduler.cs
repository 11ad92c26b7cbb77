/*
 * Runs timed calls and coroutines on behalf of behaviours, measured against GameTime. Invoke
 * stores an Entry that RunInvokes fires when due; StartCoroutine runs a routine up to its first
 * wait, and RunRoutines later resumes it through Ready and Advance. Cancelling or stopping only
 * sets a flag, and flagged items are swept out after the loops, so callbacks may add or cancel
 * work while a pass is running. An exception is logged; it ends a routine but leaves a repeating
 * call scheduled.
 */
using System.Collections;
using System.Reflection;

namespace Stovetide.Engine;

/// <summary>Delayed calls, repeating calls and routines, all on the main thread.</summary>
internal sealed class Scheduler
{
    private sealed class Entry
    {
        public Behaviour Owner = null!;
        public Action Action = null!;
        public string? Name;
        public double Next;
        /// <summary>
        /// Above zero repeats at that interval, zero repeats once per pass as the clock advances,
        /// and below zero runs once.
        /// </summary>
        public float Period;
        public bool Dead;
    }

    private readonly List<Entry> _invokes = new();
    // Finished entries are reused, so a call scheduled again and again (a retry every second) allocates nothing.
    private readonly Stack<Entry> _spare = new();
    private readonly List<Coroutine> _routines = new();
    /// <summary>
    /// Failed look-ups are stored as null too, so a missing name is searched by reflection only
    /// once per type.
    /// </summary>
    private readonly Dictionary<(Type, string), MethodInfo?> _methods = new();
    private readonly GameTime _time;

    public Scheduler(GameTime time) => _time = time;

    /// <summary>
    /// Includes finished routines that have not been swept out yet.
    /// </summary>
    public int RoutineCount => _routines.Count;

    /// <summary>How many delayed or repeating calls can wait at once before the scheduler has to make or store more.</summary>
    public int CallCapacity => Math.Min(_invokes.Capacity, _invokes.Count + _spare.Count);
    public int RoutineCapacity => _routines.Capacity;

    public void EnsureCapacity(int calls, int routines)
    {
        _invokes.EnsureCapacity(calls);
        // The pool gets room for all the calls, since they could all finish and come back to it
        // together.
        _spare.EnsureCapacity(calls);
        while (_invokes.Count + _spare.Count < calls) _spare.Push(new Entry());
        _routines.EnsureCapacity(routines);
    }

    public void Invoke(Behaviour owner, string methodName, float delay, float period)
    {
        var method = Resolve(owner.GetType(), methodName);
        if (method == null)
        {
            Log.Warning($"Trying to Invoke method: {owner.GetType().Name}.{methodName} couldn't be called.");
            return;
        }
        Invoke(owner, (Action)method.CreateDelegate(typeof(Action), owner), methodName, delay, period);
    }

    /// <summary>
    /// Does nothing for a destroyed owner. A negative delay counts as zero, and the due time is on
    /// the TimeD clock, not the unscaled one.
    /// </summary>
    public void Invoke(Behaviour owner, Action action, string? name, float delay, float period)
    {
        if (owner.IsDestroyed) return;
        var e = _spare.Count > 0 ? _spare.Pop() : new Entry();
        e.Owner = owner;
        e.Action = action;
        e.Name = name;
        e.Next = _time.TimeD + Math.Max(0f, delay);
        e.Period = period;
        e.Dead = false;
        _invokes.Add(e);
    }

    // The method's name is looked up only when a caller asks by name.
    private static bool Named(Entry e, string? name) => name == null || (e.Name ?? e.Action.Method.Name) == name;

    private MethodInfo? Resolve(Type type, string name)
    {
        if (_methods.TryGetValue((type, name), out var m)) return m;
        // Climbs one type at a time with DeclaredOnly, because a look-up on the derived type alone
        // would not return private methods of its base classes. The most derived match wins.
        for (var t = type; t != null && m == null; t = t.BaseType)
            m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
        _methods[(type, name)] = m;
        return m;
    }

    /// <summary>
    /// A null name cancels every call of the owner. Entries are only marked, so this can be called
    /// from inside a running action.
    /// </summary>
    public void CancelInvoke(Behaviour owner, string? name)
    {
        foreach (var e in _invokes)
            if (e.Owner == owner && Named(e, name)) e.Dead = true;
    }

    /// <summary>
    /// A one-shot call is marked dead before its action runs, so it no longer counts as waiting
    /// from within that action.
    /// </summary>
    public bool IsInvoking(Behaviour owner, string? name)
    {
        foreach (var e in _invokes)
            if (!e.Dead && e.Owner == owner && Named(e, name)) return true;
        return false;
    }

    public void RunInvokes()
    {
        // The count is fixed up front, so calls scheduled by an action wait for the next pass.
        int n = _invokes.Count;
        for (int i = 0; i < n; i++)
        {
            var e = _invokes[i];
            // A long frame catches a repeating call up rather than letting it drift.
            for (int guard = 0; guard < 10000 && !e.Dead && e.Next <= _time.TimeD; guard++)
            {
                if (e.Owner.IsDestroyed) { e.Dead = true; break; }
                // With a period of 0.5, Next at 1.0 and the clock at 2.2, the action runs for 1.0,
                // 1.5 and 2.0 and leaves Next at 2.5. A zero period moves Next just past the
                // present, which ends the loop after one call.
                if (e.Period > 0f) e.Next += e.Period;
                else if (e.Period == 0f) e.Next = _time.TimeD + 1e-9;
                else e.Dead = true;
                // Next or Dead is already set by now, so an action can cancel its own repeats, and
                // one that throws is not run again for the same due time.
                try { e.Action(); }
                catch (Exception ex) { Log.Exception(ex, $"Invoke {e.Owner.GetType().Name}.{e.Name ?? e.Action.Method.Name}"); }
            }
        }
        // Slides the live entries down over the dead ones, keeping their order. It reads the
        // current count, so entries added during the pass are kept too.
        int kept = 0;
        for (int i = 0; i < _invokes.Count; i++)
        {
            var e = _invokes[i];
            if (!e.Dead) { _invokes[kept++] = e; continue; }
            // Drops the references so that a pooled entry does not keep its old owner or action in
            // memory.
            e.Owner = null!;
            e.Action = null!;
            _spare.Push(e);
        }
        _invokes.RemoveRange(kept, _invokes.Count - kept);
    }

    public Coroutine StartCoroutine(Behaviour owner, IEnumerator routine)
    {
        var co = new Coroutine(owner, routine);
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            Log.Warning($"Coroutine couldn't be started because the game object '{owner.GameObject.Name}' is inactive!");
            // Returned as done, so a routine that yields it carries on at once.
            co.IsDone = true;
            return co;
        }
        // Listed before its first step, so a StopAllCoroutines call made inside that step finds
        // it.
        _routines.Add(co);
        Advance(co);
        return co;
    }

    public void StopCoroutine(Coroutine? co)
    {
        if (co == null) return;
        co.IsDone = true;
    }

    public void StopAllCoroutines(Behaviour owner)
    {
        foreach (var co in _routines) if (co.Owner == owner) co.IsDone = true;
    }

    /// <summary>
    /// Drops all routines and delayed calls of one owner, again by marking them.
    /// </summary>
    public void Forget(Behaviour owner)
    {
        StopAllCoroutines(owner);
        CancelInvoke(owner, null);
    }

    /// <summary>Resumes every routine whose wait is over; routines started during this pass wait for the next one.</summary>
    public void RunRoutines(bool endOfFrame)
    {
        int n = _routines.Count;
        for (int i = 0; i < n; i++)
        {
            var co = _routines[i];
            if (co.IsDone) continue;
            // Each pass takes only its own sort of wait: end-of-frame waits in one, everything
            // else in the other.
            if (endOfFrame != (co.Wait == Coroutine.Kind.EndOfFrame)) continue;
            if (ReadySafely(co)) Advance(co);
        }
        // Only the ordinary pass sweeps, so a routine that ends in the end-of-frame pass stays
        // listed until then.
        if (!endOfFrame) _routines.RemoveAll(static c => c.IsDone);
    }

    /// <summary>A wait condition that throws ends its routine, as an exception inside the routine would.</summary>
    private bool ReadySafely(Coroutine co)
    {
        try { return Ready(co); }
        catch (Exception ex)
        {
            Log.Exception(ex, $"Coroutine wait on {co.Owner.GetType().Name} '{co.Owner.GameObject.Name}'");
            co.IsDone = true;
            return false;
        }
    }

    /// <summary>
    /// The casts rely on Advance setting Wait and WaitObject as a matching pair.
    /// </summary>
    private bool Ready(Coroutine co) => co.Wait switch
    {
        Coroutine.Kind.None => true,
        Coroutine.Kind.NextFrame => _time.FrameCount >= co.ResumeFrame,
        Coroutine.Kind.Scaled => _time.TimeD >= co.Until,
        Coroutine.Kind.Realtime => _time.UnscaledTimeD >= co.Until,
        Coroutine.Kind.Predicate => ((Func<bool>)co.WaitObject!)(),
        Coroutine.Kind.PredicateWhile => !((Func<bool>)co.WaitObject!)(),
        Coroutine.Kind.Routine => ((Coroutine)co.WaitObject!).IsDone,
        Coroutine.Kind.Custom => !((CustomYieldInstruction)co.WaitObject!).KeepWaiting,
        Coroutine.Kind.EndOfFrame => true,
        _ => true,
    };

    /// <summary>
    /// Steps the innermost enumerator on the stack until it yields something that must be waited
    /// for, or the routine ends. Waits that are already over are passed in the same call, without
    /// losing a frame.
    /// </summary>
    private void Advance(Coroutine co)
    {
        while (!co.IsDone)
        {
            if (co.Owner.IsDestroyed) { co.IsDone = true; return; }
            var top = co.Stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception ex)
            {
                Log.Exception(ex, $"Coroutine on {co.Owner.GetType().Name} '{co.Owner.GameObject.Name}'");
                co.IsDone = true;
                return;
            }
            // The step may have stopped its own routine; returning here keeps the value it yielded
            // from being acted on, such as a predicate being called.
            if (co.IsDone) return;
            if (!moved)
            {
                // A finished nested enumerator hands back to the one that yielded it, which
                // continues in the same frame.
                co.Stack.Pop();
                if (co.Stack.Count == 0) { co.IsDone = true; return; }
                continue;
            }
            switch (top.Current)
            {
                case null:
                    // A yield in frame 10 resumes at frame 11, so another pass within frame 10
                    // leaves it waiting.
                    co.Wait = Coroutine.Kind.NextFrame; co.ResumeFrame = _time.FrameCount + 1; return;
                case WaitForSeconds w:
                    co.Wait = Coroutine.Kind.Scaled; co.Until = _time.TimeD + w.Seconds; return;
                case WaitForSecondsRealtime w:
                    co.Wait = Coroutine.Kind.Realtime; co.Until = _time.UnscaledTimeD + w.Seconds; return;
                case WaitUntil w:
                    co.Wait = Coroutine.Kind.Predicate; co.WaitObject = w.Predicate;
                    // If the condition throws, ReadySafely marks the routine done and returns
                    // false, so the return below ends it.
                    if (ReadySafely(co)) continue;
                    return;
                case WaitWhile w:
                    co.Wait = Coroutine.Kind.PredicateWhile; co.WaitObject = w.Predicate;
                    if (ReadySafely(co)) continue;
                    return;
                case WaitForEndOfFrame:
                    co.Wait = Coroutine.Kind.EndOfFrame; return;
                case Coroutine other:
                    if (other.IsDone) continue;
                    co.Wait = Coroutine.Kind.Routine; co.WaitObject = other; return;
                case CustomYieldInstruction c:
                    co.Wait = Coroutine.Kind.Custom; co.WaitObject = c;
                    if (ReadySafely(co)) continue;
                    return;
                case IEnumerator nested:
                    // The nested enumerator starts at once on the next turn of the loop and shares
                    // this routine's owner and stop flag.
                    co.Stack.Push(nested); continue;
                default:
                    // Any other yielded value, a number for instance, waits one frame just as null
                    // does.
                    co.Wait = Coroutine.Kind.NextFrame; co.ResumeFrame = _time.FrameCount + 1; return;
            }
        }
    }
}
