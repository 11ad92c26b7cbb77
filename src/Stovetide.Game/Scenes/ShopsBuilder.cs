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
    public const string HolderName = "Shops";
    private const float ShopW = 1400f, ShopH = 1000f;
    private const float RowW = 1180f, RowH = 200f;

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

    public static ShopScreens Build(Transform parent, DataResources data)
    {
        var holder = Node(HolderName, parent);
        var screens = new ShopScreens { Holder = holder };
        holder.AddComponent<ShopHolder>().screens = screens;
        // Built first, drawn first: each popup a shop opens comes after it.
        var coin = Shop(holder.Transform, data, gem: false);
        var gem = Shop(holder.Transform, data, gem: true);
        screens.Free = FreeOffers(holder.Transform, data);
        screens.Reward = RewardPopup(holder.Transform, data);
        coin.watchVideoForEarn = gem.watchVideoForEarn = screens.Reward.GameObject;
        coin.freeOffers = gem.freeOffers = screens.Free;
        screens.Free.reWardPopUp = OfferReward(holder.Transform, data);
        (screens.Coin, screens.Gem) = (coin, gem);
        return screens;
    }

    private static BuyCoinGem Shop(Transform parent, DataResources data, bool gem)
    {
        string name = gem ? "GemShop" : "CoinShop";
        var (root, card) = Popup(name, parent, ShopW, ShopH, "");
        root.Tag = gem ? BuyCoinGem.GemScreen : BuyCoinGem.CoinScreen;
        var shop = root.AddComponent<BuyCoinGem>();
        shop.isGemPopup = gem;
        shop.dataCoinGem = gem ? CoinGemData.GemShop() : CoinGemData.CoinShop();
        float top = ShopH * 0.5f;
        Image("Ribbon", card.Transform, FlowArt.Ribbon(900, 200), 0, top - 10);
        Label("Title", card.Transform, gem ? "GEMS" : "COINS", 0, top + 6, 104f, Palette.White, 700f, outline: 8f);
        ClosesOnEscape(IconButton("Close", card.Transform, MapScenery.Sprites.CloseButton, ShopW * 0.5f - 30, top - 40, shop.ClosedPopup, new Vector2(140, 140)), root);

        var icon = gem ? data.spr_Gem_On : data.spr_Coin_On;
        var burst = Image("Burst", card.Transform, FlowArt.Sunburst(), 0, 190, new Vector2(420, 420), new Color(1f, 0.85f, 0.4f, 0.5f));
        Image("Icon", burst.Transform, icon, 0, 0, new Vector2(220, 220));

        // The store's products and the starter pack: their buttons come with the store, hidden until then.
        var products = Node("Products", card.Transform);
        for (int i = 0; i < shop.dataCoinGem.listCurrency.Count; i++)
            shop.listValues.Add(Label("Value" + i, products.Transform, "", 0, 0, 48f, Palette.Charcoal, 400f));
        products.SetActive(false);
        var starter = Button("StarterPack", card.Transform, "STARTER PACK", 0, 0, shop.activeStarterPack, Palette.Tomato);
        starter.GameObject.SetActive(false);
        shop.starterPackBtn = starter.GameObject;

        string unit = gem ? "gem" : "coins";
        int amount = gem ? 1 : 100;
        Row(card.Transform, "Video", -60, data.Icons.timer, $"Watch a short video for {amount} {unit}", "+" + amount.ToString(CultureInfo.InvariantCulture), icon, shop.WatchVideo, Palette.Sky);
        Row(card.Transform, "Free", -290, icon, gem ? "More free gems" : "More free coins", "FREE", null, shop.OpenFreeOffers, Palette.Lettuce);
        return shop;
    }

    // A row of a shop or of the free offers: an icon, what it is, and a button on the right.
    private static Button Row(Transform parent, string name, float y, Sprite? icon, string caption, string action, Sprite? actionIcon,
        Action onClick, Color fill)
    {
        var row = Image(name, parent, UiSkin.Panel(RowW, RowH, Palette.WoodLight.WithAlpha(0.35f), 40), 0, y);
        Image("Icon", row.Transform, icon, -RowW * 0.5f + 100, 0, new Vector2(130, 130));
        Label("Caption", row.Transform, caption, -110, 0, 48f, Palette.Charcoal, 640f, TextAlign.MiddleLeft);
        var button = Button("Button", row.Transform, "", RowW * 0.5f - 190, 0, onClick, fill, 320f, 150f);
        var text = Label("Text", button.Transform, action, actionIcon != null ? -40 : 0, 4, 64f, Palette.White, 200f, outline: 5f);
        if (actionIcon != null) Image("Unit", button.Transform, actionIcon, 90, 0, new Vector2(80, 80));
        var check = Image("Checkmark", button.Transform, UiSkin.Panel(70, 70, Palette.Lettuce, 35), 140, 60);
        Label("Tick", check.Transform, "✓", 0, 2, 52f, Palette.White, 60f);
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
        free.CoinDeactive = free.GemDeactive = UiSkin.ButtonFace(420, 130, Color.FromHex("#C9BFB2"));
        free.coinImage = Tab(card.Transform, "CoinTab", -230, "COINS", data.spr_Coin_On, free.ChooseFreeCoin);
        free.gemImage = Tab(card.Transform, "GemTab", 230, "GEMS", data.spr_Gem_On, free.ChooseFreeGem);

        free.panelCoinFree = Panel(card.Transform, "Coins", data, data.spr_Coin_On, FreeCoinGem.OfferCoins, FreeCoinGem.VideoCoins, free,
            out free.coinTwitterButton, out free.watchVideoCoinButton, out free.coinFBLikeButton);
        free.panelGemFree = Panel(card.Transform, "Gems", data, data.spr_Gem_On, FreeCoinGem.OfferGems, FreeCoinGem.VideoGems, free,
            out free.gemTwitterButton, out free.watchVideoGemButon, out free.gemFBLikeButton);
        // The wait after the video, over the video button of either tab.
        var wait = Image("Wait", card.Transform, UiSkin.Panel(300, 90, Palette.Charcoal, 45), RowW * 0.5f - 190, -260);
        free.TimeWatchAds = Label("Countdown", wait.Transform, "05:00", 0, 2, 56f, Palette.White, 280f);
        free.TimeWatchAds.GameObject.SetActive(false);
        wait.GameObject.SetActive(false);
        free.TimeWatchAds.Transform.SetParent(card.Transform);
        free.TimeWatchAds.Transform.LocalPosition = new Vector3(RowW * 0.5f - 190, -185, 0);

        var (ms, msCard) = Popup("PopUpMS", root.Transform, 1000, 520, "");
        free.ConTentMessage = Label("Message", msCard.Transform, "", 0, 60, 52f, Palette.Charcoal, 900f);
        ClosesOnEscape(Button("OK", msCard.Transform, "OK", 0, -150, free.HidePopUp), ms);
        free.PopUpMS = ms;
        return free;
    }

    private static Image Tab(Transform card, string name, float x, string caption, Sprite icon, Action choose)
    {
        var tab = Button(name, card.Transform, "", x, 250, choose, Palette.Mustard, 420f, 130f);
        var image = tab.GameObject.GetComponent<Image>()!;
        Image("Icon", tab.Transform, icon, -130, 0, new Vector2(90, 90));
        Label("Text", tab.Transform, caption, 40, 4, 60f, Palette.White, 260f, outline: 5f);
        return image;
    }

    // A tab's rows: follow the game's account, the video; the social rows wait, hidden, for the social login.
    private static GameObject Panel(Transform card, string name, DataResources data, Sprite unit, int offer, int video, FreeCoinGem free,
        out Button? follow, out Button? watch, out Button? like)
    {
        var panel = Node(name, card, 0, 0);
        string o = "+" + offer.ToString(CultureInfo.InvariantCulture), v = "+" + video.ToString(CultureInfo.InvariantCulture);
        follow = Row(panel.Transform, "Follow", 30, FlowArt.Logo(), "Follow Stovetide", o, unit, free.TwitterButton, Palette.Sky);
        watch = Row(panel.Transform, "Video", -260, data.Icons.timer, "Watch a short video", v, unit, free.watchVideoButton, Palette.Lettuce);
        like = Row(panel.Transform, "Like", -490, FlowArt.Logo(), "Like our page", o, unit, () => { }, Palette.Sky);
        like.Transform.Parent!.GameObject.SetActive(false);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>Shows and pays a shop video's reward, the 1-gem video's and the heart video's.</summary>
    private static watchVideoForEarn RewardPopup(Transform parent, DataResources data)
    {
        var (root, card) = Popup("WatchVideoForEarn", parent, 1000, 760, "");
        var popup = root.AddComponent<watchVideoForEarn>();
        Image("Ribbon", card.Transform, FlowArt.Ribbon(760, 180), 0, 370);
        Label("Title", card.Transform, "REWARD", 0, 376, 92f, Palette.White, 600f, outline: 7f);
        Image("Burst", card.Transform, FlowArt.Sunburst(), 0, 90, new Vector2(380, 380), new Color(1f, 0.85f, 0.4f, 0.5f));
        popup.iconCoin = Image("Coin", card.Transform, data.spr_Coin_On, 0, 90, new Vector2(200, 200)).GameObject;
        popup.iconGem = Image("Gem", card.Transform, data.spr_Gem_On, 0, 90, new Vector2(200, 200)).GameObject;
        popup.iconHeart = Image("Heart", card.Transform, HeartsArt.HeartOn, 0, 90, new Vector2(200, 200)).GameObject;
        popup.textNumber = Label("Amount", card.Transform, "x 0", 0, -110, 88f, Palette.Charcoal, 500f);
        ClosesOnEscape(Button("Collect", card.Transform, "COLLECT", 0, -260, popup.ClosedPopup, Palette.Lettuce, 460f, 150f, 64f), root);
        return popup;
    }

    private static RewardPopUp OfferReward(Transform parent, DataResources data)
    {
        var (root, card) = Popup("RewardPopUp", parent, 1000, 760, "");
        var popup = root.AddComponent<RewardPopUp>();
        Image("Ribbon", card.Transform, FlowArt.Ribbon(760, 180), 0, 370);
        Label("Title", card.Transform, "REWARD", 0, 376, 92f, Palette.White, 600f, outline: 7f);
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
        popup.ReWardPopUp = reward;
        Image("Ribbon", card.Transform, FlowArt.Ribbon(800, 180), 0, 370);
        Label("Title", card.Transform, "FREE GEM", 0, 376, 92f, Palette.White, 640f, outline: 7f);
        ClosesOnEscape(IconButton("Close", card.Transform, MapScenery.Sprites.CloseButton, 520, 340, popup.Closed, new Vector2(130, 130)), root);
        Image("Gem", card.Transform, data.spr_Gem_On, 0, 110, new Vector2(200, 200));
        Label("Message", card.Transform, "Watch a short video for 1 free gem.", 0, -60, 52f, Palette.Charcoal, 1000f);
        popup.WatchAdsPopup = Button("Watch", card.Transform, "WATCH", 0, -240, popup.WatchVideo, Palette.Sky, 460f, 150f, 64f);
        return popup;
    }

    /// <summary>The heart video's reward popup: one heart, then the level that was tapped without one.</summary>
    public static GameObject HeartReward(Transform parent)
    {
        var (root, card) = Popup("RewardHeartPopUp", parent, 1000, 760, "");
        var popup = root.AddComponent<reward1Gem>();
        Image("Ribbon", card.Transform, FlowArt.Ribbon(760, 180), 0, 370);
        Label("Title", card.Transform, "REWARD", 0, 376, 92f, Palette.White, 600f, outline: 7f);
        Image("Heart", card.Transform, HeartsArt.HeartOn, 0, 90, new Vector2(200, 200));
        Label("Amount", card.Transform, "x 1", 0, -110, 88f, Palette.Charcoal, 500f);
        ClosesOnEscape(Button("Collect", card.Transform, "COLLECT", 0, -260, popup.ClosedPopupRewardHeart, Palette.Lettuce, 460f, 150f, 64f), root);
        return root;
    }
}

/// <summary>Marks the holder of a scene's shops, so a later builder of the same scene finds them.</summary>
public sealed class ShopHolder : Behaviour
{
    internal ShopsBuilder.ShopScreens? screens;
}
