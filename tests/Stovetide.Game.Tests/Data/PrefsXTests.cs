/*
 * Checks that PrefsX reads and writes typed values over the preference store, with bools kept as
 * the integers 1 and 0.
 */
using Stovetide.Game;

namespace Stovetide.Game.Tests;

public sealed class PrefsXTests : IDisposable
{
    private readonly GameTestRuntime _rt = new();

    public void Dispose() => _rt.Dispose();

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void A_stored_bool_is_true_exactly_when_it_holds_one(int stored, bool expected)
    {
        _rt.Prefs.SetInt("flag", stored);

        // The default is the opposite of the expected answer, so falling back to it would fail.
        Assert.Equal(expected, PrefsX.GetBool("flag", !expected));
    }

    [Fact]
    public void Absent_keys_give_the_defaults_and_bools_store_as_one_or_zero()
    {
        Assert.True(PrefsX.GetBool("none", true));
        Assert.Equal(7, PrefsX.GetInt("none", 7));
        Assert.Equal(2.5f, PrefsX.GetFloat("none", 2.5f));

        PrefsX.SetBool("on", true);
        PrefsX.SetBool("off", false);
        // Reading "off" with default 9 tells a stored 0 from a key that was never written.
        Assert.Equal((1, 0), (_rt.Prefs.GetInt("on"), _rt.Prefs.GetInt("off", 9)));
    }
}
