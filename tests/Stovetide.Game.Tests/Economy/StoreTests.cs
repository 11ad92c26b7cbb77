/*
 * Checks buying, cancelling, restoring and redelivering products in the local store, then the
 * store without a network, and last the catalogue file it reads. The map tests open the gem or
 * boost shop, press a product's button, answer the StoreDialog through Answer, and compare
 * balances, preference keys, log lines and the purchases file with what they were before. The
 * purchases file and the preferences carry a purchase across a crash or a restore, so tests that
 * need earlier purchases write them before the map opens. Balances are compared as differences,
 * because the tests do not set a starting amount of coins or gems.
 */
using Stovetide.Engine;
using Stovetide.Game;
using Stovetide.Game.Tests.Hearts;

namespace Stovetide.Game.Tests.Economy;

/// <summary>The local store on the real map: the shops' buttons, the dialog tapped as a player would, what is stored.</summary>
public sealed class StoreTests : IDisposable
{
    private readonly HeartsMap _map = new();

    public void Dispose() => _map.Dispose();

    private GameLaunch Game => _map.Game;
    private PreferenceStore Prefs => _map.Prefs;
    private BuyCoinGem GemShop => _map.Bar.gemPopup!.GetComponent<BuyCoinGem>()!;
    private StoreDialog Dialog => StoreDialog.instance!;
    /// <summary>
    /// The game and its data folder exist as soon as the map helper is built, so a test can write
    /// this file before any scene opens.
    /// </summary>
    private string PurchasesFile => Path.Combine(Game.Rt.DataDir, PurchaseRecords.FileName);

    /// <summary>
    /// Whatever the store should find at its start, such as a purchase record or a changed
    /// catalogue, must be in place before this call.
    /// </summary>
    private void OpenGemShop()
    {
        _map.OpenAt(HeartsMap.T0);
        _map.Bar.ShowGemPopup();
        Game.Run(0.3f);
    }

    /// <summary>
    /// Hidden buttons are searched too, and the first match wins when a name occurs twice. A
    /// missing name throws instead of returning null.
    /// </summary>
    private GameObject Button(Component root, string name) =>
        root.GetComponentsInChildren<Button>(true).First(b => b.GameObject.Name == name).GameObject;

    /// <summary>
    /// Expects the dialog to be up already. It also holds the rule that the dialog stops time while
    /// it shows and sets it going again after either answer.
    /// </summary>
    private void Answer(bool buy)
    {
        Assert.True(Dialog.Showing);
        Assert.Equal(0f, Time.TimeScale);
        Game.Run(0.3f);
        Game.Tap(Dialog.dialog!.Transform.Find(buy ? "Card/Buy" : "Card/Cancel")!.GameObject);
        Game.Run(0.1f);
        Assert.False(Dialog.Showing);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void The_master_pack_bought_in_the_gem_shop_pays_entries_6_and_7_once_and_ends_the_interstitials()
    {
        OpenGemShop();
        int coins = GameConstan.GetCoin(), gems = GameConstan.GetGem();
        var data = CoinGemData.GemShop().listCurrency;
        Game.Tap(Button(GemShop, GameConstan.BUY_MASTER_CHEF_PACK));
        Assert.Equal("Buy Master chef pack for $9.99? This local store charges nothing.", Dialog.Question);
        Answer(buy: true);

        // The expected amounts come from the shop data, entry 6 for coins and entry 7 for gems, so
        // these two lines follow a change in the data. The gem label below is compared with a
        // literal 40 and would need changing with it.
        Assert.Equal(coins + (int)data[6].valueCurrency, GameConstan.GetCoin());
        Assert.Equal(gems + (int)data[7].valueCurrency, GameConstan.GetGem());
        Assert.Equal(1, Prefs.GetInt(PrefKeys.BuyAnything));
        // Asked without the one-in-three draw, so the refusal comes from the purchase and not from
        // chance.
        Assert.False(AdBreaks.Ask(oneInThree: false));
        Assert.True(Game.Rt.Logged(LogLevel.Info, "Success Purchase: Product: 'pack_2_master'"));
        // A consumable's record goes once its goods are stored.
        Assert.DoesNotContain("pack_2_master", File.ReadAllText(PurchasesFile));
        Assert.Equal(gems + 40, int.Parse(_map.Bar.txtGems!.Value, System.Globalization.CultureInfo.InvariantCulture));
    }

    [Fact]
    public void A_cancelled_purchase_grants_and_records_nothing()
    {
        OpenGemShop();
        int coins = GameConstan.GetCoin(), gems = GameConstan.GetGem();
        Game.Tap(Button(GemShop, GameConstan.BUY_MASTER_CHEF_PACK));
        Answer(buy: false);

        Assert.Equal((coins, gems), (GameConstan.GetCoin(), GameConstan.GetGem()));
        Assert.False(Prefs.HasKey(PrefKeys.BuyAnything));
        // Both a missing file and a file without the product pass. The && keeps ReadAllText from
        // running on a file that is not there.
        Assert.False(File.Exists(PurchasesFile) && File.ReadAllText(PurchasesFile).Contains("pack_2_master"));
        Assert.True(Game.Rt.Logged(LogLevel.Info, "OnPurchaseFailed: FAIL. Product: 'pack_2_master', PurchaseFailureReason: UserCancelled"));
    }

    [Fact]
    public void A_product_not_for_sale_shows_no_price_and_a_disabled_button_and_the_others_keep_their_places()
    {
        string text = GameRuntime.Current.Resources.Load("Data/" + StoreCatalogue.FileName)!;
        // Takes the text from the product's id up to its closing brace, so the flag is switched
        // for this product only. It relies on the id standing before the availability flag and on
        // no nested braces.
        var gem2 = System.Text.RegularExpressions.Regex.Match(text, "\"id\": \"gem_2\"[^}]*");
        // Stops here when the catalogue's layout no longer fits the pattern, before the
        // replacement below is tried.
        Assert.True(gem2.Success);
        Game.Rt.Override("Data/" + StoreCatalogue.FileName, text.Replace(gem2.Value, gem2.Value.Replace("\"available\": true", "\"available\": false")));
        OpenGemShop();
        var store = GemShop.GetComponent<IAPManagerGem>()!;

        // The unavailable product leaves a blank at place 1 instead of moving the rest up: $3.99
        // stays at place 2. Labels, buttons and the shared price list use the same places.
        Assert.Equal(["$0.99", "", "$3.99", "$2.99", "$9.99", "$5.99"], store.arrayPriceText.Select(t => t.Value));
        Assert.False(store.arrayButtons[1].Interactable);
        Assert.True(store.arrayButtons[2].Interactable);
        Assert.Equal("", GameSetting.localPriceArray[1]);
        // Other screens' prices are read from the shared list by fixed index, which is why a gap
        // must not shift it.
        Assert.Equal("$1.99", GameSetting.localPriceArray[StoreProducts.StarterPackPrice]);
        Assert.Equal("$2.99", GameSetting.localPriceArray[StoreProducts.HeartBoostPrice]);
        // Shown again, the shared list is made again, not lengthened.
        _map.Bar.ShowGemPopup();
        Game.Run(0.3f);
        // One entry for each product in StoreProducts.All and one more, as in the catalogue, which
        // ends with the subscription. Appending on each showing would have doubled the count.
        Assert.Equal(StoreProducts.All.Length + 1, GameSetting.localPriceArray.Count);
    }

    [Fact]
    public void The_starter_pack_from_the_gem_shop_pays_once_hides_its_offers_and_a_restore_pays_nothing_again()
    {
        OpenGemShop();
        int coins = GameConstan.GetCoin(), gems = GameConstan.GetGem();
        Game.Tap(Button(GemShop, "StarterPack"));
        Game.Run(0.3f);
        var pack = GemShop.starterPack!;
        Assert.True(pack.ActiveSelf);
        Game.Tap(Button(pack.GetComponent<IAPManagerStarterPack>()!, GameConstan.BUY_STARTER_PACK));
        Answer(buy: true);

        Assert.Equal(coins + StoreGoods.StarterCoins, GameConstan.GetCoin());
        Assert.Equal(gems + StoreGoods.StarterGems, GameConstan.GetGem());
        Assert.Equal(1, Prefs.GetInt(PrefKeys.BuyStarterPack));
        // The starter pack has its own key. BuyAnything, the key the master pack sets, stays
        // unset.
        Assert.False(Prefs.HasKey(PrefKeys.BuyAnything));
        Assert.False(pack.ActiveSelf);
        Assert.False(GemShop.starterPackBtn!.ActiveSelf);

        var store = GemShop.GetComponent<IAPManagerGem>()!;
        // Restored twice, so that neither the first nor a repeated delivery of the owned pack can
        // add coins unnoticed.
        store.RestorePurchases();
        store.RestorePurchases();
        Assert.Equal(coins + StoreGoods.StarterCoins, GameConstan.GetCoin());
        Assert.True(Game.Rt.Logged(LogLevel.Info, "RestorePurchases continuing: True"));
        // Owned: not sold a second time.
        pack.SetActive(true);
        Game.Run(0.1f);
        // Called directly on the pack that was hidden by its purchase and is shown again here. The
        // refusal comes before any dialog opens.
        pack.GetComponent<IAPManagerStarterPack>()!.buyIAPs();
        Assert.False(Dialog.Showing);
        Assert.True(Game.Rt.Logged(LogLevel.Info, "PurchaseFailureReason: DuplicateTransaction"));
    }

    [Fact]
    public void The_heart_boost_with_3_hearts_gives_5_for_good_and_its_row_shows_5_without_a_button()
    {
        // Stored before the map opens, so that the boost has to raise a heart count already in
        // play from 3 to 5.
        Prefs.SetInt(PrefKeys.PlayerHeart, 3);
        _map.OpenAt(HeartsMap.T0);
        Game.Tap("Canvas/BoostsCorner/BoostsButton");
        Game.Run(0.3f);
        var shop = BoostShopControler.instance!;
        Assert.True(shop.btnBuy!.ActiveSelf);
        Assert.Equal("$2.99", shop.btnBuy.GetComponentInChildren<Text>()!.Value);
        Game.Tap(shop.btnBuy);
        Answer(buy: true);

        Assert.Equal(5, GameConstan.GetHeart());
        // The full name is needed because a plain Hearts would be found first as the namespace
        // Stovetide.Game.Tests.Hearts.
        Assert.Equal(5, Stovetide.Game.Hearts.Capacity);
        Assert.Equal("5", shop.numberHeart!.Value);
        Assert.False(shop.btnBuy.ActiveSelf);
        Assert.Equal("+++++", _map.Slots());
        Assert.Equal(1, Prefs.GetInt(PrefKeys.BuyLife));
    }

    [Fact]
    public void A_purchase_recorded_but_not_stored_before_a_crash_is_paid_at_the_next_start_and_only_once()
    {
        File.WriteAllText(PurchasesFile, """[{"id":"gem_3","transaction":"local-1","owned":false}]""");
        // Read before the map opens, since opening it is what delivers the recorded purchase and
        // adds the 100 gems.
        int gems = GameConstan.GetGem();
        OpenGemShop();
        Assert.Equal(gems + 100, GameConstan.GetGem());
        Assert.DoesNotContain("gem_3", File.ReadAllText(PurchasesFile));

        // The goods were stored but the record not yet finished: delivered again, nothing more is paid.
        File.WriteAllText(PurchasesFile, """[{"id":"gem_3","transaction":"local-1","owned":false}]""");
        _map.Bar.ShowGemPopup();
        Game.Run(0.3f);
        // The rewritten record carries the same transaction, local-1, so the total stays at +100
        // and does not become +200. A record in the file is not enough on its own to be paid.
        Assert.Equal(gems + 100, GameConstan.GetGem());
    }

    [Fact]
    public void The_game_closed_with_the_dialog_up_grants_and_records_nothing()
    {
        OpenGemShop();
        int gems = GameConstan.GetGem();
        Game.Tap(Button(GemShop, GameConstan.BUY_100_GEMS));
        Assert.True(Dialog.Showing);
        // Destroying the dialog stands for closing the game without an answer. It must end as a
        // cancelled purchase, with no purchases file written.
        EngineObject.Destroy(Dialog.GameObject);
        Game.Run(0.1f);
        Assert.Equal(gems, GameConstan.GetGem());
        Assert.False(File.Exists(PurchasesFile));
        Assert.True(Game.Rt.Logged(LogLevel.Info, "PurchaseFailureReason: UserCancelled"));
    }

    [Fact]
    public void The_settings_restore_button_brings_back_a_heart_boost_whose_keys_were_lost()
    {
        // Owned before this game's data was lost: the restore delivers it as bought.
        File.WriteAllText(PurchasesFile, """[{"id":"heart_5","transaction":"local-7","owned":true}]""");
        Prefs.SetInt(PrefKeys.PlayerHeart, 2);
        Prefs.SetInt(PrefKeys.BoostShopHeart, 1);
        _map.OpenAt(HeartsMap.T0);
        // The key is present while the map opens and removed only afterwards, so its return has to
        // come from the restore button.
        Prefs.DeleteKey(PrefKeys.BoostShopHeart);
        Assert.True(StartPopup.Open(StartPopup.Settings));
        Game.Run(0.3f);
        var settings = GameObject.FindObjectOfType<SettingControler>()!;
        Assert.True(settings.btnRestore!.ActiveInHierarchy);
        Game.Tap(settings.btnRestore);

        Assert.True(Game.Rt.Logged(LogLevel.Info, "RestorePurchases started ..."));
        Assert.Equal(1, Prefs.GetInt(PrefKeys.BoostShopHeart));
        Assert.Equal(1, Prefs.GetInt(PrefKeys.BuyLife));
        Assert.Equal(5, GameConstan.GetHeart());
        // The restored transaction is noted among those granted.
        Assert.Contains("local-7", Prefs.GetString(PrefKeys.StoreGranted));
    }

    [Fact]
    public void A_product_id_nothing_grants_stays_pending()
    {
        // Grant reports an id it does not know, and ProcessPurchase answers Pending for it, so the
        // purchase is not taken as finished with nothing given.
        Assert.Equal(Delivery.Unknown, StoreGoods.Grant("subscription", "t"));
        OpenGemShop();
        var store = GemShop.GetComponent<IAPManagerGem>()!;
        Assert.Equal(PurchaseResult.Pending, store.ProcessPurchase(new StoreProduct { Id = "subscription" }, "t"));
        Assert.True(Game.Rt.Logged(LogLevel.Info, "Error no product !"));
    }
}

/// <summary>The store offline: nothing initialises, purchases are refused and logged.</summary>
public sealed class OfflineStoreTests : IDisposable
{
    /// <summary>
    /// Launched offline from the start, so the store never gets to initialise. The map tests above
    /// have a working store.
    /// </summary>
    private readonly GameLaunch _game = new(offline: true);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Offline_the_store_fails_to_start_with_its_reason_refuses_purchases_and_the_heart_row_says_no_internet()
    {
        _game.MapTourSeen();
        _game.Open(GameConstan.id_scene_map);
        _game.Run(0.3f);
        Assert.True(_game.Rt.Logged(LogLevel.Info, "OnInitializeFailed InitializationFailureReason:PurchasingUnavailable"));
        var map = IAPControler.instance!;
        // Called directly, since the refusal has to come from the store itself, whatever the
        // buttons allow.
        map.BuyProductID(GameConstan.IAP_45_GEMS);
        Assert.True(_game.Rt.Logged(LogLevel.Info, "BuyProductID FAIL. Not initialized."));
        map.RestorePurchases();
        Assert.True(_game.Rt.Logged(LogLevel.Info, "RestorePurchases FAIL. Not initialized."));

        _game.Tap("Canvas/BoostsCorner/BoostsButton");
        _game.Run(0.3f);
        BoostShopControler.instance!.btnBuy!.GetComponent<Button>()!.OnClick.Invoke();
        Assert.True(PopupController.instance!.popupNoInternet!.ActiveSelf);
        // The dialog may never have been made, so IsAlive is asked first and Showing is read only
        // on a living one.
        Assert.False(StoreDialog.instance.IsAlive() && StoreDialog.instance!.Showing);
    }
}

/// <summary>The shipped catalogue, and a damaged one.</summary>
public sealed class StoreCatalogueTests : IDisposable
{
    private readonly GameLaunch _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The rows are JSON cut off in the middle, valid JSON of the wrong shape, and no text at all.
    /// Each must end in an empty list and an error line, not an exception.
    /// </summary>
    [Theory]
    [InlineData("{ \"products\": [ { \"id\": ")]
    [InlineData("[1, 2]")]
    [InlineData(null)]
    public void A_bad_or_missing_file_gives_a_clear_log_line_and_no_products(string? text)
    {
        Assert.Empty(StoreCatalogue.Read(text));
        Assert.True(_game.Rt.Logged(LogLevel.Error, "the store has no products"));
    }

    [Fact]
    public void The_shipped_file_lists_every_product_in_the_order_the_shared_prices_are_read()
    {
        var products = StoreCatalogue.Load();
        // The order is part of the contract, because prices are looked up by index. With the
        // subscription last, it shifts no other product.
        Assert.Equal([.. StoreProducts.All, StoreComponent.Subscription], products.Select(p => p.Id));
        // Take leaves out the subscription, so only the products in StoreProducts.All must be
        // available and priced.
        Assert.All(products.Take(StoreProducts.All.Length), p => Assert.True(p.Available && p.PriceText.Length > 0));
        Assert.Equal(StoreType.NonConsumable, products.Single(p => p.Id == GameConstan.IAP_5_HEARTS).Type);
    }
}
