namespace Stovetide.Engine;

/// <summary>
/// Runs every live tween once per frame, in the order they were made, so a later tween on the
/// same property writes last. Tweens are pooled: a steady stream of them allocates nothing.
/// </summary>
public sealed class TweenRunner
{
    private readonly GameTime _time;
    private readonly List<Tweener> _active = new(64);
    private readonly Stack<Tweener> _pool = new(64);
    private int _pass;
    /// <summary>Fills the place a released follower leaves when it moves to the end of the list.</summary>
    private static readonly Tweener Gap = new();

    internal TweenRunner(GameTime time) => _time = time;

    /// <summary>Tweens that have not ended yet, including those still waiting out a delay.</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _active.Count; i++) if (_active[i].Alive) n++;
            return n;
        }
    }

    /// <summary>How many tweens can run at once before the runner has to make or store more.</summary>
    public int Capacity => Math.Min(_active.Capacity, _active.Count + _pool.Count);

    /// <summary>
    /// Makes room for <paramref name="tweens"/> running at once, and the tweens themselves, so that a busy stretch
    /// starts them without allocating.
    /// </summary>
    public void EnsureCapacity(int tweens)
    {
        // A chain's follower moves to the end of the list when it is let go, leaving a gap until the frame ends.
        _active.EnsureCapacity(tweens * 2);
        _pool.EnsureCapacity(tweens);
        while (_active.Count + _pool.Count < tweens) _pool.Push(new Tweener());
    }

    internal TweenHandle Start(TweenKind kind, EngineObject? target, GameObject? owner, Vector4 from, Vector4 to, float seconds)
    {
        var t = _pool.Count > 0 ? _pool.Pop() : new Tweener();
        t.Reset();
        t.Alive = true;
        t.Kind = kind;
        t.Target = target;
        t.Owner = owner;
        t.From = from;
        t.To = to;
        t.Duration = TweenHandle.Sanitize(seconds);
        t.Index = _active.Count;
        _active.Add(t);
        return new TweenHandle(t);
    }

    public void Cancel(GameObject obj)
    {
        for (int i = 0; i < _active.Count; i++)
        {
            var t = _active[i];
            if (t.Alive && t.Owner == obj) t.Kill();
        }
    }

    public bool IsTweening(GameObject obj)
    {
        for (int i = 0; i < _active.Count; i++)
        {
            var t = _active[i];
            if (t.Alive && t.Owner == obj) return true;
        }
        return false;
    }

    /// <summary>Cancels every tween.</summary>
    public void CancelAll()
    {
        for (int i = 0; i < _active.Count; i++) if (_active[i].Alive) _active[i].Kill();
    }

    internal void Update()
    {
        float scaled = _time.DeltaTime, unscaled = _time.UnscaledDeltaTime;
        _pass++;
        // Tweens made by callbacks during this pass, or let go by a tween they follow, start on the next frame.
        int n = _active.Count;
        for (int i = 0; i < n; i++)
        {
            var t = _active[i];
            if (t.Alive && !t.Held && t.ReleasedPass != _pass) Advance(t, t.Unscaled ? unscaled : scaled);
        }
        Compact();
    }

    private void Compact()
    {
        int w = 0, count = _active.Count;
        for (int r = 0; r < count; r++)
        {
            var t = _active[r];
            if (t == Gap) continue;
            if (t.Alive)
            {
                t.Index = w;
                _active[w++] = t;
            }
            else
            {
                t.Reset();
                _pool.Push(t);
            }
        }
        if (w < count) _active.RemoveRange(w, count - w);
    }

    private void Advance(Tweener t, float dt)
    {
        if (t.Owner is { IsDestroyed: true } || t.Target is { IsDestroyed: true })
        {
            t.Kill();
            return;
        }

        if (!t.Started)
        {
            t.DelayLeft -= dt;
            if (t.DelayLeft > 0f) return;
            dt = -t.DelayLeft;
            t.DelayLeft = 0f;
            t.Started = true;
            TweenProperty.Begin(t);
        }

        t.Elapsed += dt;
        bool cycleDone = t.Elapsed >= t.Duration;
        float p = t.Duration > 0f ? Math.Min(t.Elapsed / t.Duration, 1f) : 1f;
        if (t.Reversed) p = 1f - p;
        TweenProperty.Apply(t, p);
        if (!t.Alive || !cycleDone) return;

        if (t.LoopsLeft != 0)
        {
            if (t.LoopsLeft > 0) t.LoopsLeft--;
            // Keep the spare time so that loops do not drift; a zero-length cycle waits for the next frame.
            t.Elapsed = t.Duration > 0f ? (t.Elapsed - t.Duration) % t.Duration : 0f;
            if (t.LoopMode == LoopMode.PingPong) t.Reversed = !t.Reversed;
            return;
        }

        var done = t.OnComplete;
        var doneWith = t.OnCompleteWith;
        var state = t.CompleteState;
        var follower = t.TakeFollowers();
        t.Kill();
        // Followers are let go before the callback, so a callback that cancels the object's tweens stops them too.
        while (follower != null)
        {
            var next = follower.NextSibling;
            follower.NextSibling = null;
            follower.Leader = null;
            follower.Held = false;
            follower.ReleasedPass = _pass;
            // It goes to the end, where a tween made by the callback would be, so it writes after the tweens made meanwhile.
            _active[follower.Index] = Gap;
            follower.Index = _active.Count;
            _active.Add(follower);
            follower = next;
        }
        if (done != null)
        {
            try { done(); }
            catch (Exception e) { Log.Exception(e, "tween completion"); }
        }
        if (doneWith == null) return;
        try { doneWith(state!); }
        catch (Exception e) { Log.Exception(e, "tween completion"); }
    }
}
