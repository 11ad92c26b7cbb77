namespace Stovetide.Engine;

/// <summary>
/// One running tween. Pooled by <see cref="TweenRunner"/>: <see cref="Version"/> changes whenever it
/// ends, so a handle kept from an earlier use no longer reaches it.
/// </summary>
internal sealed class Tweener
{
    public int Version;
    public bool Alive;
    public TweenKind Kind;
    /// <summary>The transform or graphic written to; null for plain value tweens.</summary>
    public EngineObject? Target;
    /// <summary>The object the tween belongs to (for Cancel and IsTweening); its destruction ends the tween.</summary>
    public GameObject? Owner;

    public Vector4 From;
    public Vector4 To;
    public float Duration;
    public float Speed;
    public float DelayLeft;
    public float Elapsed;
    public bool Started;
    public bool Unscaled;
    public Ease Ease;
    public int Shakes;

    /// <summary>Cycles still to play after the current one; negative loops forever.</summary>
    public int LoopsLeft;
    public LoopMode LoopMode;
    public bool Reversed;

    /// <summary>Waits for <see cref="Leader"/> to complete before it counts its delay or starts.</summary>
    public bool Held;
    /// <summary>The tween this one follows while held.</summary>
    public Tweener? Leader;
    /// <summary>The first of the tweens that start when this one completes; the rest follow through <see cref="NextSibling"/>.</summary>
    public Tweener? FirstFollower;
    public Tweener? NextSibling;
    /// <summary>The runner's pass in which it was let go: it starts on the pass after, as if made by a completion callback.</summary>
    public int ReleasedPass;
    /// <summary>Where it stands in the runner's list.</summary>
    public int Index;

    public Action? OnComplete;
    /// <summary>A completion that takes a value, so that a static lambda serves every tween and none allocates.</summary>
    public Action<object>? OnCompleteWith;
    public object? CompleteState;
    public Action<float>? OnFloat;
    public Action<Vector3>? OnVector;

    public void Reset()
    {
        Alive = false;
        Target = null;
        Owner = null;
        From = To = default;
        Duration = Speed = DelayLeft = Elapsed = 0f;
        Started = Unscaled = Reversed = false;
        Ease = Ease.Linear;
        Shakes = 0;
        LoopsLeft = 0;
        LoopMode = LoopMode.Restart;
        Held = false;
        Leader = FirstFollower = NextSibling = null;
        ReleasedPass = 0;
        OnComplete = null;
        OnCompleteWith = null;
        CompleteState = null;
        OnFloat = null;
        OnVector = null;
    }

    /// <summary>Ends the tween, and every tween waiting to follow it; every handle to them goes stale at once.</summary>
    public void Kill()
    {
        Alive = false;
        Version++;
        Leader?.Unfollow(this);
        Leader = null;
        var f = TakeFollowers();
        while (f != null)
        {
            var next = f.NextSibling;
            f.NextSibling = null;
            f.Leader = null;
            if (f.Alive) f.Kill();
            f = next;
        }
    }

    /// <summary>Makes <paramref name="follower"/> wait for this tween, after the followers it already has.</summary>
    public void Follow(Tweener follower)
    {
        follower.Leader?.Unfollow(follower);
        follower.Held = true;
        follower.Leader = this;
        follower.NextSibling = null;
        if (FirstFollower == null) FirstFollower = follower;
        else
        {
            var last = FirstFollower;
            while (last.NextSibling != null) last = last.NextSibling;
            last.NextSibling = follower;
        }
    }

    /// <summary>Detaches the followers from this tween and returns the first (the rest hang from it).</summary>
    public Tweener? TakeFollowers()
    {
        var first = FirstFollower;
        FirstFollower = null;
        return first;
    }

    private void Unfollow(Tweener follower)
    {
        if (FirstFollower == follower)
        {
            FirstFollower = follower.NextSibling;
            return;
        }
        for (var f = FirstFollower; f != null; f = f.NextSibling)
            if (f.NextSibling == follower)
            {
                f.NextSibling = follower.NextSibling;
                return;
            }
    }
}
