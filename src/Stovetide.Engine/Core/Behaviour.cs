/*
 * Gives game code empty lifecycle hooks to override and passes its requests on to the current
 * GameRuntime: changes of Enabled go to its Lifecycle, delayed calls and coroutines to its
 * Scheduler. The internal flags record how far this behaviour has come in its life. A runtime must
 * be current before Enabled changes or anything is scheduled, because GameRuntime.Current throws
 * without one.
 */
using System.Collections;

namespace Stovetide.Engine;

/// <summary>
/// A component with a lifecycle. Override only what you need: the runtime calls Update and
/// LateUpdate only on types that declare them.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    // Lifecycle state, reset on every clone.
    internal bool Awoken;
    internal bool Started;
    internal bool LiveEnabled;
    internal bool Registered;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            // Setting the value it already has ends here, so the lifecycle hears only of real
            // changes, and only once the field holds the new value.
            if (_enabled == value) return;
            _enabled = value;
            GameRuntime.Current.Lifecycle.OnEnabledChanged(this);
        }
    }

    /// <summary>
    /// Reads the stored flag; it is not worked out here from Enabled and the object's active state.
    /// </summary>
    public bool IsActiveAndEnabled => LiveEnabled;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationQuit() { }

    /// <summary>Called on a clone right after copying, before it joins the scene; fix up copied collections here.</summary>
    protected internal virtual void OnCloned() { }

    /// <summary>
    /// Cloner.CopyTree calls this because a memberwise copy brings the original's flags along, and
    /// a copy with Awoken set would pass for one already woken. Enabled is left alone, so the copy
    /// of a disabled behaviour stays disabled.
    /// </summary>
    internal void ResetRuntimeState()
    {
        Awoken = Started = LiveEnabled = Registered = false;
        IsDestroyed = false;
    }

    // Scheduling

    public void Invoke(string methodName, float delay) => GameRuntime.Current.Scheduler.Invoke(this, methodName, delay, -1f);
    /// <summary>
    /// The single-call forms pass -1 where InvokeRepeating passes its period.
    /// </summary>
    public void Invoke(Action action, float delay) => GameRuntime.Current.Scheduler.Invoke(this, action, null, delay, -1f);
    public void InvokeRepeating(string methodName, float first, float period) => GameRuntime.Current.Scheduler.Invoke(this, methodName, first, period);
    public void InvokeRepeating(Action action, float first, float period) => GameRuntime.Current.Scheduler.Invoke(this, action, null, first, period);
    public void CancelInvoke() => GameRuntime.Current.Scheduler.CancelInvoke(this, null);
    public void CancelInvoke(string methodName) => GameRuntime.Current.Scheduler.CancelInvoke(this, methodName);
    public bool IsInvoking() => GameRuntime.Current.Scheduler.IsInvoking(this, null);
    public bool IsInvoking(string methodName) => GameRuntime.Current.Scheduler.IsInvoking(this, methodName);

    public Coroutine StartCoroutine(IEnumerator routine) => GameRuntime.Current.Scheduler.StartCoroutine(this, routine);
    /// <summary>
    /// Goes by the handle alone; this behaviour is not passed on, as it is in StopAllCoroutines.
    /// </summary>
    public void StopCoroutine(Coroutine? routine) => GameRuntime.Current.Scheduler.StopCoroutine(routine);
    public void StopAllCoroutines() => GameRuntime.Current.Scheduler.StopAllCoroutines(this);
}
