using System.Numerics;
using Stovetide.Engine;
using static Stovetide.Game.BuilderKit;

namespace Stovetide.Game;

/// <summary>
/// The layout both upgrade screens share: the restaurant's room behind a grid of item cards, the map's top bar with
/// a back button, and the info popup. Each card shows the item at its level, three level stars, the price of the
/// next level (coins, or coins and gems), a padlock while it is locked and a gold badge at the last level.
/// </summary>
internal static class UpgradeScreenBuilder
{
    public const float TopBarY = 688f;
    public const float CardWidth = 470f, CardHeight = 290f;
    public const float ColumnStep = 500f, RowStep = 325f, FirstRowY = 372f;
    public const int Columns = 4;
    private static readonly Vector2 ArtBox = new(220, 180);
    private const float ArtX = -112f, ArtY = -22f, SideX = 112f;

    /// <summary>One item of a screen: its pictures at each level (several pictures stand side by side), and its popup captions.</summary>
    public sealed record ItemSpec(string Name, int IdProduct, Func<int, Sprite?[]> Pictures, bool Cumulative, string Caption1, string Caption2);

    public sealed class ScreenParts
    {
        public required GameObject Root;
        public required UpgradeManage Manage;
        public required Transform Grid, Popups;
        public required TopBarMap TopBar;
        public required Button Back;
    }

    public static ScreenParts Screen(Scene scene, bool grill, Sprite room, string title)
    {
        var data = GameContent.EnsureLoaded().data;
        var root = new GameObject("Canvas", scene);
        root.SetActive(false);
        var manage = root.AddComponent<UpgradeManage>();
        manage.grill = grill;
        var music = root.AddComponent<AudioSource>();
        music.Group = AudioGroup.Music;
        manage.music = music;

        Image("Room", root.Transform, room, 0, 0, new Vector2(FullWidth, Canvas.Height + 200), Color.White);
        // A warm veil keeps the room behind the cards quiet.
        Image("Veil", root.Transform, null, 0, 0, new Vector2(FullWidth, Canvas.Height + 200), Palette.Cream.WithAlpha(grill ? 0.35f : 0.45f));
        var grid = Node("Items", root.Transform);

        var bar = Node("TopBar", root.Transform, 0, TopBarY);
        // Popups come after the bar, so their dim covers it too.
        var popups = Node("Popups", root.Transform);
        var topBar = HeartsBuilder.MapTopBar(bar.Transform, popups.Transform, data);
        // Between the free-gem pill and BACK.
        Label("Title", bar.Transform, title, 690, 0, 42f, Palette.White, 200f, outline: 5f);
        var back = ClosesOnEscape(Button("Back", bar.Transform, "BACK", 905, 0, manage.BackMap, Palette.Tomato, 200f, 150f, 56f));
        return new ScreenParts { Root = root, Manage = manage, Grid = grid.Transform, Popups = popups.Transform, TopBar = topBar, Back = back };
    }

    /// <summary>Where card <paramref name="i"/> of <paramref name="count"/> stands: rows of four, a short last row centred.</summary>
    public static Vector2 CardAt(int i, int count)
    {
        int row = i / Columns, col = i % Columns;
        int inRow = Math.Min(Columns, count - row * Columns);
        float x = (col - (inRow - 1) * 0.5f) * ColumnStep;
        return new Vector2(x, FirstRowY - row * RowStep);
    }

    /// <summary>
    /// Builds one card as a child of <paramref name="grid"/>; <paramref name="attach"/> adds the item component and hands
    /// it the level objects (entries 0–2 by level, entry 4 the last-level badge). Children, in order: 0 card,
    /// 1 pictures, 2 name, 3 price, 4 coins-and-gems price, 5 badge, 6 lock.
    /// </summary>
    public static UpgradeItem Item(Transform grid, ItemSpec entry, Vector2 at, DataResources data, UpgradePopupParts popup,
        Func<GameObject, GameObject?[], UpgradeItem> attach)
    {
        var node = Node(entry.Name, grid, at.X, at.Y);
        Image("Card", node.Transform, UiSkin.Panel(CardWidth, CardHeight, Palette.Cream, 34f), 0, 0, raycast: true);

        var art = Node("Art", node.Transform);
        var levels = new GameObject?[5];
        var pips = Node("Pips", art.Transform, SideX, 42);
        for (int p = 0; p < 3; p++) Image($"Pip{p}", pips.Transform, UpgradeArt.PipOff, (p - 1) * 58f, 0, new Vector2(52, 52));
        for (int k = 1; k <= 3; k++)
        {
            var level = Node($"Level{k}", art.Transform);
            if (entry.Cumulative) Stacked(level.Transform, entry.Pictures(k), k - 1);
            else SideBySide(level.Transform, entry.Pictures(k));
            for (int p = entry.Cumulative ? k - 1 : 0; p < k; p++)
                Image($"Pip{p}", level.Transform, UpgradeArt.PipOn, SideX + (p - 1) * 58f, 42, new Vector2(52, 52));
            level.SetActive(false);
            levels[k - 1] = level;
        }

        var name = Label("Name", node.Transform, "", 0, 108, 40f, Palette.Charcoal, CardWidth - 24);

        var single = Image("Price", node.Transform, data.spr_Button_On, SideX, -50, new Vector2(180, 60));
        var coin = Image("Coin", single.Transform, data.spr_Coin_On, -62, 2, new Vector2(50, 50));
        var price = Label("Value", single.Transform, "", 22, 2, 40f, UpgradeItem.PriceOn, 120f);

        var both = Node("PriceAll", node.Transform, SideX, -28);
        var coinPlate = Image("Coins", both.Transform, data.spr_Button_On, 0, 0, new Vector2(192, 56));
        var coinAll = Image("Coin", coinPlate.Transform, data.spr_Coin_On, -66, 2, new Vector2(48, 48));
        var coins = Label("Value", coinPlate.Transform, "", 22, 2, 38f, UpgradeItem.PriceOn, 130f);
        var gemPlate = Image("Gems", both.Transform, data.spr_Button_On, 0, -64, new Vector2(192, 56));
        var gemAll = Image("Gem", gemPlate.Transform, data.spr_Gem_On, -66, 2, new Vector2(48, 48));
        var gems = Label("Value", gemPlate.Transform, "", 22, 2, 38f, UpgradeItem.PriceOn, 130f);

        var max = Image("Max", node.Transform, UpgradeArt.MaxBadge, SideX, -50, new Vector2(200, 80));
        Label("Text", max.Transform, "MAX", 0, 3, 44f, Palette.White, 180f, outline: 4f);
        max.GameObject.SetActive(false);
        levels[4] = max.GameObject;

        var lockNode = Node("Lock", node.Transform, ArtX, ArtY);
        // Light enough that the level already owned still shows under the padlock.
        Image("Veil", lockNode.Transform, UiSkin.Panel(ArtBox.X + 20, ArtBox.Y + 30, Palette.Cream.WithAlpha(0.5f), 30f), 0, 0);
        Image("Padlock", lockNode.Transform, UpgradeArt.Padlock, 0, 22, new Vector2(96, 112));
        var unlockAt = Label("Level", lockNode.Transform, "", 0, -62, 36f, Palette.Charcoal, ArtBox.X + 20);
        lockNode.SetActive(false);

        var item = attach(node, levels);
        item.idProduct = entry.IdProduct;
        item.caption1 = entry.Caption1;
        item.caption2 = entry.Caption2;
        item.iconLock = lockNode;
        item.txtUnlock = unlockAt;
        item.objPrice = single.GameObject;
        item.txtPrice = price;
        item.imgCoin_Price = coin;
        item.objPriceAll = both;
        item.txtPriceCoin = coins;
        item.txtPriceGem = gems;
        item.imgCoin_PriceAll = coinAll;
        item.imgGem_PriceAll = gemAll;
        item.popupInfo = popup.Root;
        (item.txt1, item.txt2, item.txt3, item.txt4) = (popup.Txt1, popup.Txt2, popup.Txt3, popup.Txt4);
        item.txtName = name;
        return item;
    }

    /// <summary>Several pictures (pans) overlapping in a row, the whole fitted into the art box.</summary>
    private static void SideBySide(Transform level, Sprite?[] pictures)
    {
        int n = pictures.Length;
        if (n == 0 || pictures[0] is not { } first) return;
        var size = first.NativeSize;
        const float overlap = 0.62f;
        float width = size.X * (1 + overlap * (n - 1));
        float k = MathF.Min(ArtBox.X / width, ArtBox.Y / size.Y);
        for (int j = 0; j < n; j++)
        {
            if (pictures[j] is not { } s) continue;
            float x = ArtX + (j - (n - 1) * 0.5f) * size.X * overlap * k;
            Image($"Picture{j}", level, s, x, ArtY, s.NativeSize * k);
        }
    }

    /// <summary>One more plate on the stack: plate <paramref name="i"/> sits a little higher than the one under it.</summary>
    private static void Stacked(Transform level, Sprite?[] pictures, int i)
    {
        if (pictures.Length == 0 || pictures[0] is not { } s) return;
        var size = UpgradeIcons.Fit(s.NativeSize, ArtBox * new Vector2(1f, 0.72f));
        Image("Picture", level, s, ArtX, ArtY - 34 + i * 30, size);
    }

    /// <summary>The info popup's parts the items write into.</summary>
    public sealed class UpgradePopupParts
    {
        public required GameObject Root;
        public required UpgradePopup Popup;
        public required Text Txt1, Txt2, Txt3, Txt4;
        public required Button Buy;
        public required Button Close;
    }

    /// <summary>The info popup, hidden off the left edge; <paramref name="attach"/> adds the restaurant's popup component.</summary>
    public static UpgradePopupParts Popup(Transform popups, DataResources data, Func<GameObject, UpgradePopup> attach)
    {
        const float w = 1320f, h = 1060f, top = h * 0.5f;
        var dim = Dimmer(popups, "BgBlack");
        dim.GameObject.SetActive(false);
        var root = Node("InfoProduct", popups, UpgradePopup.hiddenX, 0);
        root.SetActive(false);
        var popup = attach(root);
        Image("Card", root.Transform, UiSkin.Panel(w, h, Palette.Cream), 0, 0, raycast: true);
        Image("Ribbon", root.Transform, FlowArt.Ribbon(1040, 200), 0, top - 10);
        var name = Label("Name", root.Transform, "", 0, top + 6, 80f, Palette.White, 900f, outline: 8f);
        var close = ClosesOnEscape(IconButton("Close", root.Transform, MapScenery.Sprites.CloseButton, w * 0.5f - 40, top - 50, popup.Closed, new Vector2(150, 150)));
        dim.GameObject.AddComponent<DimmerClose>().close = close;

        const float iconsY = 190f, valueX = 360f;
        Image("NowBack", root.Transform, UiSkin.Panel(360, 300, Palette.WoodLight.WithAlpha(0.35f), 50f), -valueX, iconsY);
        Image("NextBack", root.Transform, UiSkin.Panel(360, 300, Palette.Lettuce.WithAlpha(0.3f), 50f), valueX, iconsY);
        var now = Image("IconNow", root.Transform, null, -valueX, iconsY, UpgradeIcons.IconBox);
        var next = Image("IconNext", root.Transform, null, valueX, iconsY, UpgradeIcons.IconBox);
        Image("Arrow", root.Transform, UpgradeArt.Arrow, 0, iconsY, new Vector2(160, 120));
        Label("Now", root.Transform, "NOW", -valueX, iconsY + 180, 40f, Palette.Outline, 300f);
        Label("Next", root.Transform, "NEXT", valueX, iconsY + 180, 40f, Palette.Outline, 300f);

        var txt1 = Label("Value1", root.Transform, "", -valueX, -40, 76f, Palette.Charcoal, 340f);
        var caption1 = Label("Caption1", root.Transform, "", 0, -40, 44f, Palette.Outline, 380f);
        var txt2 = Label("Value2", root.Transform, "", valueX, -40, 76f, UpgradeItem.PriceOn, 340f);
        var second = Node("Row2", root.Transform, 0, -150);
        var txt3 = Label("Value3", second.Transform, "", -valueX, 0, 76f, Palette.Charcoal, 340f);
        var caption2 = Label("Caption2", second.Transform, "", 0, 0, 44f, Palette.Outline, 380f);
        var txt4 = Label("Value4", second.Transform, "", valueX, 0, 76f, UpgradeItem.PriceOn, 340f);

        var buy = Button("Buy", root.Transform, "", 0, -380, popup.Upgrade, Palette.Lettuce, 640f, 180f);
        Label("Text", buy.Transform, "UPGRADE", -110, 4, 64f, Palette.White, 360f, outline: 5f);
        var cost = Node("Cost", buy.Transform, 170, 0);
        var coinRow = Node("CoinRow", cost.Transform, 0, 28);
        Image("Coin", coinRow.Transform, data.spr_Coin_On, -70, 0, new Vector2(64, 64));
        var buyCoins = Label("Coins", coinRow.Transform, "", 20, 0, 52f, Palette.White, 140f, outline: 4f);
        var gemRow = Node("Gems", cost.Transform, 0, -36);
        Image("Gem", gemRow.Transform, data.spr_Gem_On, -70, 0, new Vector2(60, 60));
        var buyGems = Label("Amount", gemRow.Transform, "", 20, 0, 52f, Palette.White, 140f, outline: 4f);

        var notices = NoticePopups.Ensure();
        popup.nameItem = name;
        popup.bgBlack = dim.GameObject;
        popup.img_Icon_Pan1 = now;
        popup.img_Icon_Pan2 = next;
        popup.txtCaption1 = caption1;
        popup.txtCaption2 = caption2;
        popup.rowSecond = second;
        popup.txtBuyCoins = buyCoins;
        popup.txtBuyGems = buyGems;
        popup.buyGems = gemRow;
        var shops = ShopsBuilder.In(popups);
        popup.buyCoin = shops?.Coin.GameObject ?? notices.popupNoEnoughCoin;
        popup.buyGem = shops?.Gem.GameObject ?? notices.popupNoEnoughGem;
        shops?.BringToFront();
        return new UpgradePopupParts { Root = root, Popup = popup, Txt1 = txt1, Txt2 = txt2, Txt3 = txt3, Txt4 = txt4, Buy = buy, Close = close };
    }
}
