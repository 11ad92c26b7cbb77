using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// The campaign's simulated wall clock: every frame the runtime steps, the wall clock the game reads (hearts,
/// video waits, stored dates) moves by the same time, and a wait for hearts moves it on without frames.
/// </summary>
public sealed class CampaignClock
{
    public const float Frame = 1f / 60f;

    private readonly GameRuntime _runtime;
    private readonly DateTime _start;

    /// <summary>Starts the simulated wall clock at <paramref name="start"/> (local time).</summary>
    public CampaignClock(GameRuntime runtime, DateTime start)
    {
        _runtime = runtime;
        _start = start;
        WallClock.Set(start);
    }

    /// <summary>Simulated seconds since the start: frames played and time waited.</summary>
    public double Seconds { get; private set; }
    public double WaitedSeconds { get; private set; }

    public void Step()
    {
        Seconds += Frame;
        WallClock.Set(_start.AddTicks((long)(Seconds * TimeSpan.TicksPerSecond)));
        _runtime.Step(Frame);
    }

    public void Run(float seconds)
    {
        for (float t = 0; t < seconds; t += Frame) Step();
    }

    /// <summary>Time passes with the game left alone: the wall clock moves, no frame runs.</summary>
    public void Wait(TimeSpan span)
    {
        Seconds += span.TotalSeconds;
        WaitedSeconds += span.TotalSeconds;
        WallClock.Set(_start.AddTicks((long)(Seconds * TimeSpan.TicksPerSecond)));
    }
}
