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

        Assert.Equal(oa, StoredTime.GetDouble("t", -1));
    }

    [Theory]
    [InlineData("")]
    [InlineData("soon")]
    public void An_empty_or_unreadable_text_reads_as_zero(string text)
    {
        _rt.Prefs.SetString("t", text);

        Assert.Equal(0, StoredTime.GetDouble("t", -1));
        Assert.Equal(-1, StoredTime.GetDouble("absent", -1));
    }
}
