/*
 * Checks how missing hearts come back over time on the map. A test writes hearts and an optional
 * boost or stored period, opens the map at a chosen time and moves the clock with Advance, which
 * also runs one frame so that the bar reacts. Two sources give hearts: the running period, which
 * gives one when it ends, and the catch-up for the time since the stored exit. The later tests
 * feed in clocks set back, damaged values and dates at the limits of DateTime.
 */
using Stovetide.Engine;
using Stovetide.Game;

namespace Stovetide.Game.Tests.Hearts;

/// <summary>The map's heart countdown on a moved wall clock: periods, slots, the time away and clock faults.</summary>
public sealed class HeartTimerTests : IDisposable
{
    private readonly HeartsMap _map = new();

    public void Dispose() => _map.Dispose();

    /// <summary>
    /// Both rows start one heart below capacity, which is 3 without the boost and 5 with it, so a
    /// single period fills the hearts and ends the countdown.
    /// </summary>
    [Theory]
    [InlineData(false, 2, "30:00")]
    [InlineData(true, 4, "15:00")]
    public void A_missing_heart_starts_a_period_that_counts_down_and_gives_it_back(bool boost, int hearts, string start)
    {
        if (boost) _map.Prefs.SetInt(PrefKeys.BoostShopHeart, 1);
        _map.Prefs.SetInt(PrefKeys.PlayerHeart, hearts);
        _map.OpenAt(HeartsMap.T0);

        Assert.True(_map.PeriodRunning);
        _map.Game.Step();
        Assert.Equal(start, _map.Caption);
        var period = HeartsMap.Clock(start);

        _map.Advance(TimeSpan.FromMinutes(10));
        Assert.Equal(period - TimeSpan.FromMinutes(10), HeartsMap.Clock(_map.Caption));
        // Stops half a second before the end. The caption drops the fraction and already shows
        // 00:00, but the heart is due only when the period has fully passed.
        _map.Advance(period - TimeSpan.FromMinutes(10) - TimeSpan.FromMilliseconds(500));
        Assert.Equal("00:00", _map.Caption);
        Assert.Equal(hearts, _map.Hearts);

        _map.Advance(TimeSpan.FromMilliseconds(500));
        Assert.Equal(hearts + 1, _map.Hearts);
        Assert.Equal("FULL", _map.Caption);
        Assert.False(_map.PeriodRunning);
        // A full set of hearts must leave no stored period behind, or the next map visit would
        // take it for a running one.
        Assert.False(_map.Prefs.HasKey(PrefKeys.HeartPeriodStart));
        Assert.Equal(boost ? "+++++" : "+++ii", _map.Slots());
    }

    [Fact]
    public void A_new_period_is_announced_to_the_notification_hook_one_period_per_missing_heart()
    {
        // With 1 of 3 hearts two are missing: the next is due after 30 minutes and the last after
        // 2 x 30 = 60.
        _map.Prefs.SetInt(PrefKeys.PlayerHeart, 1);
        _map.OpenAt(HeartsMap.T0);
        _map.Game.Step();

        Assert.True(_map.Game.Rt.Logged(LogLevel.Info, "Local notification in 30 min: Yes! You have a life. Customers are waiting."));
        Assert.True(_map.Game.Rt.Logged(LogLevel.Info, "Local notification in 60 min: Lives are Full. Time to Cook!!"));
        // The class needs its Game prefix here, because plain Hearts would mean the namespace of
        // these tests.
        Assert.False(Game.Hearts.NotificationDue);
    }

    [Fact]
    public void Time_past_the_end_of_a_period_is_not_carried_into_the_next()
    {
        _map.Prefs.SetInt(PrefKeys.PlayerHeart, 1);
        _map.OpenAt(HeartsMap.T0);

        // Of the 45 minutes 30 end the period and give one heart. The other 15 are dropped, so the
        // next period starts at the full 30:00 and not at 15:00.
        _map.Advance(TimeSpan.FromMinutes(45));
        Assert.Equal(2, _map.Hearts);
        _map.Game.Step();
        Assert.Equal("30:00", _map.Caption);
    }

    /// <summary>
    /// In the expected text '+' is full, '-' empty and 'i' iced. Without the boost the last two
    /// slots are iced at any count, and the add button shows while hearts are below capacity.
    /// </summary>
    [Theory]
    [InlineData(false, 0, "---ii", true)]
    [InlineData(false, 1, "+--ii", true)]
    [InlineData(false, 2, "++-ii", true)]
    [InlineData(false, 3, "+++ii", false)]
    [InlineData(true, 0, "-----", true)]
    [InlineData(true, 3, "+++--", true)]
    [InlineData(true, 4, "++++-", true)]
    [InlineData(true, 5, "+++++", false)]
    public void The_five_slots_show_the_hearts_and_ice_where_only_the_capacity_boost_fits_one(bool boost, int hearts, string slots, bool addButton)
    {
        if (boost) _map.Prefs.SetInt(PrefKeys.BoostShopHeart, 1);
        _map.Prefs.SetInt(PrefKeys.PlayerHeart, hearts);
        _map.OpenAt(HeartsMap.T0);

        Assert.Equal(slots, _map.Slots());
        Assert.Equal(addButton, _map.Bar.imgAddHeart!.GameObject.ActiveSelf);
    }

    [Theory]
    // Two heart-lengths away give two, and the period that ran out meanwhile gives the third.
    [InlineData(0, 65, false, 3)]
    // One heart-length only: the catch-up gives nothing, the ended period one.
    [InlineData(0, 40, false, 1)]
    [InlineData(0, 120, false, 3)]
    [InlineData(0, 20, false, 0)]
    // With the boost the catch-up still counts 1800 s a heart: two, and one from the shorter period.
    [InlineData(0, 65, true, 3)]
    [InlineData(0, 100, true, 4)]
    // A clock moved years ahead fills the hearts and no more.
    [InlineData(1, 60 * 24 * 365 * 30, false, 3)]
    [InlineData(1, 60 * 24 * 365 * 30, true, 5)]
    public void Coming_back_after_time_away_gives_hearts_on_the_first_frame(int hearts, int minutesAway, bool boost, int expected)
    {
        // LeftAt also starts a period at T0, so both sources count. After 100 minutes with the
        // boost the catch-up gives 100 / 30 = 3 and the ended period one more, 4 in all.
        _map.LeftAt(HeartsMap.T0, hearts, boost: boost);
        _map.OpenAt(HeartsMap.T0.AddMinutes(minutesAway));

        Assert.Equal(expected, _map.Hearts);
        // The exit time is used up by the first map, so it cannot give hearts twice.
        Assert.Equal("", AdsC.DateOfExit);
    }

    [Theory]
    [InlineData(-120)]
    [InlineData(-1)]
    public void A_clock_set_back_takes_no_heart_and_never_counts_down_more_than_one_period(int minutes)
    {
        _map.LeftAt(HeartsMap.T0, 2);
        // The stored period ends 30 minutes after T0. With the clock two hours back, 150 minutes
        // would be left, so the wait has to be cut to one period; a further 30 minutes then give
        // the heart.
        _map.OpenAt(HeartsMap.T0.AddMinutes(minutes));
        _map.Game.Step();

        Assert.Equal(2, _map.Hearts);
        Assert.True(HeartsMap.Clock(_map.Caption) <= TimeSpan.FromMinutes(30), _map.Caption);

        _map.Advance(TimeSpan.FromMinutes(30));
        Assert.Equal(3, _map.Hearts);
    }

    [Fact]
    public void A_clock_set_back_while_the_map_is_open_restarts_the_period_from_now()
    {
        _map.Prefs.SetInt(PrefKeys.PlayerHeart, 2);
        _map.OpenAt(HeartsMap.T0);
        _map.Advance(TimeSpan.FromMinutes(10));
        Assert.Equal("20:00", _map.Caption);

        // Now lies before the start of the running period. The period begins again at this moment
        // with its full length, and 12 minutes later 18:00 is left.
        _map.Advance(TimeSpan.FromHours(-3));
        Assert.Equal("30:00", _map.Caption);
        Assert.Equal(2, _map.Hearts);
        _map.Advance(TimeSpan.FromMinutes(12));
        Assert.Equal("18:00", _map.Caption);
    }

    /// <summary>
    /// The pairs cover empty text, words, decimal commas, and values that parse as numbers but are
    /// no dates.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("soon", "later")]
    [InlineData("45360,8333", "45360,8541")]
    [InlineData("NaN", "1e300")]
    public void A_damaged_period_reads_as_the_year_1899_and_ends_at_once(string start, string end)
    {
        _map.Prefs.SetInt(PrefKeys.PlayerHeart, 1);
        _map.Prefs.SetInt(PrefKeys.HeartPeriodRunning, 1);
        _map.Prefs.SetString(PrefKeys.HeartPeriodStart, start);
        _map.Prefs.SetString(PrefKeys.HeartPeriodEnd, end);
        // The broken period counts as over, so opening the map turns 1 heart into 2, and the next
        // frame shows a fresh period for the third.
        _map.OpenAt(HeartsMap.T0);

        Assert.Equal(2, _map.Hearts);
        _map.Game.Step();
        Assert.Equal("30:00", _map.Caption);
    }

    [Fact]
    public void An_exit_time_that_cannot_be_read_gives_nothing_for_the_time_away()
    {
        // No period runs, so a heart could come only from the exit time. Five hours would fill all
        // three, but the text is not in the round-trip format and gives nothing except a warning.
        _map.LeftAt(HeartsMap.T0, 0, periodRunning: false);
        _map.Prefs.SetString(PrefKeys.DateOfExit, "09/03/2024 20:00:00");
        _map.OpenAt(HeartsMap.T0.AddHours(5));

        Assert.Equal(0, _map.Hearts);
        Assert.True(_map.Game.Rt.Logged(LogLevel.Warning, "cannot be read"));
    }

    /// <summary>
    /// OLE Automation dates reach from the year 100 to the end of 9999; -657435 and 2958466 are the
    /// first values refused on either side. A period begun at 23:50 on the last day cannot run 30
    /// minutes, so the caption expects 09:59. With a clock before the year 100, periods end at once
    /// and 1 heart climbs to 3.
    /// </summary>
    public static TheoryData<string, DateTime, string?, string?, int, string> ClockEdges => new()
    {
        // the edge                            wall clock                             stored start   stored end            hearts  caption
        { "a clock before the year 100",       new DateTime(50, 6, 1, 12, 0, 0),      null,          null,                 3,      "FULL" },
        { "a clock in the year 1",             new DateTime(1, 1, 1),                 null,          null,                 3,      "FULL" },
        { "a clock minutes before year 10000", new DateTime(9999, 12, 31, 23, 50, 0), null,          null,                 1,      "09:59" },
        { "a clock at the last second",        DateTime.MaxValue.AddSeconds(-1),      null,          null,                 1,      "00:01" },
        { "the first day .NET refuses",        HeartsMap.T0,                          "-657435",     "-657434",            2,      "30:00" },
        { "a day past the last",               HeartsMap.T0,                          "45360.8",     "2958466",            2,      "30:00" },
        { "a date far out of range",           HeartsMap.T0,                          "-1e300",      "1e300",              2,      "30:00" },
    };

    [Theory]
    [MemberData(nameof(ClockEdges))]
    public void A_date_at_the_edge_of_time_reads_as_no_time_stored_said_once_and_the_bar_keeps_running(
        string edge, DateTime clock, string? start, string? end, int hearts, string caption)
    {
        _map.Prefs.SetInt(PrefKeys.PlayerHeart, 1);
        // A null start means that no period is stored and the map begins its own; rows with a
        // start also carry an end.
        if (start != null)
        {
            _map.Prefs.SetInt(PrefKeys.HeartPeriodRunning, 1);
            _map.Prefs.SetString(PrefKeys.HeartPeriodStart, start);
            _map.Prefs.SetString(PrefKeys.HeartPeriodEnd, end!);
        }
        _map.OpenAt(clock);
        // Running 120 frames shows that a bad date is reported at most once and not again on each
        // frame, and lets hearts that are due at once arrive one after another.
        for (int i = 0; i < 120; i++) _map.Game.Step();

        Assert.True(hearts == _map.Hearts, $"{edge}: {_map.Hearts} hearts");
        Assert.Equal(caption, _map.Caption);
        Assert.DoesNotContain(_map.Game.Rt.LogLines, l => l.level == LogLevel.Error);
        Assert.True(_map.Game.Rt.LogLines.Count(l => l.level == LogLevel.Warning) <= 1, edge);
    }
}
