/*
 * Checks StoredTime, which keeps times in the preferences as day numbers and adds spans to them.
 * The tests go mainly to the edges: unreadable text, numbers outside the range .NET can convert,
 * dates too early to store, and sums past the last date. In those cases the result is a fixed
 * fallback value and not an exception.
 */
using Stovetide.Game;

namespace Stovetide.Game.Tests;

public sealed class StoredTimeTests : IDisposable
{
    private readonly GameTestRuntime _rt = new();

    public void Dispose() => _rt.Dispose();

    [Fact]
    public void A_time_reads_back_exactly()
    {
        double oa = new DateTime(2025, 1, 31, 23, 59, 59, 123).ToOADate();

        StoredTime.SetDouble("t", oa);

        // No tolerance is given: the number must survive the trip through text to its last digit.
        Assert.Equal(oa, StoredTime.GetDouble("t", -1));
    }

    [Theory]
    [InlineData("")]
    [InlineData("soon")]
    public void An_empty_or_unreadable_text_reads_as_zero(string text)
    {
        _rt.Prefs.SetString("t", text);

        Assert.Equal(0, StoredTime.GetDouble("t", -1));
        // The default is for an absent key only; a key with unreadable text gives 0 instead.
        Assert.Equal(-1, StoredTime.GetDouble("absent", -1));
    }

    /// <summary>
    /// The first two are the nearest whole numbers out of range. The third is less than half a
    /// millisecond before 2958466 and rounds up to it, so a plain comparison with the limit would
    /// let it through.
    /// </summary>
    [Theory]
    [InlineData(-657435.0)]
    [InlineData(2958466.0)]
    [InlineData(2958465.999999995)]
    [InlineData(-1e300)]
    [InlineData(double.PositiveInfinity)]
    public void A_number_past_the_dates_dotnet_reads_is_day_zero_and_said_once(double oa)
    {
        Assert.Equal(new DateTime(1899, 12, 30), StoredTime.ToTime(oa));
        // The second call must give the same answer without adding a second warning.
        Assert.Equal(new DateTime(1899, 12, 30), StoredTime.ToTime(oa));
        Assert.Single(_rt.LogLines, l => l.level == Stovetide.Engine.LogLevel.Warning);
    }

    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(99, 12, 31)]
    public void A_time_before_the_year_100_is_stored_as_no_time(int year, int month, int day)
    {
        // A valid time goes in first, so the missing key below proves that the early date removed
        // it and was not merely ignored.
        StoredTime.SetTime("t", new DateTime(2020, 1, 1));
        StoredTime.SetTime("t", new DateTime(year, month, day, 0, 10, 0));

        Assert.False(_rt.Prefs.HasKey("t"));
        Assert.Equal(new DateTime(1899, 12, 30), StoredTime.GetTime("t"));
    }

    [Fact]
    public void A_span_past_the_last_date_stops_there()
    {
        // Only 5 minutes are left before the last date, so plainly adding 30 would throw.
        Assert.Equal(DateTime.MaxValue, StoredTime.Later(DateTime.MaxValue.AddMinutes(-5), TimeSpan.FromMinutes(30)));
        Assert.Equal(new DateTime(2020, 1, 1, 0, 30, 0), StoredTime.Later(new DateTime(2020, 1, 1), TimeSpan.FromMinutes(30)));
    }
}
