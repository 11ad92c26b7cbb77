/*
 * Plays the burger bar and grill upgrade screens through an UpgradeScreen fixture and checks what
 * a player sees and what is kept. A test seeds stored levels in Prefs, calls Open with a level and
 * sometimes a balance, then taps an item and buys. The results are read back from four places that
 * must agree: the stored prefs, the static GameSetting values, the coin and gem balance, and the
 * item's own card. Seeding comes before Open, and the popup must be up before Buy. Scene changes,
 * effects and the Esc key need game time to run before their outcome is checked.
 */
using Stovetide.Engine;
using Stovetide.Game;

namespace Stovetide.Game.Tests;

/// <summary>The upgrade screens as a player uses them: what each card shows, what a purchase takes and stores.</summary>
public sealed class UpgradeScreenTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test and each theory row, so every case
    /// starts with its own screen and disposes it afterwards.
    /// </summary>
    private readonly UpgradeScreen _s = new();

    public void Dispose() => _s.Dispose();

    [Fact]
    public void A_new_player_gets_the_second_round_pan_and_its_faster_cooking()
    {
        _s.Open(level: 5);
        Assert.Equal([true, false, false], _s.LevelsShown("RoundPan"));
        Assert.Equal("Free", _s.Price("RoundPan"));

        _s.TapItem("RoundPan");
        Assert.True(_s.Popup.ActiveSelf);
        Assert.Equal("Twin Round Pans", _s.Info.nameItem!.Value);
        // The four texts are two before-and-after pairs: pans go from 1 to 2 and cooking time from
        // 7 to 6. The same 2 and 6 must turn up in the prefs and in GameSetting after the
        // purchase.
        Assert.Equal(["1", "2", "7", "6"], new[] { _s.ItemOf("RoundPan").txt1!, _s.ItemOf("RoundPan").txt2!, _s.ItemOf("RoundPan").txt3!, _s.ItemOf("RoundPan").txt4! }.Select(t => t.Value));
        _s.Buy();

        Assert.Equal(2, _s.Prefs.GetInt("Pan1"));
        Assert.Equal(6f, _s.Prefs.GetFloat("TimeMeat"));
        Assert.Equal(2, GameSetting.Round_Pan_Num);
        Assert.Equal(6f, GameSetting.TimeMeat);
        Assert.Equal([false, true, false], _s.LevelsShown("RoundPan"));
        var pan = _s.ItemOf("RoundPan");
        // The next level costs both coins and gems, so the card swaps its single price for the
        // combined one.
        Assert.True(pan.objPriceAll!.ActiveSelf);
        Assert.False(pan.objPrice!.ActiveSelf);
        Assert.Equal(("3150", "3"), (pan.txtPriceCoin!.Value, pan.txtPriceGem!.Value));
        Assert.False(_s.Popup.ActiveSelf);
        // The first upgrade was free, so the balance is still 0 coins and 3 gems.
        Assert.Equal(0, GameConstan.GetCoin());
        Assert.Equal(3, GameConstan.GetGem());
    }

    [Fact]
    public void Two_plates_bought_show_three_plates_and_no_price()
    {
        _s.Prefs.SetInt("Disk1", 3);
        _s.Open(level: 20);

        // Plates add up on the card, so level 3 lights all three pictures. Pans light only the
        // picture of the current level.
        Assert.Equal([true, true, true], _s.LevelsShown("BurgerPlate"));
        var plate = _s.ItemOf("BurgerPlate");
        Assert.False(plate.objPrice!.ActiveSelf);
        Assert.False(plate.objPriceAll!.ActiveSelf);
        // At the top level the max marker stands in for both kinds of price, and a tap no longer
        // opens the popup.
        Assert.True(plate.Transform.GetChild(UpgradeItem.MaxMarkerChild).GameObject.ActiveSelf);

        _s.TapItem("BurgerPlate");
        Assert.False(_s.Popup.ActiveSelf);
    }

    [Fact]
    public void An_item_opened_by_a_later_level_is_locked_grey_and_ignores_taps()
    {
        // The second square pan opens at level 6.
        _s.Open(level: 4, coins: 1000);
        var pan = _s.ItemOf("SquarePan");

        Assert.True(pan.iconLock!.ActiveSelf);
        Assert.Equal("LEVEL 6", pan.txtUnlock!.Value);
        Assert.Equal(UpgradeItem.PriceOff, pan.txtPrice!.Color);
        var data = DataManager.instance!.data;
        // The button picture sits on the parent of the price text, so the sprite is read from
        // there.
        Assert.Same(data.spr_Button_Off, pan.txtPrice.Transform.Parent!.GameObject.GetComponent<Image>()!.Sprite);
        Assert.Same(data.spr_Coin_Off, pan.imgCoin_Price!.Sprite);

        _s.TapItem("SquarePan");
        Assert.False(_s.Popup.ActiveSelf);
        Assert.Equal(1, GameSetting.Square_Pan_Num);
    }

    /// <summary>
    /// Rows sit within one coin of the price. With 2 gems, 3150 coins lead to the coin shop and
    /// 3151 to the gem shop; with 3 gems, 3149 coins lead to the coin shop. The last two rows
    /// repeat shortages offline and expect a notice in place of a shop.
    /// </summary>
    [Theory]
    // The third round pan costs 3150 coins and 3 gems. Offline the shop cannot open and the notice says what is short.
    [InlineData(3150, 2, "CoinShop", true)]
    [InlineData(3151, 2, "GemShop", true)]
    [InlineData(3149, 3, "CoinShop", true)]
    [InlineData(3151, 2, "NotEnoughGem", false)]
    [InlineData(3149, 3, "NotEnoughCoin", false)]
    public void A_purchase_short_of_coins_or_gems_takes_nothing_and_opens_the_shop_for_what_is_missing(int coins, int gems, string shown, bool online)
    {
        _s.Prefs.SetInt("Pan1", 2);
        _s.Open(level: 14, coins, gems);
        // The probe is replaced before Buy, because the online or offline answer decides between
        // shop and notice.
        _s.Game.Runtime.App.NetworkProbe = () => online;
        _s.TapItem("RoundPan");
        _s.Buy();

        Assert.Equal(2, _s.Prefs.GetInt("Pan1"));
        Assert.Equal((coins, gems), (GameConstan.GetCoin(), GameConstan.GetGem()));
        var controller = PopupController.instance!;
        var (coinShop, gemShop) = (_s.Info.buyCoin!, _s.Info.buyGem!);
        // Both shops carry the same component, and only this flag tells the coin one from the gem
        // one.
        Assert.False(coinShop.GetComponent<BuyCoinGem>()!.isGemPopup);
        Assert.True(gemShop.GetComponent<BuyCoinGem>()!.isGemPopup);
        // Comparing all four windows with the one expected name also proves that the other three
        // stay shut.
        Assert.Equal(shown == "CoinShop", coinShop.ActiveSelf);
        Assert.Equal(shown == "GemShop", gemShop.ActiveSelf);
        Assert.Equal(shown == "NotEnoughCoin", controller.popupNoEnoughCoin!.ActiveSelf);
        Assert.Equal(shown == "NotEnoughGem", controller.popupNoEnoughGem!.ActiveSelf);
        Assert.True(_s.Popup.ActiveSelf);
    }

    [Fact]
    public void The_last_level_takes_coins_and_gems_and_sparkles_with_the_growing_sound()
    {
        _s.Prefs.SetInt("Pan1", 2);
        _s.Open(level: 14, coins: 3200, gems: 4);
        _s.TapItem("RoundPan");
        _s.Game.Tap(_s.Popup.Transform.Find("Buy")!.GameObject);
        // The wait is long enough for the purchase to land, yet short enough that the sparkle is
        // still on the item.
        _s.Game.Run(0.65f);

        // 3200 - 3150 leaves 50 coins and 4 - 3 leaves 1 gem.
        Assert.Equal((50, 1), (GameConstan.GetCoin(), GameConstan.GetGem()));
        Assert.Equal(3, _s.Prefs.GetInt("Pan1"));
        var effect = _s.Item("RoundPan").Transform.Find("starUpgrade(Clone)");
        Assert.NotNull(effect);
        Assert.Same(DataManager.instance!.data._music.upgrade_sound_growing, effect!.GameObject.GetComponent<AudioSource>()!.Clip);
        Assert.Equal("50", TopBarMap.instance!.txtCoins!.Value);

        // Running a full lifetime from here passes the effect's end, however much of it has
        // already played.
        _s.Game.Run(EffectUpgrade.Lifetime + 0.1f);
        Assert.Null(_s.Item("RoundPan").Transform.Find("starUpgrade(Clone)"));
    }

    [Fact]
    public void Every_level_bought_survives_a_restart()
    {
        _s.Open(level: 12, coins: 1500);
        _s.TapItem("Patty");
        _s.Buy();
        _s.TapItem("Tomato");
        _s.Buy();

        _s.Game.Rt.Restart();
        // The balance is read after the restart and handed back to Open, so the final sum checks
        // stored coins: 1500 - 770 - 630 = 100.
        _s.Open(level: 12, coins: GameConstan.GetCoin());

        Assert.Equal(2, GameSetting.MeatUp);
        Assert.Equal(2, GameSetting.TomatoUp);
        Assert.Equal([false, true, false], _s.LevelsShown("Patty"));
        Assert.Equal([false, true, false], _s.LevelsShown("Tomato"));
        Assert.Equal(1500 - 770 - 630, GameConstan.GetCoin());
    }

    [Fact]
    public void The_grill_keeps_its_own_pans_whatever_the_burger_bar_owns()
    {
        // The burger bar's pan is already at its top level under Pan1, while the grill stores its
        // own under Pan1Up and must still start at level 1.
        _s.Prefs.SetInt("Pan1", 3);
        _s.Open(level: 33, coins: 0, grill: true);

        Assert.Equal([true, false, false], _s.LevelsShown("SteakPan"));
        Assert.Equal("Free", _s.Price("SteakPan"));
        _s.TapItem("SteakPan");
        _s.Buy();

        Assert.Equal(2, _s.Prefs.GetInt("Pan1Up"));
        Assert.Equal(6f, _s.Prefs.GetFloat("TimeSteak"));
        Assert.Equal(3, _s.Prefs.GetInt("Pan1"));
        // The grill stores its time as TimeSteak, but the running value is read from TimeMeat.
        Assert.Equal(6f, GameSetting.TimeMeat);
        Assert.Equal([false, true, false], _s.LevelsShown("SteakPan"));
    }

    [Fact]
    public void Back_leads_to_the_map_which_reopens_the_level_popup()
    {
        _s.Prefs.SetInt("Levels", 4);
        _s.Open(level: 3);
        _s.Game.Tap(_s.Game.Object("Canvas/TopBar/Back"));
        _s.Game.Run(GameConstan.time_run_animation_loading + 0.5f);

        Assert.Equal(GameConstan.id_scene_map, _s.Game.ActiveIndex);
        _s.Game.Run(0.5f);
        Assert.True(MapController.instance!.levelScreen!.ActiveSelf);
        // The popup shows level 3, the one the screen was opened with, and not the 4 stored under
        // Levels.
        Assert.Equal("LEVEL 3", LevelScreen.instance!.txtLevel!.Value);
    }

    /// <summary>
    /// A null name means that Esc presses nothing, which holds during a tour step whether or not
    /// the popup is open.
    /// </summary>
    [Theory]
    [InlineData(false, false, "Back")]
    [InlineData(true, false, "Close")]
    [InlineData(false, true, null)]
    [InlineData(true, true, null)]
    public void Esc_closes_the_popup_then_goes_back_but_waits_for_a_tour_step(bool popupOpen, bool tour, string? pressed)
    {
        TutorialUpgrade.isTutorial = tour;
        _s.Open(level: 5);
        if (popupOpen)
        {
            // The item is clicked directly, since a tap on the screen would not get through while
            // a tour step is up.
            _s.ItemOf("RoundPan").ClickItem();
            _s.Game.Run(0.2f);
        }

        Assert.Equal(pressed, EscapeKey.Press()?.GameObject.Name);
        _s.Game.Run(0.4f);
        // Only the row with both popup and tour leaves the popup open; in the row without a tour,
        // Close has shut it.
        Assert.Equal(popupOpen && pressed == null, _s.Popup.ActiveSelf);
    }
}
