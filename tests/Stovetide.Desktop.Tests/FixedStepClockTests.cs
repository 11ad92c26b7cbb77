using Stovetide.Desktop.Host;

namespace Stovetide.Desktop.Tests;

public sealed class FixedStepClockTests
{
    [Theory]
    [InlineData(60.0, 60)]   // a 60 Hz display: one step a frame, even with jitter
    [InlineData(144.0, 60)]  // a fast display: some frames take no step
    [InlineData(30.0, 60)]   // a slow one: two steps a frame
    [InlineData(59.94, 60)]
    public void One_second_of_frames_gives_sixty_steps(double hz, int expected)
    {
        var clock = new FixedStepClock();
        int steps = 0, frames = (int)Math.Round(hz);
        for (int i = 0; i < frames; i++) steps += clock.Advance(1.0 / hz + (i % 2 == 0 ? 0.0003 : -0.0003));
        Assert.InRange(steps, expected - 1, expected);
    }

    [Fact]
    public void A_stall_catches_up_a_few_steps_not_all_of_them()
    {
        var clock = new FixedStepClock();
        Assert.Equal(FixedStepClock.MaxStepsPerFrame, clock.Advance(2.0));
        Assert.Equal(1, clock.Advance(1.0 / 60));
    }
}
