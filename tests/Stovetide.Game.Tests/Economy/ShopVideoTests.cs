/*
 * Plays the video rewards, shop labels and interstitial breaks of the map scene, and checks the
 * coins, gems, stored keys and time scale they leave behind. A typical test calls Open, which
 * stores 50 coins and opens the map, starts a video from a button or its method, moves the game on
 * with Watch, and collects through the reward popup's ClosedPopup. Much of the state is static
 * (GameConstan, GameSetting, AdsC, HouseAdCards.instance), so the order of calls matters: the
 * shops and cards can be used only after Open. Dispose closes the map after each test.
 */
using System.Globalization;
using Stovetide.Engine;
using Stovetide.Game;
using Stovetide.Game.Tests.Hearts;

namespace Stovetide.Game.Tests.Economy;

/// <summary>The shops, the free gem and the free offers on the real map, with the house ads' video card and a moved clock.</summary>
public sealed class ShopVideoTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test and each theory row, so every case
    /// starts with its own map.
    /// </summary>
    private readonly HeartsMap _map = new();

    public void Dispose() => _map.Dispose();

    private GameLaunch Game => _map.Game;
    /// <summary>
    /// Looked up again at each use, like the properties below, because the scene's objects exist
    /// only once the map is open.
    /// </summary>
    private HouseAdCards Cards => HouseAdCards.instance!;
    private BuyCoinGem CoinShop => _map.Bar.coinPopup!.GetComponent<BuyCoinGem>()!;
    private watchVideoForEarn Reward => CoinShop.watchVideoForEarn!.GetComponent<watchVideoForEarn>()!;

    /// <summary>
    /// The 50 coins are stored before the map opens, and the totals asserted later build on them:
    /// 50 + 100 = 150 after one video, 250 after two.
    /// </summary>
    private void Open()
    {
        _map.Prefs.SetInt(PrefKeys.PlayerCoins, 50);
        _map.OpenAt(HeartsMap.T0);
    }

    private void Watch(float seconds)
    {
        // The small margin absorbs rounding in the repeated 0.1 additions, so Watch(4.9f) takes
        // exactly 49 steps. One step more would carry the early-close test to 5.0 seconds.
        for (float t = 0; t < seconds - 1e-4f; t += 0.1f) Game.Step(0.1f);
    }

    private static GameObject Part(Component root, string path) => root.Transform.Find(path)!.GameObject;

    [Fact]
    public void A_coin_shop_video_watched_to_the_end_shows_x_100_and_its_button_pays_100_coins_once()
    {
        Open();
        _map.Bar.ShowCoinPopup();
        Game.Run(0.3f);
        Game.Tap(Part(CoinShop, "Card/Video/Button"));
        Assert.True(Cards.rewarded!.ActiveSelf);
        // Scaled time stands still during the video, yet Watch still brings it to its end, so the
        // video's progress must not depend on the time scale.
        Assert.Equal(0f, Time.TimeScale);

        Watch(HouseAdCards.VideoSeconds);
        Game.Run(0.3f);

        Assert.False(Cards.rewarded.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(Reward.GameObject.ActiveSelf);
        Assert.Equal("x 100", Reward.textNumber!.Value);
        Reward.ClosedPopup();
        // The second call is deliberate: a repeated press must leave 150 coins, not 250.
        Reward.ClosedPopup();
        Game.Run(0.3f);
        Assert.Equal(150, GameConstan.GetCoin());
        Assert.Equal("150", _map.Bar.txtCoins!.Value);
        Assert.False(GameConstan.isCoinReward);
    }

    [Fact]
    public void A_video_closed_at_4_9_seconds_pays_nothing_and_starts_no_wait()
    {
        Open();
        _map.Bar.ShowCoinPopup();
        Game.Run(0.3f);
        CoinShop.WatchVideo();
        Watch(4.9f);
        Game.Tap(Part(Cards, "Rewarded/Card/Close"));
        // Runs past the moment the video would have ended, so a payment that came late would show
        // in the checks below.
        Watch(1f);

        Assert.False(Cards.rewarded!.ActiveSelf);
        Assert.False(Reward.GameObject.ActiveSelf);
        Assert.Equal(50, GameConstan.GetCoin());
        Assert.False(GameConstan.watchAds);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Two_free100coins_rewards_each_pay_the_coin_shop_then_an_unknown_key_only_counts()
    {
        Open();
        _map.Bar.ShowCoinPopup();
        Game.Run(0.3f);
        for (int i = 0; i < 2; i++)
        {
            CoinShop.WatchVideo();
            Watch(HouseAdCards.VideoSeconds);
            Game.Run(0.3f);
            Reward.ClosedPopup();
            Game.Run(0.3f);
        }
        Assert.Equal(250, GameConstan.GetCoin());

        // The third video is still counted in userTotalCredits, but its key leads to no coins and
        // no reward popup.
        AdsC.showReward("no such key");
        Watch(HouseAdCards.VideoSeconds);
        Game.Run(0.3f);
        Assert.Equal(250, GameConstan.GetCoin());
        Assert.False(Reward.GameObject.ActiveSelf);
        Assert.Equal(3 * HouseAds.RewardAmount, AdsC.rewardedVideoAdapter.userTotalCredits);
    }

    [Fact]
    public void The_one_gem_popup_pays_a_gem_disables_its_button_and_the_top_bar_waits_five_minutes()
    {
        Open();
        // Open sets only the coins, so the gem count is read first and the check is made against
        // the difference.
        int gems = GameConstan.GetGem();
        _map.Bar.ShowWatchAd();
        Game.Run(0.3f);
        var watchAd = _map.Bar.watchAdPopup!.GetComponent<WatchAd>()!;
        Game.Tap(watchAd.WatchAdsPopup!.GameObject);
        Watch(HouseAdCards.VideoSeconds);
        Game.Run(0.3f);
        Assert.Equal("x 1", Reward.textNumber!.Value);
        Reward.ClosedPopup();
        Game.Run(0.3f);

        Assert.Equal(gems + 1, GameConstan.GetGem());
        Assert.False(watchAd.WatchAdsPopup.Interactable);
        Assert.Equal("05:00", _map.Bar.TimeWatchAds!.Value);
        Assert.True(_map.Bar.DelayTimePopup!.ActiveSelf);
        Assert.False(_map.Bar.WatchAdsPopup!.Interactable);
    }

    [Fact]
    public void The_free_offers_wait_reads_04_59_and_at_zero_its_three_keys_go_also_after_a_restart()
    {
        Open();
        var free = CoinShop.freeOffers!;
        free.GameObject.SetActive(true);
        free.ChooseFreeCoin();
        Game.Run(0.3f);
        free.watchVideoButton();
        Watch(HouseAdCards.VideoSeconds);
        Game.Run(0.3f);
        free.reWardPopUp!.ClosedPopup();
        // Closed twice as in the coin shop: 50 + 100 is paid once and gives 150.
        free.reWardPopUp.ClosedPopup();
        Game.Step();
        Assert.Equal(150, GameConstan.GetCoin());

        // One second off the five-minute wait, 05:00 - 00:01, reads 04:59.
        _map.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal("04:59", free.TimeWatchAds!.Value);
        Assert.False(free.watchVideoCoinButton!.Interactable);

        Game.Relaunch();
        // The clock moves while no map is open. With the second already passed, 5:01 has gone by,
        // so the wait has to be found finished when the map opens again.
        WallClock.Advance(TimeSpan.FromMinutes(5));
        Game.Open(GameConstan.id_scene_map);
        // The earlier variable belongs to the scene before the relaunch, so the panel is fetched
        // again from the new top bar.
        var again = TopBarMap.instance!.coinPopup!.GetComponent<BuyCoinGem>()!.freeOffers!;
        again.GameObject.SetActive(true);
        Game.Step();
        foreach (var key in new[] { "show ads", "startTimeVideoAds", "reactivateVideoAdsTime" })
            Assert.False(_map.Prefs.HasKey(key), key);
        Assert.True(again.watchVideoCoinButton!.Interactable);
    }

    [Theory]
    [InlineData("fr-FR")]
    [InlineData("ja-JP")]
    public void Shop_labels_keep_the_same_digits_in_every_language(string culture)
    {
        // Saved here and put back in the finally block, or a failing assertion would leave the
        // foreign culture set for later code. French number formatting would not put a comma in
        // 2,000.
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        try
        {
            Open();
            _map.Bar.ShowCoinPopup();
            _map.Bar.ShowGemPopup();
            Game.Run(0.3f);
            Assert.Equal("2,000 coin", CoinShop.listValues[4].Value);
            Assert.Equal("20 gems", _map.Bar.gemPopup!.GetComponent<BuyCoinGem>()!.listValues[1].Value);
        }
        finally { CultureInfo.CurrentCulture = before; }
    }

    [Theory]
    // bought, level, one-in-three → asked (the level-gated points)
    [InlineData(true, 5, true)]
    [InlineData(false, 1, true)]
    public void No_interstitial_after_a_purchase_nor_on_level_one(bool bought, int level, bool gated)
    {
        Open();
        if (bought) _map.Prefs.SetInt(PrefKeys.BuyAnything, 1);
        GameSetting.Num_Levels = level;
        // If a one-in-three draw were the only thing holding the ad back, thirty refusals in a row
        // would have a chance of about (2/3)^30, roughly 5 in a million.
        for (int i = 0; i < 30; i++)
        {
            Assert.False(AdBreaks.Ask(oneInThree: true, notOnFirstLevel: gated));
            if (bought) Assert.False(AdBreaks.Ask(oneInThree: false));
        }
        Assert.False(Cards.interstitial!.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_map_loads_an_interstitial_for_the_first_break_and_the_built_in_player_closes_it(bool online)
    {
        // Set before Open, because the map asks for its interstitial while it opens.
        Game.Runtime.App.NetworkProbe = () => online;
        Open();
        Assert.Equal(online, AdsC.Service!.IsInterstitialReady);

        // The break is reported as true in both rows; only the card's visibility tells whether an
        // ad was there to show.
        Assert.True(PauseGameControll.Show_Inter());
        Assert.Equal(online, Cards.interstitial!.ActiveSelf);
        if (!online) return;
        Assert.Equal(0f, Time.TimeScale);

        new KitchenBot(Game.Runtime, BotSkill.skilled).Tick();
        Game.Step();
        Assert.False(Cards.interstitial.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Theory]
    [InlineData("coins")]
    [InlineData("gems")]
    [InlineData("free offers")]
    [InlineData("free gem")]
    [InlineData("heart")]
    public void Without_the_network_every_video_button_says_so_and_asks_for_nothing(string button)
    {
        Open();
        // The network goes away after the map has opened, so each button has to check it when
        // pressed.
        Game.Runtime.App.NetworkProbe = () => false;
        AdsC.adsFree = "";
        // The last arm serves the heart row, but it would also take a misspelt name without
        // complaint.
        Action press = button switch
        {
            "coins" => CoinShop.WatchVideo,
            "gems" => _map.Bar.gemPopup!.GetComponent<BuyCoinGem>()!.WatchVideo,
            "free offers" => CoinShop.freeOffers!.watchVideoButton,
            "free gem" => _map.Bar.watchAdPopup!.GetComponent<WatchAd>()!.WatchVideo,
            _ => _map.Bar.buyHeart!.watchAndPlay,
        };
        press();
        Game.Run(0.3f);

        Assert.True(PopupController.instance!.popupNoInternet!.ActiveSelf);
        Assert.Equal("", AdsC.adsFree);
        Assert.False(Cards.rewarded!.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
    }
}
