/*
 * Builds the boost screens of the map from BuilderKit pieces and wires their components to one
 * another. Selectors makes the level popup's three sockets, each with a buy popup of its own; Shop
 * makes the shop with a heart row and three boost rows, which share one explanation popup and one
 * confirmation popup. Boosts are numbered from 1 to 3 throughout, and names, art, component types
 * and kinds are picked by that number, so their orders must agree. In Shop the two shared popups
 * come before the rows, because a row needs the explanation popup and the confirmation popup needs
 * each finished row.
 */
using System.Globalization;
using System.Numerics;
using Stovetide.Engine;
using static Stovetide.Game.BuilderKit;

namespace Stovetide.Game;

/// <summary>
/// Layout of the boosts on the map: the row of three selectors on the level popup with their buy popups, and the
/// boost shop behind the map's Boosts button with its explanation and confirmation popups.
/// </summary>
internal static class BoostsBuilder
{
    /// <summary>The selectors' row on the level popup, and how far apart they stand.</summary>
    public const float RowY = -200f, RowStep = 330f, SocketSize = 200f, IconSize = 164f;
    /// <summary>
    /// Measured from the row's centre: a socket reaches 100 down, so the caption's centre lies 30
    /// below its edge.
    /// </summary>
    private const float CaptionDrop = 130f;
    /// <summary>
    /// Indexed by boost number − 1, like SelectorNames, and in the same order as the component
    /// switch in Selectors. Each entry is handed to BuyBoost as its kind and also names the popup,
    /// as in "BuyNotFire".
    /// </summary>
    private static readonly string[] BuyKinds = ["NotFire", "DoubleCoin", "FastCook"];
    private static readonly string[] SelectorNames = ["NotFireBoost", "BoostDoubleCoin", "BoostFastCook"];

    /// <summary>
    /// Puts the three selectors on the level popup <paramref name="popup"/> and their buy popups under
    /// <paramref name="popups"/> (over the level popup). Returns the selectors, by boost number − 1.
    /// </summary>
    public static BoostSelector[] Selectors(Transform popup, Transform popups, DataResources data, GameObject? gemShop)
    {
        var row = Node("Boosts", popup, 0, RowY);
        var selectors = new BoostSelector[3];
        for (int i = 0; i < 3; i++)
        {
            int boost = i + 1;
            // Centres the middle selector: x is −330, 0 and 330.
            float x = (i - 1) * RowStep;
            var socket = Image(SelectorNames[i], row.Transform, BoostArt.Socket, x, 0, new Vector2(SocketSize, SocketSize), raycast: true);
            var go = socket.GameObject;
            // The component goes on the socket's own object, so the click listener below and the
            // parts handed to the selector belong to one boost.
            BoostSelector selector = boost switch
            {
                1 => go.AddComponent<NotFireBoost>(),
                2 => go.AddComponent<BoostDoubleCoin>(),
                _ => go.AddComponent<BoostFastCook>(),
            };
            var button = go.AddComponent<Button>();
            button.TargetGraphic = socket;
            button.OnClick.AddListener(selector.ClickUsed);

            selector.itemBoost = Image("Icon", go.Transform, BoostArt.Icon(boost), 0, 0, new Vector2(IconSize, IconSize));

            // Made after the icon so that it is drawn over it: its 200-unit socket hides the
            // 164-unit icon completely. It starts off, and the selector holds it as imageLock.
            var locked = Node("Lock", go.Transform);
            Image("Socket", locked.Transform, BoostArt.SocketLocked, 0, 0, new Vector2(SocketSize, SocketSize));
            Image("Padlock", locked.Transform, UpgradeArt.Padlock, 0, 20, new Vector2(88, 102));
            Label("Level", locked.Transform, "LEVEL " + Boosts.OpensAt(boost).ToString(CultureInfo.InvariantCulture), 0, -52, 30f, Palette.White, 170f, outline: 4f);
            locked.SetActive(false);
            selector.imageLock = locked;

            // This badge and the buy button below sit in the same corner, at (76, 76) and (78,
            // 70), and would overlap if shown together. Both start hidden, and the selector holds
            // both.
            var used = Image("Count", go.Transform, BoostArt.CountBadge, 76, 76, new Vector2(120, 84));
            selector.numberText = Label("Value", used.Transform, "x0", 0, 4, 46f, Palette.White, 110f, outline: 4f);
            used.GameObject.SetActive(false);
            selector.UsedBoost = used.GameObject;

            var buy = IconButton("Buy", go.Transform, BoostArt.BuyBadge, 78, 70, selector.ClickBuy, new Vector2(BoostArt.BuySize, BoostArt.BuySize));
            buy.GameObject.SetActive(false);
            selector.btnBuyBoost = buy.GameObject;

            // A child of the row, not of the socket, so it needs the socket's x again.
            Label($"Name{boost}", row.Transform, Boosts.Name(boost), x, -CaptionDrop, 32f, Palette.Charcoal, 320f);
            selector.popUpBuyBoost = BuyPopup(popups, boost, data, gemShop);
            selectors[i] = selector;
        }
        return selectors;
    }

    /// <summary>A selector's buy popup: three uses for 5 gems.</summary>
    private static GameObject BuyPopup(Transform parent, int boost, DataResources data, GameObject? gemShop)
    {
        // Positions on the card count from its centre, so the top edge is at 410 and the ribbon,
        // centred at 400, juts out above it.
        const float w = 1100f, h = 820f, top = h * 0.5f;
        var (root, card) = Popup("Buy" + BuyKinds[boost - 1], parent, w, h, "");
        var popup = root.AddComponent<BuyBoost>();
        popup.kindBoost = BuyKinds[boost - 1];
        popup.GemShop = gemShop;
        Image("Ribbon", card.Transform, FlowArt.Ribbon(800, 190), 0, top - 10);
        Label("Title", card.Transform, Boosts.Name(boost), 0, top + 4, 84f, Palette.White, 700f, outline: 7f);
        ClosesOnEscape(IconButton("Close", card.Transform, MapScenery.Sprites.CloseButton, w * 0.5f - 30, top - 40, popup.ClosedPopup, new Vector2(140, 140)), root);
        Image("Icon", card.Transform, BoostArt.Icon(boost), 0, 120, new Vector2(220, 220));
        Label("Message", card.Transform, $"{InfoBoost.What(boost)}\nGet {Boosts.UsesPerPurchase} more uses?", 0, -80, 48f, Palette.Charcoal, w - 120);
        BuyButton(card.Transform, "Yes", 0, -h * 0.5f + 120, popup.ClickBuyBoost, data, "BUY " + Boosts.UsesPerPurchase, 520f);
        return root;
    }

    /// <summary>A green buy button with its gem price on the right.</summary>
    private static Button BuyButton(Transform parent, string name, float x, float y, Action onClick, DataResources data, string caption, float width)
    {
        var button = Button(name, parent, caption, x, y, onClick, Palette.Lettuce, width, 160f, 64f);
        // Moves the caption 60 to the left to make room for the price. This relies on the kit
        // naming the caption's object "Text"; under another name Find returns null and this line
        // throws.
        button.Transform.Find("Text")!.LocalPosition = new Vector3(-60, 4, 0);
        // Placed from the right edge, so it follows the width: 520 puts the gem at 140 and the
        // amount at 198, inside the half width of 260.
        var price = Node("Price", button.Transform, width * 0.5f - 120, 4);
        Image("Gem", price.Transform, data.spr_Gem_On, 0, 0, new Vector2(80, 80));
        Label("Amount", price.Transform, Boosts.Price.ToString(CultureInfo.InvariantCulture), 58, 0, 64f, Palette.White, 80f, outline: 5f);
        return button;
    }

    // ---- the boost shop ----

    private const float ShopW = 1560f, ShopH = 1180f, RowW = 1420f, RowH = 220f, FirstRowY = 330f, RowGap = 240f;

    /// <summary>The map's Boosts button, under <paramref name="buttonParent"/>, and under <paramref name="root"/> the shop it opens.</summary>
    public static BoostShopControler Shop(Transform root, Transform buttonParent, DataResources data, GameObject? gemShop)
    {
        var (shopRoot, card) = Popup("BoostShop", root, ShopW, ShopH, "");
        var shop = shopRoot.AddComponent<BoostShopControler>();
        float top = ShopH * 0.5f;
        Image("Ribbon", card.Transform, FlowArt.Ribbon(900, 200), 0, top - 10);
        Label("Title", card.Transform, "BOOSTS", 0, top + 6, 104f, Palette.White, 700f, outline: 8f);
        ClosesOnEscape(IconButton("Close", card.Transform, MapScenery.Sprites.CloseButton, ShopW * 0.5f - 30, top - 40, () =>
        {
            shop.closeBoostShop();
            shop.Show_Inter();
        }, new Vector2(140, 140)), shopRoot);

        // Both are added to the same root after the shop, so they are drawn over it, and the
        // confirmation, made last, also covers the explanation that can open it.
        var info = InfoPopup(root, data);
        var confirm = ConfirmPopup(root, data, gemShop);
        info.buyShop = confirm;

        HeartRow(card.Transform, shop, data);
        for (int boost = 1; boost <= 3; boost++)
        {
            // Hearts take the first row at 330, so the boosts land at 90, −150 and −390. Rows are
            // 220 high and 240 apart, which leaves 20 between them.
            var item = BoostRow(card.Transform, boost, FirstRowY - boost * RowGap, data, gemShop, info.GameObject);
            // Indexed by the kind's numeric value, not by boost − 1, so the array in BuyBoostShop
            // must have room for the highest KindBoost used here.
            confirm.itemBoost[(int)item.kind_Boost] = item;
        }

        // Stands at its parent's origin, so the caller places it by placing buttonParent.
        var open = IconButton("BoostsButton", buttonParent, BoostArt.ShopButton, 0, 0, () => shopRoot.SetActive(true), new Vector2(180, 180));
        Label("Caption", open.Transform, "BOOSTS", 0, -104, 44f, Palette.White, 260f, outline: 6f);
        return shop;
    }

    private static Image RowPanel(Transform card, string name, float y) =>
        Image(name, card, UiSkin.Panel(RowW, RowH, Palette.WoodLight), 0, y);

    private static void HeartRow(Transform card, BoostShopControler shop, DataResources data)
    {
        var row = RowPanel(card, "Hearts", FirstRowY);
        Image("Icon", row.Transform, BoostArt.HeartIcon, -590, 0, new Vector2(170, 170));
        Label("Name", row.Transform, "MORE HEARTS", -180, 38, 56f, Palette.White, 580f, TextAlign.MiddleLeft, outline: 5f);
        Label("What", row.Transform, "Room for 5 hearts, back in half the time.", -180, -40, 38f, Palette.Cream, 580f, TextAlign.MiddleLeft);
        var badge = Image("Count", row.Transform, BoostArt.CountBadge, 300, 0, new Vector2(140, 98));
        shop.numberHeart = Label("Value", badge.Transform, "3", 0, 4, 56f, Palette.White, 120f, outline: 4f);
        // Sits on the shop's object rather than on the row, and writes to the same count label as
        // the shop itself.
        var life = shop.GameObject.AddComponent<IAPManagerBuyLife>();
        life.numberLife = shop.numberHeart;
        // The product id serves both as the button's object name and as the argument of the
        // purchase, so the two stay equal. The caption is empty because the price label, filled
        // through lifePrice, takes its place.
        var store = Button(GameConstan.BUY_5_HEARTS, row.Transform, "", 560, 0, () => life.buyIAPs(GameConstan.BUY_5_HEARTS), Palette.Lettuce, 240f, 150f);
        life.lifePrice = Label("Price", store.Transform, "", 0, 4, 48f, Palette.White, 220f, outline: 4f);
        life.buttonBuy = shop.btnBuy = store.GameObject;
    }

    private static ItemBoostShop BoostRow(Transform card, int boost, float y, DataResources data, GameObject? gemShop, GameObject info)
    {
        var row = RowPanel(card, "Boost" + boost, y);
        var item = row.GameObject.AddComponent<ItemBoostShop>();
        // Counts on from Boost1, so the three kinds must have consecutive values in KindBoost:
        // boost 3 becomes Boost1 + 2.
        item.kind_Boost = (KindBoost)((int)KindBoost.Boost1 + boost - 1);
        item.gemPopup = gemShop;
        item.infoBoost = info;
        item.sprInfor = BoostArt.Info(boost);

        var icon = IconButton("Icon", row.Transform, BoostArt.Icon(boost), -590, 0, item.ShowInfo, new Vector2(170, 170));
        // Unlike the selector's lock, this one is left on, so it shows until something switches it
        // off through iConLock.
        var padlock = Image("Lock", icon.Transform, UpgradeArt.Padlock, 50, -40, new Vector2(80, 94));
        item.iConLock = padlock.GameObject;
        Label("Name", row.Transform, Boosts.Name(boost), -180, 38, 56f, Palette.White, 580f, TextAlign.MiddleLeft, outline: 5f);
        Label("What", row.Transform, Short(boost), -180, -40, 38f, Palette.Cream, 580f, TextAlign.MiddleLeft);
        var badge = Image("Count", row.Transform, BoostArt.CountBadge, 300, 0, new Vector2(140, 98));
        item.numberCurrent = Label("Value", badge.Transform, "0", 0, 4, 56f, Palette.White, 120f, outline: 4f);
        IconButton("Info", row.Transform, BoostArt.InfoButton, 430, 0, item.ShowInfo, new Vector2(150, 150));

        // The caption, gem and price are separate children laid over the picture, so a change of
        // the price or the number of uses in Boosts needs no new art.
        var buy = IconButton("Buy", row.Transform, data._bootShop.buy_button_able, 580, 0, item.ShowPopUpBuy);
        Label("Text", buy.Transform, "+" + Boosts.UsesPerPurchase, -46, 6, 56f, Palette.White, 100f, outline: 5f);
        Image("Gem", buy.Transform, data.spr_Gem_On, 30, 4, new Vector2(64, 64));
        Label("Amount", buy.Transform, Boosts.Price.ToString(CultureInfo.InvariantCulture), 76, 4, 52f, Palette.White, 60f, outline: 5f);
        item.buttonBuy = buy;
        return item;
    }

    /// <summary>A row's one line on its boost, short enough to stand beside the count.</summary>
    private static string Short(int boost) => boost switch
    {
        1 => "Nothing on the pans burns.",
        2 => "Every dish pays double.",
        _ => "Everything cooks in half the time.",
    };

    /// <summary>
    /// One popup serves all three boosts, so title, picture and text start empty. Its buyShop is
    /// still unset on return; Shop assigns it once the confirmation exists.
    /// </summary>
    private static InfoBoost InfoPopup(Transform root, DataResources data)
    {
        const float w = 1200f, h = 1080f, top = h * 0.5f;
        var (popupRoot, card) = Popup("InfoBoost", root, w, h, "");
        var info = popupRoot.AddComponent<InfoBoost>();
        Image("Ribbon", card.Transform, FlowArt.Ribbon(900, 200), 0, top - 10);
        info.title = Label("Title", card.Transform, "", 0, top + 6, 84f, Palette.White, 800f, outline: 7f);
        ClosesOnEscape(IconButton("Close", card.Transform, MapScenery.Sprites.CloseButton, w * 0.5f - 30, top - 40, info.ClosedInfo, new Vector2(140, 140)), popupRoot);
        // With no sprite yet there is no picture to take a size from, so the size is given
        // outright.
        info.imgInfor = Image("Picture", card.Transform, null, 0, 170, new Vector2(BoostArt.InfoW, BoostArt.InfoH));
        info.content = Label("Content", card.Transform, "", 0, -110, 50f, Palette.Charcoal, w - 120);
        info.content.Size = new Vector2(w - 120, 160);
        info.buyButton = BuyButton(card.Transform, "Buy", 0, -h * 0.5f + 120, info.OpenBuy, data, "BUY " + Boosts.UsesPerPurchase, 520f).GameObject;
        return info;
    }

    private static BuyBoostShop ConfirmPopup(Transform root, DataResources data, GameObject? gemShop)
    {
        const float w = 1100f, h = 700f;
        // Made before the popup and beside it, not around it, so it is drawn behind the card and
        // has to be shown and hidden separately, through bgBlack.
        var dim = Dimmer(root, "BuyBoostShopDim");
        dim.GameObject.SetActive(false);
        // Starts inactive and at hiddenX instead of the centre, so BuyBoostShop has to move it as
        // well as activate it.
        var popup = Node("BuyBoostShop", root, BuyBoostShop.hiddenX, 0);
        popup.SetActive(false);
        var confirm = popup.AddComponent<BuyBoostShop>();
        confirm.bgBlack = dim.GameObject;
        confirm.buyCoinGem = gemShop;
        confirm.cost = Boosts.Price;
        // The card takes clicks itself, so that a press on it does not reach the dimmer behind,
        // which is tied to the NO button below.
        var card = Image("Card", popup.Transform, UiSkin.Panel(w, h, Palette.Cream), 0, 0, raycast: true);
        confirm.title = Label("Title", card.Transform, $"{Boosts.UsesPerPurchase} more uses", 0, h * 0.5f - 90, 80f, Palette.Charcoal, w - 100);
        confirm.textContent = Label("Message", card.Transform, $"Buy {Boosts.UsesPerPurchase} uses for {Boosts.Price} gems?", 0, 40, 52f, Palette.Charcoal, w - 120);
        // BUY spans −70 to 390 and NO −430 to −130, which leaves a gap of 60; widening either
        // means moving it too.
        BuyButton(card.Transform, "Ok", 160, -h * 0.5f + 120, confirm.ButtonOk, data, "BUY", 460f);
        var close = Button("Cancel", card.Transform, "NO", -280, -h * 0.5f + 120, confirm.Closed, Palette.Tomato, 300f, 160f, 64f);
        ClosesOnEscape(close);
        dim.GameObject.AddComponent<DimmerClose>().close = close;
        return confirm;
    }
}
