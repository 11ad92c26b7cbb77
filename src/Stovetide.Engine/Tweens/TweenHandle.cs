namespace Stovetide.Engine;

/// <summary>
/// A running tween, to configure in one chain right after it is made (<c>Tween.Scale(o, 1.2f, 0.3f).Ease(Ease.OutBack)</c>).
/// Once the tween has ended the handle is stale and every call on it does nothing.
/// </summary>
public readonly struct TweenHandle
{
    private readonly Tweener? _tween;
    private readonly int _version;

    internal TweenHandle(Tweener tween)
    {
        _tween = tween;
        _version = tween.Version;
    }

    /// <summary>True until the tween completes, is cancelled, or its object is destroyed.</summary>
    public bool IsActive => Live != null;

    /// <summary>The live tween, for the facade to finish setting up.</summary>
    internal Tweener? Tweener => Live;

    private Tweener? Live => _tween != null && _tween.Version == _version && _tween.Alive ? _tween : null;

    public TweenHandle Ease(Ease ease)
    {
        if (Live is { } t) t.Ease = ease;
        return this;
    }

    /// <summary>Waits this long before starting; the start value is read when the wait is over.</summary>
    public TweenHandle Delay(float seconds)
    {
        if (Live is { Started: false } t) t.DelayLeft = Sanitize(seconds);
        return this;
    }

    /// <summary>Runs on real time, so it keeps going while the time scale is 0 (pause menus).</summary>
    public TweenHandle Unscaled(bool unscaled = true)
    {
        if (Live is { } t) t.Unscaled = unscaled;
        return this;
    }

    /// <summary>Called once, after the final value is written; not called if the tween is cancelled or its object destroyed.</summary>
    public TweenHandle OnComplete(Action action)
    {
        if (Live is { } t) t.OnComplete += action;
        return this;
    }

    /// <summary>
    /// Calls <paramref name="action"/> with <paramref name="state"/> once, as <see cref="OnComplete(Action)"/> would: with a
    /// static lambda, <c>.OnComplete(static o => ((GameObject)o).SetActive(false), tick)</c>, it allocates nothing. One
    /// such call per tween; a second replaces the first.
    /// </summary>
    public TweenHandle OnComplete(Action<object> action, object state)
    {
        if (Live is { } t)
        {
            t.OnCompleteWith = action;
            t.CompleteState = state;
        }
        return this;
    }

    /// <summary>
    /// Makes <paramref name="next"/> wait until this tween completes, then start (its delay counted from then, its start
    /// value read then): <c>Tween.MoveLocalX(o, 100f, 0.3f).Then(Tween.MoveLocalX(o, 0f, 0.2f))</c>. Several tweens may
    /// follow one; they start together. When this tween is cancelled, destroyed or already over, <paramref name="next"/>
    /// is cancelled with it. Returns <paramref name="next"/>, so a chain reads in the order it plays.
    /// </summary>
    public TweenHandle Then(TweenHandle next)
    {
        var follower = next.Live;
        if (follower == null) return next;
        if (follower.Started) throw new InvalidOperationException("A tween that has already started cannot wait for another.");
        if (Live is { } t && t != follower) t.Follow(follower);
        else follower.Kill();
        return next;
    }

    /// <summary>
    /// Replaces the duration by distance / speed, the distance measured when the tween starts
    /// (world units for Move, canvas units for MoveLocal, degrees for RotateZ, the value's own units otherwise).
    /// Shakes keep their duration. Set it before the tween starts.
    /// </summary>
    public TweenHandle Speed(float unitsPerSecond)
    {
        if (!(unitsPerSecond > 0f)) throw new ArgumentOutOfRangeException(nameof(unitsPerSecond), unitsPerSecond, "A tween's speed must be positive.");
        if (Live is { Started: false } t) t.Speed = unitsPerSecond;
        return this;
    }

    /// <summary>Plays <paramref name="cycles"/> times in all (negative: forever); completes after the last cycle.</summary>
    public TweenHandle Loop(int cycles = -1, LoopMode mode = LoopMode.Restart)
    {
        if (Live is { } t)
        {
            t.LoopsLeft = cycles < 0 ? -1 : Math.Max(0, cycles - 1);
            t.LoopMode = mode;
        }
        return this;
    }

    /// <summary>Stops the tween where it is, without its completion callback.</summary>
    public void Cancel() => Live?.Kill();

    internal static float Sanitize(float seconds) => seconds > 0f ? seconds : 0f;
}
