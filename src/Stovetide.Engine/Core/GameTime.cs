namespace Stovetide.Engine;

/// <summary>The runtime's clocks; read through <see cref="Time"/>.</summary>
internal sealed class GameTime
{
    public double TimeD;
    public double UnscaledTimeD;
    public float DeltaTime;
    public float UnscaledDeltaTime;
    public float TimeScale = 1f;
    public int FrameCount;

    public void Advance(float dt)
    {
        if (dt < 0) dt = 0;
        FrameCount++;
        UnscaledDeltaTime = dt;
        UnscaledTimeD += dt;
        DeltaTime = dt * TimeScale;
        TimeD += DeltaTime;
    }
}

/// <summary>Frame time, scaled and unscaled, and the time scale the game pauses with.</summary>
public static class Time
{
    private static GameTime T => GameRuntime.Current.Clock;

    /// <summary>Seconds of this frame, times <see cref="TimeScale"/>.</summary>
    public static float DeltaTime => T.DeltaTime;
    public static float UnscaledDeltaTime => T.UnscaledDeltaTime;
    /// <summary>Scaled seconds since start.</summary>
    public static float Elapsed => (float)T.TimeD;
    public static float UnscaledElapsed => (float)T.UnscaledTimeD;
    public static double TimeAsDouble => T.TimeD;
    public static int FrameCount => T.FrameCount;
    public static float RealtimeSinceStartup => (float)T.UnscaledTimeD;

    public static float TimeScale
    {
        get => T.TimeScale;
        set => T.TimeScale = Math.Max(0f, value);
    }
}
