/*
 * Builds the node trees of the shop popups in code and wires their buttons to the components that
 * act on them. Build makes one holder under a parent, adds the popups to it as siblings in drawing
 * order, then hands the shops references to the popups they open. The result is kept on the
 * holder, so In can return the same ShopScreens to later code that knows just the parent.
 * StarterPackPopup, WatchAdPopup and HeartReward can also be called on their own, and WatchAdPopup
 * needs its reward object to exist first. Positions are measured from a card's centre with y
 * upwards, so a card 1000 high runs from 500 down to -500.
 */
using System.Globalization;
using System.Numerics;
using Stovetide.Engine;
using static Stovetide.Game.BuilderKit;

namespace Stovetide.Game;

/// <summary>
/// Layout of the coin shop, the gem shop, the free offers and the popups that pay a video, under one holder that a
/// scene puts over its other popups. Also the map's free-gem popup and the heart video's reward popup.
/// </summary>
public static class ShopsBuilder
{
    /// <summary>
    /// Build names the holder with this and In searches for it, so both must go on using the same
    /// constant.
    /// </summary>
    public const string HolderName = "Shops";
    private const float ShopW = 1400f, ShopH = 1000f;
    /// <summary>
    /// Three tiles of 380 with two gaps of 20 make 1180, so the rows and the tile grid line up at
    /// both sides.
    /// </summary>
    private const float RowW = 1180f, RowH = 200f;

    /// <summary>
    /// The references of one set of shops. They are null until Build assigns them, with Coin and
    /// Gem filled in last, so read them after Build has returned.
    /// </summary>
    public sealed class ShopScreens
    {
        public GameObject Holder = null!;
        public BuyCoinGem Coin = null!, Gem = null!;
        public FreeCoinGem Free = null!;
        public watchVideoForEarn Reward = null!;

        /// <summary>Over the scene's other popups.</summary>
        public void BringToFront() => Holder.Transform.SetAsLastSibling();
    }

    /// <summary>The shops of a scene, once <see cref="Build"/> put them under <paramref name="parent"/>.</summary>
    public static ShopScreens? In(Transform parent) => parent.Find(HolderName)?.GetComponent<ShopHolder>()?.screens;

    /// <summary>
    /// Does not look for an earlier holder: a second call on the same parent adds another one under
    /// the same name. Ask In first when the shops may already be there.
    /// </summary>
    public static ShopScreens Build(Transform parent, DataResources data)
    {
        var holder = Node(HolderName, parent);
        var screens = new ShopScreens { Holder = holder };
        // Attached before the popups exist. In already finds the holder from here on, but its
        // fields fill up during the rest of the method.
        holder.AddComponent<ShopHolder>().screens = screens;
        // Built first, drawn first: each popup a shop opens comes after it.
        var coin = Shop(holder.Transform, data, gem: false);
        var gem = Shop(holder.Transform, data, gem: true);
        screens.Free = FreeOffers(holder.Transform, data);
        screens.Reward = RewardPopup(holder.Transform, data);
        // One starter pack serves both shops; inLevel is false because here it is opened from a
        // shop and has no level to go on with.
        var pack = StarterPackPopup(holder.Transform, data, inLevel: false);
        coin.starterPack = gem.starterPack = pack;
        // The shops get the popup's GameObject, while ShopScreens keeps the component on it.
        coin.watchVideoForEarn = gem.watchVideoForEarn = screens.Reward.GameObject;
        coin.freeOffers = gem.freeOffers = screens.Free;
        // Created last, so it is drawn over the free offers, which pay through it.
        screens.Free.reWardPopUp = OfferReward(holder.Transform, data);
        (screens.Coin, screens.Gem) = (coin, gem);
        return screens;
    }

    /// <summary>
    /// Lays out either shop; gem picks the data, the store component, the product names and the
    /// texts, and everything else is shared. The value labels are tied to the entries of
    /// listCurrency by index, so the order of that list, of the product arrays and of the Tile
    /// calls must change together.
    /// </summary>
    private static BuyCoinGem Shop(Transform parent, DataResources data, bool gem)
    {
        string name = gem ? "GemShop" : "CoinShop";
        var (root, card) = Popup(name, parent, ShopW, ShopH, "");
        // Both shops carry the same BuyCoinGem component, so the tag and isGemPopup are what tell
        // them apart.
        root.Tag = gem ? BuyCoinGem.GemScreen : BuyCoinGem.CoinScreen;
        var shop = root.AddComponent<BuyCoinGem>();
        shop.isGemPopup = gem;
        shop.dataCoinGem = gem ? CoinGemData.GemShop() : CoinGemData.CoinShop();
        float top = ShopH * 0.5f;
        Image("Ribbon", card.Transform, FlowArt.Ribbon(900, 200), 0, top - 10);
        Label("Title", card.Transform, gem ? "GEMS" : "COINS", 0, top + 6, 104f, Palette.White, 700f, outline: 8f);
        ClosesOnEscape(IconButton("Close", card.Transform, MapScenery.Sprites.CloseButton, ShopW * 0.5f - 30, top - 40, shop.ClosedPopup, new Vector2(140, 140)), root);

        var icon = gem ? data.spr_Gem_On : data.spr_Coin_On;
        // The store sits on the popup's root and shares the shop's data object, so both work from
        // one list. It must exist before the tiles, which register their buttons and price labels
        // with it.
        ShopStoreComponent store = gem ? root.AddComponent<IAPManagerGem>() : root.AddComponent<IAPManager>();
        store.coinGemData = shop.dataCoinGem;
        store.Shop = shop;
        var products = Node("Products", card.Transform);
        // One label for each currency entry, at the same index. They start at the centre of
        // Products, and Tile moves the ones it uses. The tiles below read indexes 1 to 9, so the
        // list needs at least ten entries.
        for (int i = 0; i < shop.dataCoinGem.listCurrency.Count; i++)
            shop.listValues.Add(Label("Value" + i, products.Transform, "", 0, 0, 44f, Palette.Charcoal, 340f));
        // No tile takes entry 0, so its label would otherwise stay in the middle of the card. It
        // is kept in the list to hold the indexes in step.
        shop.listValues[0].GameObject.SetActive(false);
        // These names are also what the store is asked to buy, so they are identifiers and not
        // captions. Product i shows label i + 1: the first takes label 1, the third label 3.
        string[] own = gem
            ? [GameConstan.BUY_25_GEMS, GameConstan.BUY_45_GEMS, GameConstan.BUY_100_GEMS]
            : [GameConstan.BUY_2500_COINS, GameConstan.BUY_4500_COINS, GameConstan.BUY_10000_COINS];
        for (int i = 0; i < 3; i++)
            Tile(products.Transform, store, own[i], TileX(i), TileTop, icon, null, shop.listValues[i + 1], null);
        (string button, string title)[] packs =
            [(GameConstan.BUY_JUNIOR_CHEF_PACK, "JUNIOR CHEF"), (GameConstan.BUY_MASTER_CHEF_PACK, "MASTER CHEF"), (GameConstan.BUY_SOUS_CHEF_PACK, "SOUS CHEF")];
        // A pack shows two values, so pack i takes labels 4 + 2i and 5 + 2i: Junior Chef 4 and 5,
        // Master Chef 6 and 7, Sous Chef 8 and 9. A pack put in another place here would show
        // another pack's values.
        for (int i = 0; i < 3; i++)
            Tile(products.Transform, store, packs[i].button, TileX(i), TileLow, null, packs[i].title, shop.listValues[4 + 2 * i], shop.listValues[5 + 2 * i]);

        var starter = Button("StarterPack", card.Transform, "STARTER PACK", -ShopW * 0.5f + 150, top - 50, shop.activeStarterPack, Palette.Tomato, 300f, 120f, 40f);
        shop.starterPackBtn = starter.GameObject;

        string unit = gem ? "gem" : "coins";
        // Used for the row's texts alone and not passed to WatchVideo, so a new amount here does
        // not change what is paid.
        int amount = gem ? 1 : 100;
        Row(card.Transform, "Video", -178, data.Icons.timer, $"Watch a short video for {amount} {unit}", "+" + amount.ToString(CultureInfo.InvariantCulture), icon, shop.WatchVideo, Palette.Sky);
        Row(card.Transform, "Free", -382, icon, gem ? "More free gems" : "More free coins", "FREE", null, shop.OpenFreeOffers, Palette.Lettuce);
        return shop;
    }

    /// <summary>
    /// Tile rows centred on 282 and 50 cover 392 to 172 and 160 to -60. The video row starts at
    /// -78, so a taller tile runs into its neighbours.
    /// </summary>
    private const float TileW = 380f, TileH = 220f, TileTop = 282f, TileLow = 50f;
    /// <summary>
    /// Centres the middle column: i = 0, 1, 2 gives -400, 0, 400.
    /// </summary>
    private static float TileX(int i) => (i - 1) * (TileW + 20f);

    // A product of a shop: what it gives and a button with its price; the button is named after the product.
    private static void Tile(Transform parent, ShopStoreComponent store, string name, float x, float y, Sprite? icon, string? title, Text first, Text? second)
    {
        // The prefix keeps the tile's node name apart from its button's, which is the bare product
        // name.
        var tile = Image("Tile" + name, parent, UiSkin.Panel(TileW, TileH, Palette.WoodLight.WithAlpha(0.35f), 36), x, y);
        if (icon != null) Image("Icon", tile.Transform, icon, -TileW * 0.5f + 60, 55, new Vector2(80, 80));
        if (title != null) Label("Title", tile.Transform, title, 0, 84, 36f, Palette.Tomato, TileW - 30);
        // With an icon, the single value stands beside it in larger type. Without one, a title
        // fills the top at 84 and the two values go below it at 50 and 16.
        Place(first, tile.Transform, icon != null ? 40 : 0, icon != null ? 55 : 50, icon != null ? 46f : 34f);
        if (second != null) Place(second, tile.Transform, 0, 16, 34f);
        // Declared ahead of its assignment so the handler can refer to the button itself. The
        // handler runs on a press, after the assignment, and reads the name then, so renaming the
        // node changes which product is bought.
        Button? button = null;
        button = Button(name, tile.Transform, "", 0, -60, () => store.buyIAPs(button!.GameObject.Name), Palette.Lettuce, TileW - 60, 86f);
        // Button and price label are added in the same call, so index n in both lists is the same
        // product: 0 to 2 the shop's own currency, 3 to 5 the packs.
        store.arrayButtons.Add(button);
        store.arrayPriceText.Add(Label("Price", button.Transform, "", 0, 3, 48f, Palette.White, TileW - 90, outline: 4f));
    }

    /// <summary>
    /// Moves an existing label into a tile instead of creating one, so the reference in listValues
    /// stays valid. The position is set after the parent because it is measured from it.
    /// </summary>
    private static void Place(Text label, Transform parent, float x, float y, float size)
    {
        label.Transform.SetParent(parent);
        label.Transform.LocalPosition = new Vector3(x, y, 0);
        label.FontSize = size;
        label.Size = new Vector2(TileW - 40, size * 1.3f);
    }

    // A row of a shop or of the free offers: an icon, what it is, and a button on the right.
    private static Button Row(Transform parent, string name, float y, Sprite? icon, string caption, string action, Sprite? actionIcon,
        Action onClick, Color fill, float height = RowH)
    {
        // The icon, the button and the checkmark's offset scale with the row: a row of 200 gets an
        // icon of 130, one of 118 about 77.
        float icons = height * 0.65f;
        var row = Image(name, parent, UiSkin.Panel(RowW, height, Palette.WoodLight.WithAlpha(0.35f), 40), 0, y);
        Image("Icon", row.Transform, icon, -RowW * 0.5f + 100, 0, new Vector2(icons, icons));
        Label("Caption", row.Transform, caption, -110, 0, 48f, Palette.Charcoal, 640f, TextAlign.MiddleLeft);
        // Centred on 400 and 320 wide, so it begins at 240, clear of the caption, which ends at
        // 210.
        var button = Button("Button", row.Transform, "", RowW * 0.5f - 190, 0, onClick, fill, 320f, height * 0.75f);
        // Moves 40 to the left when an icon shares the button, and is centred otherwise.
        var text = Label("Text", button.Transform, action, actionIcon != null ? -40 : 0, 4, 64f, Palette.White, 200f, outline: 5f);
        if (actionIcon != null) Image("Unit", button.Transform, actionIcon, 90, 0, new Vector2(80, 80));
        var check = Image("Checkmark", button.Transform, UiSkin.Panel(70, 70, Palette.Lettuce, 35), 140, height * 0.3f);
        Label("Tick", check.Transform, "✓", 0, 2, 52f, Palette.White, 60f);
        // Starts hidden. Row returns just the button, so code that shows the checkmark has to
        // reach it as the button's child.
        check.GameObject.SetActive(false);
        _ = text;
        return button;
    }

    private static FreeCoinGem FreeOffers(Transform parent, DataResources data)
    {
        var (root, card) = Popup(FreeCoinGem.ObjectName, parent, ShopW, ShopH, "");
        var free = root.AddComponent<FreeCoinGem>();
        float top = ShopH * 0.5f;
        Image("Ribbon", card.Transform, FlowArt.Ribbon(900, 200), 0, top - 10);
        Label("Title", card.Transform, "FREE OFFERS", 0, top + 6, 96f, Palette.White, 760f, outline: 8f);
        ClosesOnEscape(IconButton("Close", card.Transform, MapScenery.Sprites.CloseButton, ShopW * 0.5f - 30, top - 40, free.ClosedPopup, new Vector2(140, 140)), root);

        free.CoinActive = UiSkin.ButtonFace(420, 130, Palette.Mustard);
        free.GemActive = UiSkin.ButtonFace(420, 130, Palette.Sky);
        // Both tabs share one grey face for the state in which they are not chosen.
        free.CoinDeactive = free.GemDeactive = UiSkin.ButtonFace(420, 130, Color.FromHex("#C9BFB2"));
        free.coinImage = Tab(card.Transform, "CoinTab", -230, "COINS", data.spr_Coin_On, free.ChooseFreeCoin);
        free.gemImage = Tab(card.Transform, "GemTab", 230, "GEMS", data.spr_Gem_On, free.ChooseFreeGem);

        // Both panels fill the same area and start hidden, so FreeCoinGem has to show one and hide
        // the other. The out arguments put the row buttons straight into its fields.
        free.panelCoinFree = Panel(card.Transform, "Coins", data, data.spr_Coin_On, FreeCoinGem.OfferCoins, FreeCoinGem.VideoCoins, free,
            out free.coinTwitterButton, out free.watchVideoCoinButton, out free.coinFBLikeButton);
        free.panelGemFree = Panel(card.Transform, "Gems", data, data.spr_Gem_On, FreeCoinGem.OfferGems, FreeCoinGem.VideoGems, free,
            out free.gemTwitterButton, out free.watchVideoGemButon, out free.gemFBLikeButton);
        // The social account is one for both tabs; its reward is in the tab that is selected when it is paid.
        string connect = "+" + FreeCoinGem.ConnectReward.ToString(CultureInfo.InvariantCulture);
        // Rows 3 and 4 are children of the card and not of a panel, so they stay in view whichever
        // tab is chosen.
        free.connectFBButton = Row(card.Transform, "Connect", OfferRowY(3), FlowArt.Logo(), "Connect with friends", connect, null, free.FBLogin, Palette.Sky, OfferRowH);
        free.inviteFBButton = Row(card.Transform, "Invite", OfferRowY(4), FlowArt.Logo(), "Invite friends", "INVITE", null, free.FBAppRequest, Palette.Lettuce, OfferRowH);
        // The wait after the video, on the video button of either tab, which is grey meanwhile.
        free.TimeWatchAds = Label("Countdown", card.Transform, "05:00", RowW * 0.5f - 190, OfferRowY(0) + 2, 60f, Palette.White, 300f, outline: 5f);
        free.TimeWatchAds.GameObject.SetActive(false);

        // Nested in the free offers' root after its card, so it covers the offers and belongs to
        // them. Its OK button is tied to this inner popup, not to the whole screen.
        var (ms, msCard) = Popup("PopUpMS", root.Transform, 1000, 520, "");
        free.ConTentMessage = Label("Message", msCard.Transform, "", 0, 60, 52f, Palette.Charcoal, 900f);
        ClosesOnEscape(Button("OK", msCard.Transform, "OK", 0, -150, free.HidePopUp), ms);
        free.PopUpMS = ms;
        return free;
    }

    private static Image Tab(Transform card, string name, float x, string caption, Sprite icon, Action choose)
    {
        var tab = Button(name, card.Transform, "", x, 250, choose, Palette.Mustard, 420f, 130f);
        // Returns the button's own picture, not the button, so FreeCoinGem can change the tab's
        // face. This relies on Button putting an Image on the same object.
        var image = tab.GameObject.GetComponent<Image>()!;
        Image("Icon", tab.Transform, icon, -130, 0, new Vector2(90, 90));
        Label("Text", tab.Transform, caption, 40, 4, 60f, Palette.White, 260f, outline: 5f);
        return image;
    }

    // The free offers' five rows, under the tabs: video, follow, like (per tab), then connect and invite (shared).
    private const float OfferRowH = 118f;
    /// <summary>
    /// Rows 0 to 4 stand at 125, -5, -135, -265 and -395. With a height of 118 that leaves gaps of
    /// 12, and row 0 ends at 184, just under the tabs' lower edge at 185.
    /// </summary>
    private static float OfferRowY(int index) => 125f - index * 130f;

    // A tab's rows: the video, follow the game's account, like its page.
    private static GameObject Panel(Transform card, string name, DataResources data, Sprite unit, int offer, int video, FreeCoinGem free,
        out Button? follow, out Button? watch, out Button? like)
    {
        var panel = Node(name, card, 0, 0);
        // The invariant culture keeps the digits and sign the same in every locale.
        string o = "+" + offer.ToString(CultureInfo.InvariantCulture), v = "+" + video.ToString(CultureInfo.InvariantCulture);
        watch = Row(panel.Transform, "Video", OfferRowY(0), data.Icons.timer, "Watch a short video", v, unit, free.watchVideoButton, Palette.Lettuce, OfferRowH);
        follow = Row(panel.Transform, "Follow", OfferRowY(1), FlowArt.Logo(), "Follow Stovetide", o, unit, free.TwitterButton, Palette.Sky, OfferRowH);
        like = Row(panel.Transform, "Like", OfferRowY(2), FlowArt.Logo(), "Like our page", o, unit, free.FBLike, Palette.Sky, OfferRowH);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// The starter-pack offer: 4000 coins and 25 gems, once, bought through the store. In a level its close goes on with
    /// the level's end; from a shop it just closes.
    /// </summary>
    public static GameObject StarterPackPopup(Transform parent, DataResources data, bool inLevel)
    {
        var (root, card) = Popup("StarterPack", parent, 1100, 760, "");
        var offer = root.AddComponent<StarterPackControler>();
        var store = root.AddComponent<IAPManagerStarterPack>();
        // The store component holds the mode, while closing is handled by the StarterPackControler
        // beside it on the same root.
        store.InLevel = inLevel;
        Image("Ribbon", card.Transform, FlowArt.Ribbon(800, 180), 0, 370);
        Label("Title", card.Transform, "STARTER PACK", 0, 376, 84f, Palette.White, 700f, outline: 7f);
        ClosesOnEscape(IconButton("Close", card.Transform, MapScenery.Sprites.CloseButton, 520, 340, offer.closeStarterPack, new Vector2(130, 130)), root);
        Label("Message", card.Transform, "Once only, for a new chef:", 0, 200, 52f, Palette.Charcoal, 1000f);
        Image("Coin", card.Transform, data.spr_Coin_On, -300, 50, new Vector2(140, 140));
        // N0 adds the thousands separator, so 4000 reads 4,000.
        Label("Coins", card.Transform, StoreGoods.StarterCoins.ToString("N0", CultureInfo.InvariantCulture), -120, 50, 72f, Palette.Charcoal, 260f);
        Image("Gem", card.Transform, data.spr_Gem_On, 120, 50, new Vector2(140, 140));
        Label("Gems", card.Transform, StoreGoods.StarterGems.ToString(CultureInfo.InvariantCulture), 280, 50, 72f, Palette.Charcoal, 200f);
        // Carries the product's name like the shop tiles, but its handler takes no argument
        // because this store sells one product.
        store.buyButton = Button(GameConstan.BUY_STARTER_PACK, card.Transform, "", 0, -220, store.buyIAPs, Palette.Lettuce, 520f, 150f);
        store.startPackPrice = Label("Price", store.buyButton.Transform, "", 0, 4, 60f, Palette.White, 480f, outline: 5f);
        return root;
    }

    /// <summary>Shows and pays a shop video's reward, the 1-gem video's and the heart video's.</summary>
    private static watchVideoForEarn RewardPopup(Transform parent, DataResources data)
    {
        var (root, card) = Popup("WatchVideoForEarn", parent, 1000, 760, "");
        var popup = root.AddComponent<watchVideoForEarn>();
        Image("Ribbon", card.Transform, FlowArt.Ribbon(760, 180), 0, 370);
        Label("Title", card.Transform, "REWARD", 0, 376, 92f, Palette.White, 600f, outline: 7f);
        Image("Burst", card.Transform, FlowArt.Sunburst(), 0, 90, new Vector2(380, 380), new Color(1f, 0.85f, 0.4f, 0.5f));
        // The three icons share one spot and none is hidden here, so watchVideoForEarn must leave
        // just the right one active when it shows a reward.
        popup.iconCoin = Image("Coin", card.Transform, data.spr_Coin_On, 0, 90, new Vector2(200, 200)).GameObject;
        popup.iconGem = Image("Gem", card.Transform, data.spr_Gem_On, 0, 90, new Vector2(200, 200)).GameObject;
        popup.iconHeart = Image("Heart", card.Transform, HeartsArt.HeartOn, 0, 90, new Vector2(200, 200)).GameObject;
        popup.textNumber = Label("Amount", card.Transform, "x 0", 0, -110, 88f, Palette.Charcoal, 500f);
        // The popup has no separate close button, so leaving it goes through the same ClosedPopup
        // as collecting.
        ClosesOnEscape(Button("Collect", card.Transform, "COLLECT", 0, -260, popup.ClosedPopup, Palette.Lettuce, 460f, 150f, 64f), root);
        return popup;
    }

    private static RewardPopUp OfferReward(Transform parent, DataResources data)
    {
        var (root, card) = Popup("RewardPopUp", parent, 1000, 760, "");
        var popup = root.AddComponent<RewardPopUp>();
        Image("Ribbon", card.Transform, FlowArt.Ribbon(760, 180), 0, 370);
        Label("Title", card.Transform, "REWARD", 0, 376, 92f, Palette.White, 600f, outline: 7f);
        // Coin and gem overlap as in RewardPopup, so RewardPopUp has to choose between them; the
        // free offers have no heart to pay.
        popup.iconCoin = Image("Coin", card.Transform, data.spr_Coin_On, 0, 90, new Vector2(200, 200)).GameObject;
        popup.iconGem = Image("Gem", card.Transform, data.spr_Gem_On, 0, 90, new Vector2(200, 200)).GameObject;
        popup.textNumber = Label("Amount", card.Transform, "x 0", 0, -110, 88f, Palette.Charcoal, 500f);
        ClosesOnEscape(Button("Collect", card.Transform, "COLLECT", 0, -260, popup.ClosedPopup, Palette.Lettuce, 460f, 150f, 64f), root);
        return popup;
    }

    /// <summary>The map's free-gem popup: a video for one gem, paid through <paramref name="reward"/>.</summary>
    public static WatchAd WatchAdPopup(Transform parent, DataResources data, GameObject reward)
    {
        var (root, card) = Popup(WatchAd.ObjectName, parent, 1100, 760, "");
        var popup = root.AddComponent<WatchAd>();
        // Kept as a reference to a popup built elsewhere, so the caller must create that one
        // first.
        popup.ReWardPopUp = reward;
        Image("Ribbon", card.Transform, FlowArt.Ribbon(800, 180), 0, 370);
        Label("Title", card.Transform, "FREE GEM", 0, 376, 92f, Palette.White, 640f, outline: 7f);
        ClosesOnEscape(IconButton("Close", card.Transform, MapScenery.Sprites.CloseButton, 520, 340, popup.Closed, new Vector2(130, 130)), root);
        Image("Gem", card.Transform, data.spr_Gem_On, 0, 110, new Vector2(200, 200));
        Label("Message", card.Transform, "Watch a short video for 1 free gem.", 0, -60, 52f, Palette.Charcoal, 1000f);
        // Despite its name, the field holds the WATCH button and not a popup.
        popup.WatchAdsPopup = Button("Watch", card.Transform, "WATCH", 0, -240, popup.WatchVideo, Palette.Sky, 460f, 150f, 64f);
        return popup;
    }

    /// <summary>The heart video's reward popup: one heart, then the level that was tapped without one.</summary>
    public static GameObject HeartReward(Transform parent)
    {
        var (root, card) = Popup("RewardHeartPopUp", parent, 1000, 760, "");
        // The component is shared with another reward; the heart's own path is
        // ClosedPopupRewardHeart, so the button must call that method.
        var popup = root.AddComponent<reward1Gem>();
        Image("Ribbon", card.Transform, FlowArt.Ribbon(760, 180), 0, 370);
        Label("Title", card.Transform, "REWARD", 0, 376, 92f, Palette.White, 600f, outline: 7f);
        Image("Heart", card.Transform, HeartsArt.HeartOn, 0, 90, new Vector2(200, 200));
        // Fixed text: the reward is one heart, so no reference to the label is kept.
        Label("Amount", card.Transform, "x 1", 0, -110, 88f, Palette.Charcoal, 500f);
        ClosesOnEscape(Button("Collect", card.Transform, "COLLECT", 0, -260, popup.ClosedPopupRewardHeart, Palette.Lettuce, 460f, 150f, 64f), root);
        return root;
    }
}

/// <summary>Marks the holder of a scene's shops, so a later builder of the same scene finds them.</summary>
public sealed class ShopHolder : Behaviour
{
    /// <summary>
    /// Null until Build sets it right after adding the component; In passes that null on, so its
    /// callers must allow for having no shops.
    /// </summary>
    internal ShopsBuilder.ShopScreens? screens;
}
