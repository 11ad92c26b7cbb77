/*
 * Runs the game from the map scene and follows a boost from the level popup or the shop to its
 * purchase and into a level. OpenMap fills the preference store and loads the map, TapLevel brings
 * up the popup, and Selector or ShopRow finds the controls for a boost numbered 1 to 3. Owned
 * uses, gems and the startBoost keys that open a boost live in the store, while the choice for the
 * coming level lives in static GameConstan flags. The short runs between taps let popups and scene
 * changes finish before the next step.
 */
using System.Numerics;
using Stovetide.Engine;
using Stovetide.Game;

namespace Stovetide.Game.Tests;

/// <summary>The boosts on the real map scene, by taps: the level popup's selectors, their purchase, the shop, the level start.</summary>
public sealed class BoostTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of this class for each test case, so each one gets its own
    /// launch and ends it through Dispose.
    /// </summary>
    private readonly GameLaunch _game = new();

    public void Dispose() => _game.Dispose();

    private PreferenceStore Prefs => _game.Prefs;
    private GameObject Popup => MapController.instance!.levelScreen!;
    private LevelScreen Screen => Popup.GetComponent<LevelScreen>()!;
    private static GameObject Tour => MapController.instance!.tutorialMap!;

    /// <summary>
    /// Ordered by boost number: 1 is no burning, 2 double coin, 3 fast cook. The startBoost keys
    /// and the shop rows use the same numbers.
    /// </summary>
    private static readonly string[] Names = ["NotFireBoost", "BoostDoubleCoin", "BoostFastCook"];
    private BoostSelector Selector(int boost) => Popup.Transform.Find("Boosts/" + Names[boost - 1])!.GameObject.GetComponent<BoostSelector>()!;

    /// <summary>
    /// Gives the indexes of the tour steps now visible. A missing step compares as null against
    /// true and is left out instead of throwing.
    /// </summary>
    private static int[] Shown() =>
        Enumerable.Range(0, TutorialMap.StepCount)
            .Where(i => Tour.GetComponent<TutorialMap>()!.Tutorial[i]?.ActiveInHierarchy == true).ToArray();

    /// <summary>A returning player with <paramref name="levels"/> open; <paramref name="keys"/> stored as 1.</summary>
    private void OpenMap(int levels, params string[] keys)
    {
        // The store has to be filled before the map is opened, so that the scene comes up with
        // these levels and keys in place.
        _game.MapTourSeen();
        Prefs.SetInt(PrefKeys.Levels, levels);
        foreach (var k in keys) Prefs.SetInt(k, 1);
        _game.Open(GameConstan.id_scene_map);
    }

    private void TapLevel(int level)
    {
        // The path is moved by the level's negated X to bring its button into view before the tap.
        // Level numbers start at 1, while Drag_Level is indexed from 0.
        LoadData.instance!.grid!.GetComponent<PathScroller>()!.OpenAt(-MapLayout.Level(level).X);
        _game.Tap(LoadData.instance.Drag_Level[level - 1].imageButton!.GameObject);
    }

    /// <summary>Closes the level popup, then the interstitial that may come after it, as a player would.</summary>
    private void ClosePopup()
    {
        _game.Tap(Popup.Transform.Find("Close")!.GameObject);
        _game.Run(0.4f);
        // CloseAdCard reports whether there was a card to close, so time is run for its closing
        // only when one came up.
        if (_game.CloseAdCard()) _game.Run(0.1f);
    }

    /// <summary>
    /// Accepts null, so a badge that does not exist counts as not visible. An active object under
    /// an inactive parent is not visible either.
    /// </summary>
    private static bool Visible(GameObject? go) => go != null && go.ActiveInHierarchy;

    [Fact]
    public void Opening_level_ten_for_the_first_time_opens_double_coin_with_four_free_uses_a_pulse_and_its_step()
    {
        OpenMap(10);
        TapLevel(10);

        // Showing the popup is what opens the boost: it writes the key and grants the four uses.
        // The uses are only given, not switched on, so doubleCoin stays false.
        Assert.Equal(1, Prefs.GetInt("startBoost2"));
        var coin = Selector(2);
        Assert.False(coin.imageLock!.ActiveSelf);
        Assert.True(coin.itemBoost!.GameObject.ActiveSelf);
        Assert.Equal(4, GameConstan.GetNumberDoubleCoin());
        Assert.Equal("x4", coin.numberText!.Value);
        Assert.True(Visible(coin.UsedBoost));
        Assert.False(Visible(coin.btnBuyBoost));
        Assert.False(GameConstan.doubleCoin);

        // The step and the star come between 0.75 and 0.85 seconds after the first checks; until
        // then nothing shows and the icon keeps its size.
        _game.Run(0.75f);
        Assert.Equal([], Shown());
        Assert.Equal(Vector3.One, coin.Transform.LocalScale);
        _game.Run(0.1f);
        Assert.Equal([TutorialMap.StepBoost2], Shown());
        Assert.NotNull(coin.Transform.Find("starUpgrade(Clone)"));
        // Vector3.Max works on each axis by itself, so the X and Y peaks may come from different
        // frames. Z has to stay at exactly 1 throughout.
        var peak = Vector3.Zero;
        for (int frame = 0; frame < 40; frame++)
        {
            _game.Step();
            peak = Vector3.Max(peak, coin.Transform.LocalScale);
        }
        Assert.True(peak.X > 1.18f && peak.Y > 1.08f && peak.Z == 1f, $"no pulse: {peak}");
        _game.Run(0.1f);
        Assert.Equal(Vector3.One, coin.Transform.LocalScale);
    }

    [Fact]
    public void Shown_again_before_its_tour_is_done_a_boost_gives_no_more_uses_and_its_step_comes_back()
    {
        OpenMap(10);
        TapLevel(10);
        _game.Run(1f);
        // Closes the popup through its own method and leaves the tour step untapped, so the tour
        // key stays unset.
        Screen.Closed();
        _game.Run(0.4f);
        if (_game.CloseAdCard()) _game.Run(0.1f);
        Assert.Equal([], Shown());
        Assert.False(Prefs.HasKey(PrefKeys.TutorialBoost2));

        TapLevel(10);
        // Two separate keys are at work: startBoost2 was written at the first showing and prevents
        // a second grant, while the missing tour key lets the step come back.
        Assert.Equal(4, GameConstan.GetNumberDoubleCoin());
        Assert.Equal("x4", Selector(2).numberText!.Value);
        _game.Run(1f);
        Assert.Equal([TutorialMap.StepBoost2], Shown());
    }

    [Fact]
    public void A_boost_not_opened_yet_shows_its_padlock_and_a_tap_switches_nothing_on()
    {
        // Two uses are in the store, but startBoost3 is not among the keys. Owning uses does not
        // open a boost, and neither does having twenty levels open, since the popup shown is for
        // level 12.
        Prefs.SetInt(PrefKeys.NumberFastCook, 2);
        OpenMap(20, "startBoost1", "startBoost2", PrefKeys.TutorialBoost1, PrefKeys.TutorialBoost2);
        TapLevel(12);
        var fast = Selector(3);

        Assert.True(fast.imageLock!.ActiveSelf);
        Assert.False(fast.itemBoost!.GameObject.ActiveSelf);
        Assert.False(Visible(fast.UsedBoost));
        Assert.False(Visible(fast.btnBuyBoost));
        _game.Tap(fast.GameObject);
        Assert.False(fast.isUsed);
        Assert.False(GameConstan.fastCooking);
    }

    [Theory]
    [InlineData(0, "x1")]
    [InlineData(3, "x4")]
    [InlineData(4, "x5")]
    public void Every_showing_starts_with_the_boosts_off_and_the_badge_shows_the_real_count(int extra, string badge)
    {
        // The store holds one use more than the extra: 0 gives x1, 3 gives x4 and 4 gives x5.
        Prefs.SetInt(PrefKeys.NumberNotFire, 1 + extra);
        OpenMap(8, "startBoost1", PrefKeys.TutorialBoost1);
        TapLevel(7);
        var noBurn = Selector(1);
        Assert.Equal(badge, noBurn.numberText!.Value);

        _game.Tap(noBurn.GameObject);
        Assert.True(GameConstan.notFire);
        Assert.Equal(1f, noBurn.itemBoost!.Color.A);
        ClosePopup();
        TapLevel(7);
        // Read from the selector fetched before the popup was closed: showing the popup again
        // resets that same object. The flag, the static setting and the faded picture must all
        // agree that the boost is off.
        Assert.False(noBurn.isUsed);
        Assert.False(GameConstan.notFire);
        Assert.Equal(BoostSelector.OffAlpha, noBurn.itemBoost.Color.A, 3);
    }

    [Fact]
    public void The_last_fast_cook_use_is_spent_when_the_level_starts_and_the_next_popup_offers_to_buy_more()
    {
        Prefs.SetInt(PrefKeys.NumberFastCook, 1);
        OpenMap(20, "startBoost3", PrefKeys.TutorialBoost3);
        TapLevel(16);
        _game.Tap(Selector(3).GameObject);
        _game.Tap(Screen.playButton!);
        // Long enough to get from the play button into the gameplay scene.
        _game.Run(3.2f);

        Assert.Equal(GameConstan.id_scene_gameplay, _game.ActiveIndex);
        // The use is taken from the store at the start, 1 to 0, while the flag stays on so that
        // this level still has the boost.
        Assert.True(GameConstan.fastCooking);
        Assert.Equal(0, GameConstan.GetNumberFastCook());

        // A new visit to the map with a count of 0 swaps the badges: the buy badge takes the place
        // of the one with the count.
        _game.Open(GameConstan.id_scene_map);
        TapLevel(16);
        Assert.True(Visible(Selector(3).btnBuyBoost));
        Assert.False(Visible(Selector(3).UsedBoost));
    }

    [Fact]
    public void A_replay_from_the_lost_screen_with_no_use_left_plays_without_the_boost()
    {
        Prefs.SetInt(PrefKeys.NumberFastCook, 1);
        OpenMap(20, "startBoost3", PrefKeys.TutorialBoost3);
        TapLevel(16);
        _game.Tap(Selector(3).GameObject);
        _game.Tap(Screen.playButton!);
        _game.Run(3.2f);
        Assert.True(GameConstan.fastCooking);

        var lost = GameManage.instance!._gameLose!;
        // The lost screen is switched on directly instead of losing a level, and one step is run
        // before Replay is called on it.
        lost.SetActive(true);
        _game.Step();
        lost.GetComponent<GameLost>()!.Replay();
        _game.Step();

        Assert.Equal(GameConstan.id_scene_gameplay, _game.ActiveIndex);
        // The first start spent the only use, so the replay has to clear the flag and leave the
        // count at 0, not -1. The burger time matching row 1 at rank 1 shows that the cooking
        // times were loaded again without the boost.
        Assert.False(GameConstan.fastCooking);
        Assert.Equal(0, GameConstan.GetNumberFastCook());
        Assert.Equal(LoadData.TimerCook(1, 1), GameSetting.TimeBurger);
    }

    [Fact]
    public void Double_coin_switched_on_in_the_popup_doubles_what_each_dish_pays()
    {
        OpenMap(20, "startBoost2", PrefKeys.TutorialBoost2);
        TapLevel(12);
        _game.Tap(Screen.playButton!);
        _game.Run(3.2f);
        // This first start had no boost chosen, so it gives the price to compare with. Prices are
        // static and are loaded again by the second start, which is why the value is copied here.
        int plain = GameSetting.PriceMeat;

        // The two uses are added only now, and the map is opened again so that the popup sees
        // them. The second start spends one and leaves 1.
        Prefs.SetInt(PrefKeys.NumberDoubleCoin, 2);
        _game.Open(GameConstan.id_scene_map);
        TapLevel(12);
        _game.Tap(Selector(2).GameObject);
        _game.Tap(Screen.playButton!);
        _game.Run(3.2f);

        Assert.Equal(GameConstan.id_scene_gameplay, _game.ActiveIndex);
        Assert.True(plain > 0);
        Assert.Equal(2 * plain, GameSetting.PriceMeat);
        Assert.Equal(1, GameConstan.GetNumberDoubleCoin());
    }

    [Fact]
    public void The_selector_s_buy_popup_sells_nothing_while_uses_are_left()
    {
        Prefs.SetInt(PrefKeys.NumberDoubleCoin, 2);
        Prefs.SetInt(PrefKeys.PlayerGems, 20);
        OpenMap(20, "startBoost2", PrefKeys.TutorialBoost2);
        TapLevel(12);
        var popup = Selector(2).popUpBuyBoost!;
        // While uses are left the buy badge is hidden, so a tap cannot bring up this popup and the
        // test switches it on itself.
        popup.SetActive(true);
        _game.Run(0.3f);
        _game.Tap(popup.Child("Card/Yes"));

        // Yes only closes the popup here: there are gems enough for the price of 5, so the two
        // uses left are what stops the sale.
        Assert.Equal(2, GameConstan.GetNumberDoubleCoin());
        Assert.Equal(20, GameConstan.GetGem());
        Assert.False(popup.ActiveSelf);
    }

    [Fact]
    public void With_no_use_left_the_buy_badge_buys_three_for_five_gems_and_the_badge_shows_them()
    {
        Prefs.SetInt(PrefKeys.PlayerGems, 12);
        OpenMap(20, "startBoost1", PrefKeys.TutorialBoost1);
        TapLevel(12);
        var noBurn = Selector(1);
        _game.Tap(noBurn.btnBuyBoost!);
        _game.Run(0.3f);
        _game.Tap(noBurn.popUpBuyBoost!.Child("Card/Yes"));

        // A purchase gives three uses for five gems: 0 becomes 3 and 12 becomes 7. The badge and
        // the top bar must show the new numbers without the map being opened again.
        Assert.Equal(3, GameConstan.GetNumberNotFire());
        Assert.Equal(7, GameConstan.GetGem());
        Assert.Equal("x3", noBurn.numberText!.Value);
        Assert.True(Visible(noBurn.UsedBoost));
        Assert.Equal("7", TopBarMap.instance!.txtGems!.Value);
    }

    private GameObject ShopRow(int boost) => GameObject.Find("Canvas/BoostShop/Card/Boost" + boost)!;

    private void OpenShop()
    {
        _game.Tap("Canvas/BoostsCorner/BoostsButton");
        _game.Run(0.3f);
    }

    [Fact]
    public void A_shop_row_buys_three_more_at_every_tap_and_a_locked_row_cannot_buy()
    {
        Prefs.SetInt(PrefKeys.NumberDoubleCoin, 3);
        Prefs.SetInt(PrefKeys.PlayerGems, 12);
        OpenMap(20, "startBoost2");
        OpenShop();
        Assert.Equal("3", ShopRow(2).GetComponent<ItemBoostShop>()!.numberCurrent!.Value);

        _game.Tap(ShopRow(2).Child("Buy"));
        // Unlike the popup's buy button, the shop sells while uses are left: 3 becomes 6, and 12
        // gems become 7.
        Assert.Equal(6, GameConstan.GetNumberDoubleCoin());
        Assert.Equal(7, GameConstan.GetGem());
        Assert.Equal("6", ShopRow(2).GetComponent<ItemBoostShop>()!.numberCurrent!.Value);

        // Row 3 is locked because startBoost3 was not stored. The 7 gems left would cover another
        // purchase, so the unchanged totals below come from the lock and not from a lack of gems.
        var locked = ShopRow(3).GetComponent<ItemBoostShop>()!;
        Assert.True(locked.iConLock!.ActiveSelf);
        Assert.False(locked.buttonBuy!.Interactable);
        Assert.Same(DataManager.instance!.data._bootShop.buy_button_disable, ((Image)locked.buttonBuy.TargetGraphic!).Sprite);
        _game.Tap(locked.buttonBuy.GameObject);
        Assert.Equal(0, GameConstan.GetNumberFastCook());
        Assert.Equal(7, GameConstan.GetGem());
    }

    [Fact]
    public void The_info_popup_shows_the_boost_s_picture_and_its_buy_confirms_a_purchase()
    {
        Prefs.SetInt(PrefKeys.PlayerGems, 12);
        OpenMap(20, "startBoost3");
        OpenShop();
        _game.Tap(ShopRow(3).Child("Info"));
        _game.Run(0.3f);
        var info = InfoBoost.instance!;
        Assert.Same(ShopRow(3).GetComponent<ItemBoostShop>()!.sprInfor, info.imgInfor!.Sprite);
        Assert.Equal("FAST COOK", info.title!.Value);

        // Buying from the info popup only brings up a second popup; gems and uses change when its
        // Ok is tapped.
        _game.Tap(info.buyButton!);
        _game.Run(0.2f);
        var confirm = BuyBoostShop.instance!;
        // The confirmation is moved as well as switched on: X is 0 while it is shown and hiddenX
        // once it is closed, with its dark background following it.
        Assert.Equal(0f, confirm.Transform.LocalPosition.X);
        Assert.True(confirm.bgBlack!.ActiveSelf);
        _game.Tap(confirm.Child("Card/Ok"));
        _game.Run(0.3f);

        Assert.Equal(3, GameConstan.GetNumberFastCook());
        Assert.Equal(7, GameConstan.GetGem());
        Assert.Equal("3", ShopRow(3).GetComponent<ItemBoostShop>()!.numberCurrent!.Value);
        Assert.False(confirm.GameObject.ActiveSelf);
        Assert.False(confirm.bgBlack.ActiveSelf);
        Assert.Equal(new Vector3(BuyBoostShop.hiddenX, 0, 0), confirm.Transform.LocalPosition);
    }

    [Theory]
    [InlineData("badge", true)]
    [InlineData("row", true)]
    [InlineData("confirm", true)]
    [InlineData("row", false)]
    public void Short_of_gems_every_buy_path_opens_the_gem_shop_and_changes_nothing(string path, bool online)
    {
        // One gem short of the price of 5.
        Prefs.SetInt(PrefKeys.PlayerGems, 4);
        OpenMap(20, "startBoost1", PrefKeys.TutorialBoost1);
        NoticePopups.Ensure();
        // Fixes the answer to the network check for this case, so the result does not depend on
        // the machine running the test.
        _game.Runtime.App.NetworkProbe = () => online;
        switch (path)
        {
            case "badge":
                TapLevel(12);
                _game.Tap(Selector(1).btnBuyBoost!);
                _game.Run(0.3f);
                _game.Tap(Selector(1).popUpBuyBoost!.Child("Card/Yes"));
                // The buy popup closes even though nothing was bought; the confirmation on the
                // third path behaves the same way.
                Assert.False(Selector(1).popUpBuyBoost!.ActiveSelf);
                break;
            case "row":
                OpenShop();
                _game.Tap(ShopRow(1).Child("Buy"));
                break;
            default:
                OpenShop();
                _game.Tap(ShopRow(1).Child("Info"));
                _game.Run(0.3f);
                _game.Tap(InfoBoost.instance!.buyButton!);
                _game.Run(0.2f);
                _game.Tap(BuyBoostShop.instance!.Child("Card/Ok"));
                Assert.False(BuyBoostShop.instance!.GameObject.ActiveSelf);
                break;
        }

        // Offline the shop cannot open; the notice says what is short.
        Assert.Equal(online, TopBarMap.instance!.gemPopup!.ActiveSelf);
        Assert.Equal(!online, PopupController.instance!.popupNoEnoughGem!.ActiveSelf);
        Assert.Equal(0, GameConstan.GetNumberNotFire());
        Assert.Equal(4, GameConstan.GetGem());
    }

    [Theory]
    [InlineData(0, "3")]
    [InlineData(1, "5")]
    public void The_shop_s_heart_row_shows_how_many_hearts_fit_and_keeps_its_store_button_hidden(int bought, string hearts)
    {
        // A stored BuyLife of 1 raises the number of hearts that fit from 3 to 5.
        Prefs.SetInt(PrefKeys.BuyLife, bought);
        OpenMap(3);
        OpenShop();
        var shop = BoostShopControler.instance!;
        Assert.Equal(hearts, shop.numberHeart!.Value);
        Assert.False(shop.btnBuy!.ActiveSelf);
    }

    [Fact]
    public void The_shop_asks_for_an_interstitial_only_on_a_drawn_zero_and_never_after_a_purchase()
    {
        OpenMap(3);
        OpenShop();
        var shop = BoostShopControler.instance!;
        foreach (int seed in new[] { 1, 7, 42 })
        {
            // The game's random source and a local Random start from the same seed and then draw
            // in step, one number from 0 to 2 for each call. If Show_Inter drew more or fewer
            // numbers per call, the two sequences would drift apart.
            _game.Runtime.Random.Reseed(seed);
            var draws = new Random(seed);
            for (int i = 0; i < 60; i++)
                Assert.Equal(draws.Next(0, 3) == 0, shop.Show_Inter());
        }

        // The purchase key is read at the time of the call, so storing it with the shop already
        // open is enough. Sixty calls are made because about a third of them would otherwise come
        // out true.
        Prefs.SetInt(PrefKeys.BuyAnything, 1);
        Assert.All(Enumerable.Range(0, 60), _ => Assert.False(shop.Show_Inter()));
    }
}

internal static class BoostTestChildren
{
    /// <summary>
    /// Throws with the path and the parent's name when nothing is found, so a renamed object fails
    /// at the lookup instead of as a null reference later in the test.
    /// </summary>
    public static GameObject Child(this GameObject go, string path) =>
        go.Transform.Find(path)?.GameObject ?? throw new InvalidOperationException($"No {path} under {go.Name}.");

    public static GameObject Child(this Behaviour b, string path) => b.GameObject.Child(path);
}
