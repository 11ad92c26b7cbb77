/*
 * Checks how the exit time is written and read back, and what the time away is worth in hearts.
 * Pausing, quitting or switching off the AdsC holder stores a stamp of the wall clock, and opening
 * the map in a new run turns that stamp into hearts. Some tests run under a culture with decimal
 * commas, because stored numbers and dates must not depend on the player's language. HeartsMap
 * supplies the preferences, the map and the clock.
 */
using System.Globalization;
using Stovetide.Engine;
using Stovetide.Game;

namespace Stovetide.Game.Tests.Hearts;

/// <summary>The time the game was left: stored on pause, quit and switch-off, read once a run, readable in any language.</summary>
public sealed class ExitTimeTests : IDisposable
{
    private readonly HeartsMap _map = new();

    public void Dispose() => _map.Dispose();

    /// <summary>A language that writes decimals with a comma and dates day first.</summary>
    private static CultureInfo CommaDecimals()
    {
        // The invariant culture is read-only, so a clone is changed. With the dot as group
        // separator, a culture-bound parse of "0.1" would give 1 instead of failing, which makes a
        // wrong parse show up in the values.
        var c = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        c.NumberFormat.NumberDecimalSeparator = ",";
        c.NumberFormat.NumberGroupSeparator = ".";
        c.DateTimeFormat.ShortDatePattern = "dd.MM.yyyy";
        c.DateTimeFormat.LongTimePattern = "HH:mm:ss";
        c.DateTimeFormat.DateSeparator = ".";
        return c;
    }

    private static void InCulture(CultureInfo culture, Action run)
    {
        var (was, wasUi) = (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture);
        CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = culture;
        // The culture belongs to the running thread, so it is put back even when an assertion
        // throws; otherwise later tests on that thread would inherit it.
        try { run(); }
        finally { (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture) = (was, wasUi); }
    }

    [Theory]
    [InlineData(45360.833333333336)]
    [InlineData(0.1)]
    [InlineData(-1.5)]
    [InlineData(2958465.999988426)]
    public void Stored_times_read_back_exactly_under_a_comma_decimal_language(double oa)
    {
        // The values are OLE Automation dates: 45360.8333 is T0, -1.5 lies before the 1899 epoch,
        // and the largest is the last second of the year 9999. They are compared without
        // tolerance, and the fallback of -1 equals none of them.
        InCulture(CommaDecimals(), () =>
        {
            StoredTime.SetDouble("t", oa);

            string text = _map.Prefs.GetString("t");
            Assert.DoesNotContain(",", text);
            Assert.Equal(oa, double.Parse(text, CultureInfo.InvariantCulture));
            Assert.Equal(oa, StoredTime.GetDouble("t", -1));
        });
    }

    [Fact]
    public void Leaving_under_a_comma_decimal_language_and_coming_back_65_minutes_later_gives_the_hearts_back()
    {
        InCulture(CommaDecimals(), () =>
        {
            _map.Prefs.SetInt(PrefKeys.PlayerHeart, 0);
            _map.OpenAt(HeartsMap.T0);
            _map.Game.Runtime.Quit();

            string exit = _map.Prefs.GetString(PrefKeys.DateOfExit);
            Assert.Equal(HeartsMap.T0, DateTime.ParseExact(exit, "o", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind));
            Assert.DoesNotContain(",", _map.Prefs.GetString(PrefKeys.HeartPeriodEnd));

            // The exit time is read once a run, so a new run is needed. The 65 minutes hold two
            // whole 30 minute lengths for two hearts, and the period that ended meanwhile gives
            // the third.
            _map.Game.Relaunch();
            _map.OpenAt(HeartsMap.T0.AddMinutes(65));
            Assert.Equal(3, _map.Hearts);
        });
    }

    [Fact]
    public void Coming_back_from_the_background_runs_no_catch_up_only_the_running_period()
    {
        _map.Prefs.SetInt(PrefKeys.PlayerHeart, 0);
        _map.OpenAt(HeartsMap.T0);
        _map.Game.Runtime.Pause(true);
        Assert.Equal(AdsC.Stamp(HeartsMap.T0), _map.Prefs.GetString(PrefKeys.DateOfExit));
        Assert.False(_map.Prefs.HasUnsavedChanges);

        // The same 65 minutes give one heart here, not three: resuming does not read the exit
        // time, and the one running period ends.
        WallClock.Advance(TimeSpan.FromMinutes(65));
        _map.Game.Runtime.Pause(false);
        _map.Game.Step();

        Assert.Equal(1, _map.Hearts);
    }

    [Fact]
    public void The_exit_time_is_read_once_a_run_so_a_second_map_visit_gives_nothing_more()
    {
        _map.LeftAt(HeartsMap.T0, 0);
        _map.OpenAt(HeartsMap.T0.AddMinutes(65));
        Assert.Equal(3, _map.Hearts);
        // Stores a fresh exit time for the second visit. The 100 minutes that follow hold three
        // heart-lengths, so reading it again would fill the hearts to 3 instead of giving 1.
        _map.Game.Runtime.Pause(true);
        GameConstan.AddHeart(-3);

        WallClock.Advance(TimeSpan.FromMinutes(100));
        _map.Game.Open(GameConstan.id_scene_map);

        Assert.Equal(1, _map.Hearts);
    }

    [Fact]
    public void The_ad_holder_stays_one_across_scenes_and_stores_the_exit_time_when_switched_off()
    {
        _map.OpenAt(HeartsMap.T0);
        var holder = AdsC.instance!;
        _map.Game.Open(GameConstan.id_scene_map);
        Assert.Same(holder, AdsC.instance);

        WallClock.Advance(TimeSpan.FromMinutes(3));
        // Switching the holder off must store the clock of that moment, three minutes after the
        // map opened.
        holder.GameObject.SetActive(false);
        Assert.Equal(AdsC.Stamp(HeartsMap.T0.AddMinutes(3)), _map.Prefs.GetString(PrefKeys.DateOfExit));
    }

    [Fact]
    public void Restoring_lives_fills_the_capacity_and_saves()
    {
        _map.Prefs.SetInt(PrefKeys.BoostShopHeart, 1);
        _map.Prefs.SetInt(PrefKeys.PlayerHeart, 1);
        GameConstan.GetHeart();

        // With the boost the capacity is 5, and the new count must be saved at once, leaving no
        // unsaved changes.
        AdsC.RestoreLifes();

        Assert.Equal(5, _map.Prefs.GetInt(PrefKeys.PlayerHeart));
        Assert.False(_map.Prefs.HasUnsavedChanges);
    }
}
