/*
 * Checks how the win and game-over counts decide between the rating prompt, the starter pack and
 * ads, and how leaving the win screen leads to the map. showRateCouter takes the win count first
 * and, when it is not a rating turn, goes on to the ad and pack decision that showSbrOrAds makes.
 * The decisions are left in the flags showAdsGameoverLoading and hasStaterPack, which the tests
 * read. The cadences come from the cached plist, so Cache has to run before these calls.
 */
using Stovetide.Engine;

namespace Stovetide.Game.Tests.Gameplay;

public class CadenceTests
{
    private static string Config(params (string key, string value)[] entries) =>
        "<?xml version=\"1.0\" encoding=\"UTF-8\"?><plist version=\"1.0\"><dict>"
        + string.Concat(entries.Select(e => $"<key>{e.key}</key><string>{e.value}</string>"))
        + "</dict></plist>";

    private static void Cache(LevelScene s, string config) => s.Test.Prefs.SetString(GameConstan.KEY_CONTENT_PLIST, config);

    [Fact]
    public void Starter_pack_every_3_and_ads_every_2_game_overs()
    {
        using var s = new LevelScene(1);
        Cache(s, Config(("AdsShowEvery", "2"), ("SPShowEvery", "3")));
        // The pack is offered only with a connection, so the expected list depends on where the
        // test runs.
        bool online = s.Manage.HasInternet();
        var ads = new List<int>();
        var packs = new List<int>();
        for (int k = 1; k <= 6; k++)
        {
            // Both flags are cleared for each count, since a flag left from an earlier count would
            // be recorded again.
            s.Manage.showAdsGameoverLoading = s.Manage.hasStaterPack = false;
            s.Manage.showSbrOrAds(k);
            if (s.Manage.showAdsGameoverLoading) ads.Add(k);
            if (s.Manage.hasStaterPack) packs.Add(k);
        }
        // Count 6 is a multiple of both 2 and 3, and the starter pack takes it: ads stop at 4 and
        // packs get 3 and 6.
        Assert.Equal([2, 4], ads);
        Assert.Equal(online ? [3, 6] : [], packs);
        // The values read from the plist are also copied to prefs keys of their own.
        Assert.Equal("2", s.Test.Prefs.GetString("AdsShowEvery"));
        Assert.Equal("3", s.Test.Prefs.GetString("SPShowEvery"));
    }

    [Fact]
    public void A_bought_starter_pack_or_any_purchase_stops_the_offers()
    {
        using var s = new LevelScene(1);
        Cache(s, Config(("AdsShowEvery", "2"), ("SPShowEvery", "3")));
        s.Test.Prefs.SetString("buyAnyThing", "buyAnyThing");
        // 4 would be an ad turn (every 2) but not a pack turn (every 3), so this shows the effect
        // of the earlier purchase alone.
        s.Manage.showSbrOrAds(4);
        Assert.False(s.Manage.showAdsGameoverLoading);
        s.Test.Prefs.SetString(PrefKeys.BuyStarterPack, PrefKeys.BuyStarterPack);
        // 3 is a pack turn, so only the bought pack can hold the offer back.
        s.Manage.showSbrOrAds(3);
        Assert.False(s.Manage.hasStaterPack);
        Assert.True(s.Test.Logged(LogLevel.Info, "i'm BuyStarterpack this game"));
    }

    [Fact]
    public void Rating_turns_with_counters_3_and_5()
    {
        var turns = Enumerable.Range(0, 21).Where(n => Cadence.IsRatingTurn(n, 3, 5));
        // The first counter gives 3 and 6; from 8 = 3 + 5 on, the second sets the step, giving 13
        // and 18. So 9, 12 and 15 are no turns, and neither is 0.
        Assert.Equal([3, 6, 8, 13, 18], turns);
    }

    [Fact]
    public void A_rating_turn_skips_the_ad_decision_and_other_wins_go_on_to_it()
    {
        using var s = new LevelScene(1);
        // An ad cadence of 1 makes every count an ad turn, so a flag still off after count 6 can
        // only come from the rating turn. The pack cadence of 1000 keeps the pack out of the way.
        Cache(s, Config(("CanRate_", "YES"), ("rateCounter1", "3"), ("rateCounter2", "5"), ("RateSystem", "ON"),
            ("AdsShowEvery", "1"), ("SPShowEvery", "1000")));
        s.Test.Prefs.SetInt(PrefKeys.IndexGameWin, 6);
        s.Manage.showRateCouter(6);
        Assert.False(s.Manage.showAdsGameoverLoading);
        Assert.Equal("3", s.Test.Prefs.GetString("rateCounter1"));
        Assert.Equal("ON", s.Test.Prefs.GetString("RateSystem"));

        // 7 is no rating turn, so the call goes on to the ad decision.
        s.Manage.showRateCouter(7);
        Assert.True(s.Manage.showAdsGameoverLoading);
    }

    /// <summary>
    /// The rows cover zero, missing, non-numeric and negative values. The starter pack cadence
    /// stays valid in two of them, so only the ad flag is checked.
    /// </summary>
    [Theory]
    [InlineData("0", "3", "0", "5")]
    [InlineData(null, null, null, null)]
    [InlineData("two", "3", "3", "-1")]
    public void A_zero_or_missing_cadence_is_off_and_logged_instead_of_failing(string? ads, string? sp, string? r1, string? r2)
    {
        using var s = new LevelScene(1);
        var entries = new List<(string, string)> { ("CanRate_", "YES"), ("RateSystem", "OFF") };
        // A null leaves the key out of the plist altogether, which is not the same as an empty
        // value.
        if (ads != null) entries.Add(("AdsShowEvery", ads));
        if (sp != null) entries.Add(("SPShowEvery", sp));
        if (r1 != null) entries.Add(("rateCounter1", r1));
        if (r2 != null) entries.Add(("rateCounter2", r2));
        Cache(s, Config(entries.ToArray()));
        for (int n = 1; n <= 12; n++)
        {
            s.Manage.showRateCouter(n);
            s.Manage.showSbrOrAds(n);
        }
        Assert.False(s.Manage.showAdsGameoverLoading);
        Assert.True(s.Test.Logged(LogLevel.Warning, "cadence is off"));
    }

    [Fact]
    public void Leaving_the_win_screen_banks_the_coins_and_heads_for_the_map()
    {
        using var s = new LevelScene(4, LevelScene.Quick);
        int coins = GameConstan.GetCoin();
        GameSetting.Current_Coins = 40;
        // Puts the level in the state the win screen leaves it in, without playing it.
        GameSetting._gameState = GameSetting.GameState.isGameover;
        s.Manage.showAdsGameoverLoading = true;
        s.Manage.GameWin();
        Assert.Equal(coins + 40, GameConstan.GetCoin());
        Assert.Equal(GameSetting.GameState.isPlaying, GameSetting._gameState);
        // GameWin uses up the flag, so the ad does not carry over to the next level.
        Assert.False(s.Manage.showAdsGameoverLoading);
        Assert.True(s.Test.Logged(LogLevel.Info, "ShowAdsLoading-------------------"));

        // The map loads after a delay: still in the level at 2.9 seconds, on the map by 3.2.
        s.Run(2.9f);
        Assert.Equal(GameConstan.id_scene_gameplay, SceneManager.GetActiveScene().BuildIndex);
        s.Run(0.3f);
        Assert.Equal(GameConstan.id_scene_map, SceneManager.GetActiveScene().BuildIndex);
    }
}
