/*
 * Makes the objects that a level copies while it runs and stores them in the catalogue's template
 * slots, except the coin star, which is cached by template scene. Ensure runs as a level is built:
 * it creates what is missing, then repaints the order banners on every call, because upgrade
 * levels can change between levels. Banner lays out the bubble and its blank item pictures, and
 * Paint fills them from the order tables in PlayerController. Banner n therefore has to match
 * order n in length and position.
 */
using System.Numerics;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// The templates the level's components copy: order banners food1 … food18, the coin-pile text, the combo
/// banner, the reaction bubble and the coin star. Built once per catalogue, in the template store.
/// </summary>
internal static class RestaurantTemplates
{
    /// <summary>Order kinds 18 and 19 share the last banner.</summary>
    private const int BannerCount = 18;
    /// <summary>
    /// Applied to the bubble, the items and their spacing alike, so a three-item banner shrinks as
    /// a whole.
    /// </summary>
    private const float ThreeItemScale = 0.76f;
    private const float ItemSpacing = 140f;
    /// <summary>Centre of the bubble's body above the picture's centre (the tail takes the bottom).</summary>
    private const float BodyCentreY = 14f;

    /// <summary>
    /// Weak keys let a template scene go once nothing else holds it, and its star with it.
    /// </summary>
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Scene, GameObject> CoinStars = new();

    /// <summary>Fills the empty template slots of <paramref name="data"/> and refreshes the pictures that follow upgrades.</summary>
    public static void Ensure(DataResources data)
    {
        var store = GameRuntime.Current.Scenes.Templates;
        var t = data.Templates;
        t.Bonus ??= Bonus(store);
        t.Combo ??= Combo(store);
        t.expressions ??= Reaction(store, data);
        t.tutorial.tutorial ??= LevelTourBuilder.Template<TutorialController>(store, "Tutorial");
        // The first slot stands for all eighteen, since Banners fills them together.
        if (data._order.food1 == null) Banners(store, data);
        if (data._order2.food1 == null) GrillBanners(store, data);
        RefreshFixedItems(data);
        RefreshGrillItems(data);
    }

    /// <summary>The star a collected coin pile sends to the top bar.</summary>
    public static GameObject CoinStar(DataResources data)
    {
        var store = GameRuntime.Current.Scenes.Templates;
        // A star that has been destroyed is replaced, and AddOrUpdate then overwrites its old
        // entry.
        if (CoinStars.TryGetValue(store, out var star) && star.IsAlive()) return star;
        var root = new GameObject("CoinStar", store);
        var img = BuilderKit.Image("Star", root.Transform, data.Icons.coin, 0, 0, new Vector2(90, 90));
        img.GameObject.AddComponent<StarEffect>().time = 0.8f;
        CoinStars.AddOrUpdate(store, root);
        return root;
    }

    /// <summary>
    /// The text shown over a coin pile; "+0" is a placeholder that BonusController can replace
    /// through textCoin.
    /// </summary>
    private static GameObject Bonus(Scene store)
    {
        var root = new GameObject("Bonus", store);
        var text = BuilderKit.Label("Text", root.Transform, "+0", 0, 0, 72, Palette.Mustard, 300, outline: 6f);
        root.AddComponent<BonusController>().textCoin = text;
        return root;
    }

    private static GameObject Combo(Scene store)
    {
        var root = new GameObject("Combo", store);
        var banner = BuilderKit.Image("Banner", root.Transform, UiSkin.Panel(420, 190, Palette.Mustard, 60), 0, 120);
        // At zero scale the banner and its two labels are invisible until something scales it up.
        // The coins label hangs from the root, so it is not affected.
        banner.Transform.LocalScale = Vector3.Zero;
        BuilderKit.Label("Title", banner.Transform, "COMBO", 0, 36, 64, Palette.White, 400, outline: 5f);
        var count = BuilderKit.Label("Count", banner.Transform, "+3", 0, -40, 72, Palette.White, 400, outline: 5f);
        var coins = BuilderKit.Label("Coins", root.Transform, "+10Coins", 0, 120, 56, Palette.Mustard, 500, outline: 5f);
        var combo = root.AddComponent<ComboController>();
        combo.conbo = banner.GameObject;
        combo.textCombo = count;
        combo.textCoin = coins;
        combo.numberCoins = 10;
        return root;
    }

    /// <summary>
    /// The face sits inside the bubble and follows it, while the coins text is a child of the root.
    /// The three sprites are the pictures the controller can choose from, and the heart is the one
    /// shown at first.
    /// </summary>
    private static GameObject Reaction(Scene store, DataResources data)
    {
        var root = new GameObject("expressions", store);
        var bubble = BuilderKit.Image("Bubble", root.Transform, data.scene.orderBanner1, 0, 0, new Vector2(160, 160));
        var face = BuilderKit.Image("Express", bubble.Transform, data.Icons.heart, 0, 12, new Vector2(90, 90));
        var coins = BuilderKit.Label("Coins", root.Transform, "", 0, 110, 48, Palette.Mustard, 300, outline: 4f);
        var r = root.AddComponent<ExpressionsController>();
        r.ExpressImage = face;
        r.sprite1 = data.Icons.heart;
        r.sprite2 = data.starFull;
        r.sprite3 = data.Icons.coin;
        r.numberCoinText = coins;
        return root;
    }

    private static void Banners(Scene store, DataResources data)
    {
        var o = data._order;
        var made = new GameObject[BannerCount];
        // The length of each order decides how many item pictures its banner gets, so the table
        // needs at least 18 entries.
        for (int n = 0; n < made.Length; n++) made[n] = Banner(store, data, "food" + (n + 1), PlayerController.BurgerBarOrders[n].Length);
        (o.food1, o.food2, o.food3, o.food4, o.food5, o.food6, o.food7, o.food8, o.food9) =
            (made[0], made[1], made[2], made[3], made[4], made[5], made[6], made[7], made[8]);
        (o.food10, o.food11, o.food12, o.food13, o.food14, o.food15, o.food16, o.food17, o.food18) =
            (made[9], made[10], made[11], made[12], made[13], made[14], made[15], made[16], made[17]);
    }

    private static void GrillBanners(Scene store, DataResources data)
    {
        var o = data._order2;
        // Sized by the grill's own table, yet the assignments below read up to made[17], so that
        // table must hold at least 18 orders.
        var made = new GameObject[PlayerController.GrillOrders.Length];
        for (int n = 0; n < made.Length; n++) made[n] = Banner(store, data, "grillFood" + (n + 1), PlayerController.GrillOrders[n].Length);
        (o.food1, o.food2, o.food3, o.food4, o.food5, o.food6, o.food7, o.food8, o.food9) =
            (made[0], made[1], made[2], made[3], made[4], made[5], made[6], made[7], made[8]);
        (o.food10, o.food11, o.food12, o.food13, o.food14, o.food15, o.food16, o.food17, o.food18) =
            (made[9], made[10], made[11], made[12], made[13], made[14], made[15], made[16], made[17]);
    }

    private static GameObject Banner(Scene store, DataResources data, string name, int count)
    {
        var root = new GameObject(name, store);
        // One and two items have their own bubble; any other count takes the three-item one. Only
        // a count of exactly three is scaled down.
        var bubbleArt = count switch { 1 => data.scene.orderBanner1, 2 => data.scene.orderBanner2, _ => data.scene.orderBanner3 };
        float scale = count == 3 ? ThreeItemScale : 1f;
        BuilderKit.Image("Bubble", root.Transform, bubbleArt, 0, 0, bubbleArt.NativeSize * scale);
        var items = new Image[count];
        for (int i = 0; i < count; i++)
        {
            // Centres the row on x = 0. One item sits at 0, two at -70 and 70, and three at
            // -106.4, 0 and 106.4 because the spacing shrinks to 140 * 0.76.
            float x = (i - (count - 1) / 2f) * ItemSpacing * scale;
            // Left without a sprite until Paint supplies one.
            var item = BuilderKit.Image("Item" + i, root.Transform, null, x, BodyCentreY * scale, new Vector2(128, 128));
            item.Transform.LocalScale = new Vector3(scale);
            items[i] = item;
        }
        root.AddComponent<MenuOrder>().listFood = items;
        return root;
    }

    /// <summary>Drinks and fries (written straight into an order) are drawn into the banners as the player's kitchen makes them.</summary>
    private static void RefreshFixedItems(DataResources data)
    {
        // Upgrade levels count from 1 and the list from 0. Level 0 is raised to 1 and reads entry
        // 0, and a level past the end reads the last entry. The list must not be empty, because
        // Math.Clamp throws when its maximum is below its minimum.
        var art = data.listUpgrade_Mode1;
        var soda = art[Math.Clamp(GameSetting.SodaUp, 1, art.Count) - 1].soda.order;
        var fries = art[Math.Clamp(GameSetting.FriedUp, 1, art.Count) - 1].fried.order;
        var burger = art[Math.Clamp(GameSetting.BurgerUp, 1, art.Count) - 1].burgers[1].order;
        var o = data._order;
        // The banners are listed in the same order as the table. Code 8 becomes the soda and 9 the
        // fries; every other code gets the burger picture at index 1.
        Paint([o.food1, o.food2, o.food3, o.food4, o.food5, o.food6, o.food7, o.food8, o.food9,
            o.food10, o.food11, o.food12, o.food13, o.food14, o.food15, o.food16, o.food17, o.food18],
            PlayerController.BurgerBarOrders, code => code switch { 8 => soda, 9 => fries, _ => burger });
    }

    /// <summary>Beer and bread, likewise, in the grill's banners.</summary>
    private static void RefreshGrillItems(DataResources data)
    {
        // Follows the same level-to-index rule as the burger bar, with the grill's own list and
        // upgrade levels.
        var art = data.listUpgrade_Mode2;
        var beer = art[Math.Clamp(GameSetting.m2_BeerUp, 1, art.Count) - 1].beer.order;
        var bread = art[Math.Clamp(GameSetting.m2_BreadUp, 1, art.Count) - 1].bread.order;
        var steak = art[Math.Clamp(GameSetting.m2_MeatUp, 1, art.Count) - 1].steaks[1].order;
        var o = data._order2;
        // Here 12 is the beer and 13 the bread, and the remaining codes show the steak at index 1.
        Paint([o.food1, o.food2, o.food3, o.food4, o.food5, o.food6, o.food7, o.food8, o.food9,
            o.food10, o.food11, o.food12, o.food13, o.food14, o.food15, o.food16, o.food17, o.food18],
            PlayerController.GrillOrders, code => code switch { 12 => beer, 13 => bread, _ => steak });
    }

    /// <summary>
    /// Pairs banner n with order n and item i with code i. It paints the shared templates in place,
    /// so copies made afterwards start with the new pictures.
    /// </summary>
    private static void Paint(GameObject?[] banners, int[][] orders, Func<int, Sprite> picture)
    {
        for (int n = 0; n < banners.Length; n++)
        {
            var menu = banners[n]?.GetComponent<MenuOrder>();
            // An empty slot, or a banner without a MenuOrder, is passed over and the rest are
            // still painted.
            if (menu == null) continue;
            var items = orders[n];
            // Stops at the shorter of the two, so a difference in length leaves items unpainted
            // instead of failing.
            for (int i = 0; i < items.Length && i < menu.listFood.Length; i++)
            {
                var img = menu.listFood[i];
                img.Sprite = picture(items[i]);
                // Replaces the 128 by 128 size from Banner with the sprite's own. The reduction
                // for three items survives because it is held in LocalScale, not in the size.
                img.SetNativeSize();
            }
        }
    }
}
