/*
 * Checks the player's totals that GameConstan keeps in the preferences: coins, gems, hearts, boost
 * stock, the mission counter and the stored level. Many tests write a raw value under its key
 * first, then compare what the getter returns with what is stored afterwards, since some reads
 * repair the store and others only limit the result. The heart tests also set the WallClock,
 * because losing a heart can start a timed period whose start and end are stored.
 */
using Stovetide.Engine;
using Stovetide.Game;

namespace Stovetide.Game.Tests;

public sealed class GameConstanTotalsTests : IDisposable
{
    private readonly GameTestRuntime _rt = new();

    public void Dispose() => _rt.Dispose();

    [Fact]
    public void A_fresh_store_reads_no_coins_three_gems_three_hearts()
    {
        Assert.Equal(0, GameConstan.GetCoin());
        Assert.Equal(3, GameConstan.GetGem());
        Assert.Equal(3, GameConstan.GetHeart());
        Assert.Equal(0, GameConstan.getNumberMission());
        Assert.Equal(0, GameConstan.GetNumberFastCook());
    }

    [Theory]
    [InlineData("add coins")]
    [InlineData("take coins")]
    [InlineData("add gems")]
    public void Coins_and_gems_reach_the_disk_at_once(string change)
    {
        switch (change)
        {
            case "add coins": GameConstan.AddCoin(40); break;
            case "take coins": GameConstan.AddCoin(40); GameConstan.TruCoin(15); break;
            case "add gems": GameConstan.AddGem(5); break;
        }
        // What a new start would read if the process died now, without the save on quit.
        var disk = PreferenceStore.Open(_rt.DataDir);
        // The defaults match a fresh store, 0 coins and 3 gems, so the total a case leaves alone
        // compares equal even if its key was never written.
        Assert.Equal(GameConstan.GetCoin(), disk.GetInt("PlayerCoins", 0));
        Assert.Equal(GameConstan.GetGem(), disk.GetInt("PlayerGems1", 3));
    }

    [Fact]
    public void Hearts_above_capacity_read_as_capacity_until_the_next_add_lowers_them()
    {
        _rt.Prefs.SetInt("PlayerHeart", 5);

        Assert.Equal(3, GameConstan.GetHeart());
        // Reading only limits the result to 3; the stored 5 stays until a write.
        Assert.Equal(5, _rt.Prefs.GetInt("PlayerHeart"));

        // Adding zero still writes, which brings the stored 5 down to the capacity of 3.
        GameConstan.AddHeart(0);
        Assert.Equal(3, _rt.Prefs.GetInt("PlayerHeart"));
    }

    [Fact]
    public void The_heart_boost_raises_the_capacity_to_five()
    {
        _rt.Prefs.SetInt("BoostShopHeart", 1);
        _rt.Prefs.SetInt("PlayerHeart", 5);

        Assert.Equal(5, GameConstan.GetHeart());
        Assert.Equal(5, GameConstan.maxHeart);
        // 5 + 3 would be 8, but the boosted capacity holds the total at 5.
        GameConstan.AddHeart(3);
        Assert.Equal(5, _rt.Prefs.GetInt("PlayerHeart"));
    }

    [Fact]
    public void A_negative_heart_count_is_repaired_on_read()
    {
        _rt.Prefs.SetInt("PlayerHeart", -2);

        Assert.Equal(0, GameConstan.GetHeart());
        // Unlike a count above capacity, a negative one is corrected in the store by the read
        // itself.
        Assert.Equal(0, _rt.Prefs.GetInt("PlayerHeart"));
    }

    [Fact]
    public void Losing_a_heart_at_zero_keeps_zero_and_starts_a_thirty_minute_period()
    {
        var now = new DateTime(2024, 3, 9, 20, 15, 30);
        // The clock is set before the heart is lost, so the stored period can be compared with
        // exact times.
        WallClock.Set(now);
        _rt.Prefs.SetInt("PlayerHeart", 0);

        GameConstan.AddHeart(-1);

        Assert.Equal(0, _rt.Prefs.GetInt("PlayerHeart"));
        Assert.True(_rt.Prefs.HasKey("sTimeDelayheart"));
        Assert.True(Game.Hearts.NotificationDue);
        Assert.Equal(now.ToOADate(), StoredTime.GetDouble("startTimeDelayheart", 0));
        // Times are stored as OLE Automation dates, counted in days, so 30 minutes is about
        // 0.0208. The comparison is to nine decimals because the fraction may be rounded.
        Assert.Equal(now.AddMinutes(30).ToOADate(), StoredTime.GetDouble("reactivatestartTimeDelayheart", 0), 9);
        Assert.Equal(now.AddMinutes(30), Game.Hearts.PeriodEnd);
        Assert.True(_rt.Logged(LogLevel.Info, "time heart begin running-------"));
    }

    [Fact]
    public void A_running_period_is_not_restarted_by_another_lost_heart()
    {
        WallClock.Set(new DateTime(2024, 3, 9, 20, 0, 0));
        // A fresh store holds 3 hearts, so this leaves 2 and starts the period; the loss ten
        // minutes later leaves 1 and must keep the same start.
        GameConstan.AddHeart(-1);
        string start = _rt.Prefs.GetString("startTimeDelayheart");

        WallClock.Advance(TimeSpan.FromMinutes(10));
        GameConstan.AddHeart(-1);

        Assert.Equal(start, _rt.Prefs.GetString("startTimeDelayheart"));
        Assert.Equal(1, _rt.Prefs.GetInt("PlayerHeart"));
    }

    [Fact]
    public void With_the_heart_boost_a_period_lasts_fifteen_minutes()
    {
        var now = new DateTime(2024, 3, 9, 8, 0, 0);
        WallClock.Set(now);
        _rt.Prefs.SetInt("BoostShopHeart", 1);
        _rt.Prefs.SetInt("PlayerHeart", 5);

        GameConstan.AddHeart(-1);

        Assert.Equal(15f, Game.Hearts.PeriodLength);
        Assert.Equal(now.AddMinutes(15), Game.Hearts.PeriodEnd);
        Assert.Equal(4, _rt.Prefs.GetInt("PlayerHeart"));
    }

    [Fact]
    public void Full_hearts_start_no_period()
    {
        // Adding to 3 hearts stays at the capacity of 3, so nothing is left to refill and no
        // period key is written.
        GameConstan.AddHeart(1);

        Assert.False(_rt.Prefs.HasKey("sTimeDelayheart"));
        Assert.Equal(3, _rt.Prefs.GetInt("PlayerHeart"));
    }

    public static TheoryData<string, Action<int>, Func<int>> Boosts => new()
    {
        { "numberNotFire", GameConstan.AddNumberNotFire, GameConstan.GetNumberNotFire },
        { "numberDoubleCoin", GameConstan.AddNumberDoubleCoin, GameConstan.GetNumberDoubleCoin },
        { "numberFastCook", GameConstan.AddNumberFastCook, GameConstan.GetNumberFastCook },
    };

    [Theory]
    [MemberData(nameof(Boosts))]
    public void Boost_stock_adds_up_and_never_goes_below_zero(string key, Action<int> add, Func<int> get)
    {
        add(-1);
        Assert.Equal(0, get());
        // The default of -99 tells a stored 0 from a missing key: the refused -1 must still write
        // 0.
        Assert.Equal(0, _rt.Prefs.GetInt(key, -99));

        add(3);
        add(-1);
        Assert.Equal(2, get());

        // 2 - 5 would be -3, so the stock stops at 0.
        add(-5);
        Assert.Equal(0, get());
    }

    [Fact]
    public void The_mission_counter_ignores_a_change_that_would_make_it_negative()
    {
        GameConstan.setNumberMission(3);
        // 3 - 5 would be -2, so the whole change is dropped and 3 stays, where boost stock would
        // go to 0. The -3 below lands exactly on 0 and is accepted.
        GameConstan.setNumberMission(-5);
        Assert.Equal(3, GameConstan.getNumberMission());

        GameConstan.setNumberMission(-3);
        Assert.Equal(0, GameConstan.getNumberMission());
    }

    /// <summary>
    /// In the first case 2,147,483,640 + 18 passes int.MaxValue by 11, so the total must stop there
    /// and not turn negative.
    /// </summary>
    [Theory]
    [InlineData("coins", 2_147_483_640, 18, int.MaxValue)] // a win's coins on a nearly full purse
    [InlineData("coins", 5, int.MaxValue, int.MaxValue)]
    [InlineData("coins", 40, -100, 0)]
    [InlineData("gems", int.MaxValue, 1, int.MaxValue)]
    [InlineData("gems", 1, -2, 0)]
    [InlineData("stock", int.MaxValue, 3, int.MaxValue)]
    public void Totals_stop_at_their_ends_instead_of_wrapping(string total, int before, int add, int after)
    {
        switch (total)
        {
            case "coins": _rt.Prefs.SetInt("PlayerCoins", before); GameConstan.AddCoin(add); break;
            case "gems": _rt.Prefs.SetInt("PlayerGems1", before); GameConstan.AddGem(add); break;
            case "stock": _rt.Prefs.SetInt("numberFastCook", before); GameConstan.AddNumberFastCook(add); break;
        }
        int read = total switch { "coins" => GameConstan.GetCoin(), "gems" => GameConstan.GetGem(), _ => GameConstan.GetNumberFastCook() };
        Assert.Equal(after, read);
    }

    [Fact]
    public void Spending_more_coins_than_there_are_leaves_none()
    {
        GameConstan.AddCoin(40);
        GameConstan.TruCoin(100);

        Assert.Equal(0, GameConstan.GetCoin());
        // The second read must also give 0 without another warning; 40 - 100 is the -60 that the
        // single line names.
        Assert.Equal(0, GameConstan.GetCoin());
        Assert.Single(_rt.LogLines, l => l.level == LogLevel.Warning && l.text.Contains("\"PlayerCoins\" was -60"));
    }

    [Theory]
    [InlineData("PlayerCoins", -5, 0)]
    [InlineData("PlayerCoins", int.MinValue, 0)]
    [InlineData("PlayerGems1", -1, 0)]
    [InlineData("Levels", 0, 1)]
    [InlineData("Levels", -40, 1)]
    [InlineData("Levels", 72, 71)]
    [InlineData("Levels", int.MaxValue, 71)]
    [InlineData("Levels", 71, 71)]
    [InlineData("PlayerCoins", int.MaxValue, int.MaxValue)]
    public void Stored_progress_out_of_range_reads_as_the_nearest_sane_value_and_is_said_once(string key, int stored, int reads)
    {
        _rt.Prefs.SetInt(key, stored);

        // Three calls in a row give a bad value several chances to be reported, yet only one
        // warning may appear.
        DatabaseManager.EnsureLoaded();
        GameConstan.GetCoin();
        GameConstan.GetGem();

        // Read straight from the preferences, so the corrected value must have been stored, not
        // just returned.
        Assert.Equal(reads, _rt.Prefs.GetInt(key));
        int said = _rt.LogLines.Count(l => l.level == LogLevel.Warning && l.text.Contains($"\"{key}\""));
        Assert.Equal(stored == reads ? 0 : 1, said);
    }

    [Fact]
    public void Gems_add_to_the_starting_three()
    {
        // The gem key is not stored yet, so the change counts from the default: 3 - 2 = 1.
        GameConstan.AddGem(-2);
        Assert.Equal(1, GameConstan.GetGem());
        Assert.Equal(1, _rt.Prefs.GetInt("PlayerGems1"));
    }
}
