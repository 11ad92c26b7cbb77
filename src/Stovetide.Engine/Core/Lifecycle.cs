/*
 * Calls the message methods of behaviours and keeps the lists that decide who gets them. A
 * behaviour enters the lists on its first activation, just before Awake, and waits in a pending
 * list until RunStarts finds it live; the update loops skip it until then. Destroying one only
 * nulls its slots, so that a running loop keeps its indices, and Compact drops the nulls later, so
 * it must not be called from inside a loop. Awoken, LiveEnabled and Started on the behaviour
 * record how far it has come.
 */
using System.Reflection;

namespace Stovetide.Engine;

/// <summary>
/// Drives Awake, OnEnable, Start, Update, LateUpdate, OnDisable and OnDestroy in the order the game relies on.
/// </summary>
internal sealed class Lifecycle
{
    private readonly List<Behaviour?> _updaters = new();
    private readonly List<Behaviour?> _lateUpdaters = new();
    private readonly List<Behaviour?> _all = new();
    /// <summary>
    /// The list RunStarts walks. Newcomers go to _pendingStartNext, so a Start that creates
    /// behaviours does not lengthen the walk; the two lists swap roles on each call.
    /// </summary>
    private List<Behaviour> _pendingStart = new();
    private List<Behaviour> _pendingStartNext = new();
    private readonly Dictionary<Type, (bool update, bool late)> _overrides = new();
    private bool _needsCompaction;

    public int BehaviourCount => _all.Count;

    /// <summary>How many behaviours every list can hold before it has to grow.</summary>
    public int Capacity => Math.Min(Math.Min(_all.Capacity, Math.Min(_updaters.Capacity, _lateUpdaters.Capacity)),
        Math.Min(_pendingStart.Capacity, _pendingStartNext.Capacity));

    public void EnsureCapacity(int behaviours)
    {
        _all.EnsureCapacity(behaviours);
        _updaters.EnsureCapacity(behaviours);
        _lateUpdaters.EnsureCapacity(behaviours);
        _pendingStart.EnsureCapacity(behaviours);
        _pendingStartNext.EnsureCapacity(behaviours);
    }

    public void Added(Behaviour b)
    {
        if (b.GameObject.ActiveInHierarchy) Activate(b);
    }

    /// <summary>
    /// Runs Awake once, even for a disabled behaviour, and OnEnable only for an enabled one. Awoken
    /// and LiveEnabled are set before the calls, so a callback that leads back here cannot run the
    /// same step twice.
    /// </summary>
    private void Activate(Behaviour b)
    {
        if (!b.Awoken)
        {
            b.Awoken = true;
            Register(b);
            Safe(b, static x => x.Awake(), "Awake");
            if (b.IsDestroyed) return;
        }
        // Awake may have disabled the behaviour or deactivated its object, so both are tested
        // after it.
        if (b.Enabled && !b.LiveEnabled && b.GameObject.ActiveInHierarchy)
        {
            b.LiveEnabled = true;
            Safe(b, static x => x.OnEnable(), "OnEnable");
        }
    }

    private void Deactivate(Behaviour b)
    {
        // Routines die with their object even when the behaviour itself was already disabled.
        GameRuntime.Current.Scheduler.StopAllCoroutines(b);
        // LiveEnabled is set just before OnEnable, so OnDisable goes only to a behaviour that had
        // its OnEnable.
        if (!b.LiveEnabled) return;
        b.LiveEnabled = false;
        Safe(b, static x => x.OnDisable(), "OnDisable");
    }

    public void OnEnabledChanged(Behaviour b)
    {
        // On an inactive object nothing is due now: Activate reads Enabled when the object becomes
        // active.
        if (b.IsDestroyed || !b.GameObject.ActiveInHierarchy) return;
        if (b.Enabled) Activate(b);
        else if (b.LiveEnabled)
        {
            // Disabling a behaviour does not stop its routines; deactivating its object does.
            b.LiveEnabled = false;
            Safe(b, static x => x.OnDisable(), "OnDisable");
        }
    }

    public void ActiveChanged(GameObject go, bool nowActive)
    {
        if (nowActive) ActivateTree(go);
        else DeactivateTree(go, true);
    }

    private void ActivateTree(GameObject go)
    {
        if (!go.ActiveSelf || go.IsDestroyed) return;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Behaviour b && !b.IsDestroyed && go.ActiveInHierarchy) Activate(b);
        }
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++) ActivateTree(children[i].GameObject);
    }

    /// <summary>
    /// The root skips the ActiveSelf test because its own flag may already be off by now. A child
    /// whose flag is off was inactive before, with its whole subtree, so it is passed over.
    /// </summary>
    private void DeactivateTree(GameObject go, bool root)
    {
        if (!root && !go.ActiveSelf) return;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Behaviour b) Deactivate(b);
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++) DeactivateTree(children[i].GameObject, false);
    }

    private void Register(Behaviour b)
    {
        if (b.Registered) return;
        b.Registered = true;
        _all.Add(b);
        var kind = OverridesOf(b.GetType());
        if (kind.update) _updaters.Add(b);
        if (kind.late) _lateUpdaters.Add(b);
        _pendingStartNext.Add(b);
    }

    /// <summary>
    /// Reflection runs once per type, then the answer is cached. A class that overrides Update but
    /// not LateUpdate finds only the first declared outside Behaviour, which gives (true, false)
    /// and a place in _updaters alone.
    /// </summary>
    private (bool update, bool late) OverridesOf(Type t)
    {
        if (_overrides.TryGetValue(t, out var k)) return k;
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        bool Declares(string name) => t.GetMethod(name, flags, Type.EmptyTypes)?.DeclaringType != typeof(Behaviour);
        k = (Declares("Update"), Declares("LateUpdate"));
        _overrides[t] = k;
        return k;
    }

    /// <summary>Removes a destroyed behaviour: OnDisable if live, OnDestroy if it ever woke.</summary>
    public void Destroyed(Behaviour b)
    {
        Deactivate(b);
        if (b.Awoken) Safe(b, static x => x.OnDestroy(), "OnDestroy");
        // Set after the callbacks, so OnDisable and OnDestroy still see a behaviour not marked
        // destroyed. The pending lists are not nulled below; RunStarts drops the entry by this
        // flag.
        b.IsDestroyed = true;
        GameRuntime.Current.Scheduler.Forget(b);
        if (b.Registered)
        {
            Null(_all, b);
            Null(_updaters, b);
            Null(_lateUpdaters, b);
            _needsCompaction = true;
        }
    }

    /// <summary>A parked behaviour back in play: it starts again once it is live, as a new one would.</summary>
    public void Revived(Behaviour b)
    {
        if (!b.Registered) return;
        b.Started = false;
        _pendingStartNext.Add(b);
    }

    private static void Null(List<Behaviour?> list, Behaviour b)
    {
        int i = list.IndexOf(b);
        if (i >= 0) list[i] = null;
    }

    /// <summary>Start for every behaviour registered before this frame that is live and not yet started.</summary>
    public void RunStarts()
    {
        (_pendingStart, _pendingStartNext) = (_pendingStartNext, _pendingStart);
        var list = _pendingStart;
        for (int i = 0; i < list.Count; i++)
        {
            var b = list[i];
            if (b.IsDestroyed || b.Started) continue;
            // Not live yet, so it is carried over and asked again on the next call.
            if (!b.LiveEnabled) { _pendingStartNext.Add(b); continue; }
            b.Started = true;
            Safe(b, static x => x.Start(), "Start");
        }
        list.Clear();
    }

    public void RunUpdates()
    {
        var list = _updaters;
        // The count is fixed up front, so a behaviour registered by an Update waits for the next
        // run.
        int n = list.Count;
        for (int i = 0; i < n; i++)
        {
            var b = list[i];
            if (b == null || !b.Started || !b.LiveEnabled) continue;
            try { b.Update(); }
            catch (Exception e) { Log.Exception(e, $"{b.GetType().Name}.Update on '{b.GameObject.Name}'"); }
        }
    }

    public void RunLateUpdates()
    {
        var list = _lateUpdaters;
        int n = list.Count;
        for (int i = 0; i < n; i++)
        {
            var b = list[i];
            if (b == null || !b.Started || !b.LiveEnabled) continue;
            try { b.LateUpdate(); }
            catch (Exception e) { Log.Exception(e, $"{b.GetType().Name}.LateUpdate on '{b.GameObject.Name}'"); }
        }
    }

    /// <summary>
    /// Reaches disabled and inactive behaviours too, as LiveEnabled is not tested. One whose object
    /// has never been active is not in _all and is left out.
    /// </summary>
    public void Broadcast(Action<Behaviour> call, string what)
    {
        int n = _all.Count;
        for (int i = 0; i < n; i++)
        {
            var b = _all[i];
            if (b != null && !b.IsDestroyed) Safe(b, call, what);
        }
    }

    public void Compact()
    {
        if (!_needsCompaction) return;
        _needsCompaction = false;
        _all.RemoveAll(static b => b == null);
        _updaters.RemoveAll(static b => b == null);
        _lateUpdaters.RemoveAll(static b => b == null);
    }

    /// <summary>
    /// An exception is logged and ends here, so one failing callback does not keep the others from
    /// running.
    /// </summary>
    private static void Safe(Behaviour b, Action<Behaviour> call, string what)
    {
        try { call(b); }
        catch (Exception e) { Log.Exception(e, $"{b.GetType().Name}.{what} on '{b.GameObject.Name}'"); }
    }
}
