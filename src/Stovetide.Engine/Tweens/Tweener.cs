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

    public Action? OnComplete;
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
        OnComplete = null;
        OnFloat = null;
        OnVector = null;
    }

    /// <summary>Ends the tween; every handle to it goes stale at once.</summary>
    public void Kill()
    {
        Alive = false;
        Version++;
    }
}
