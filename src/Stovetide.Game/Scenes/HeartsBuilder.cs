using System.Numerics;
using Stovetide.Engine;
using static Stovetide.Game.BuilderKit;

namespace Stovetide.Game;

/// <summary>
/// Layout of the hearts: the map's top bar with hearts, countdown, coins and gems; the heart purchase popup; the
/// gameplay popup that asks before leaving a level.
/// </summary>
public static class HeartsBuilder
{
    // The heart bar, relative to the top bar's centre.
    private const float HeartBarX = -660f;
    private const float HeartPanelWidth = 640f, PillHeight = 116f;
    private const float FirstHeartX = -250f, HeartStep = 94f, HeartSize = 92f;
    private const float AddHeartX = 240f;
    private const float TagY = -92f, TagWidth = 240f, TagHeight = 84f;
    private const float CounterWidth = 300f, CoinsX = -130f, GemsX = 230f;
    private const float NumberSize = 56f;
    private const float FreeGemX = 492f, FreeGemWidth = 166f;

    /// <summary>
    /// Fills the map's top bar <paramref name="bar"/> (hearts with their countdown, coins, gems) and places the heart
    /// purchase popup under <paramref name="popups"/>. The shops' buttons wait, hidden, for the shops.
    /// </summary>
    public static TopBarMap MapTopBar(Transform bar, Transform popups, DataResources data)
    {
        // The holder that keeps the time the game was left, so hearts come back for the time away.
        AdsC.Ensure();
        var top = bar.GameObject.AddComponent<TopBarMap>();
        top.heart_on = HeartsArt.HeartOn;
        top.heart_off = HeartsArt.HeartOff;
        top.heart_ice = HeartsArt.HeartIce;
        HeartBar(bar, top);
        top.txtCoins = Counter(bar, "Coins", CoinsX, data.Icons.coin, top.ShowCoinPopup);
        top.txtGems = Counter(bar, "Gems", GemsX, data.spr_Gem_On, top.ShowGemPopup);
        top.buyHeart = BuyHeartPopup(popups, data);

        var shops = ShopsBuilder.Build(popups, data);
        top.coinPopup = shops.Coin.GameObject;
        top.gemPopup = top.buyHeart.gemPopup = shops.Gem.GameObject;
        top.buyHeart.RewardHeartPopUp = ShopsBuilder.HeartReward(shops.Holder.Transform);
        FreeGem(bar, top, data);
        top.watchAdPopup = ShopsBuilder.WatchAdPopup(shops.Holder.Transform, data, shops.Reward.GameObject).GameObject;
        // The reward popup comes over the free-gem popup it follows.
        shops.Reward.Transform.SetAsLastSibling();
        return top;
    }

    // Children in this order: the heart slots start at child 3 (HeartControl finds a lost heart's slot by it).
    private static void HeartBar(Transform bar, TopBarMap top)
    {
        var hearts = Node("Hearts", bar, HeartBarX, 0);
        var panel = Image("Panel", hearts.Transform, HeartsArt.Pill(HeartPanelWidth, PillHeight), 0, 0, raycast: true);
        panel.GameObject.AddComponent<Button>().OnClick.AddListener(top.ClickBuyHeart);

        var tag = Image("Timer", hearts.Transform, HeartsArt.Tag(TagWidth, TagHeight), FirstHeartX + 2 * HeartStep, TagY);
        top.txtTimeHeart = Label("Value", tag.Transform, TopBarMap.Full, 0, 2, 52f, Palette.White, TagWidth - 20, outline: 4f);

        var add = IconButton("AddHeart", hearts.Transform, HeartsArt.AddButton, AddHeartX, 0, top.ClickBuyHeart, new Vector2(84, 84));
        top.imgAddHeart = add.GameObject.GetComponent<Image>();

        for (int i = 0; i < top.Heart.Length; i++)
            top.Heart[i] = Image($"Heart{i + 1}", hearts.Transform, HeartsArt.HeartOn, FirstHeartX + i * HeartStep, 2, new Vector2(HeartSize, HeartSize));

        var flying = Image("FlyingHeart", hearts.Transform, HeartsArt.HeartOn, FirstHeartX, 2, new Vector2(HeartSize, HeartSize));
        flying.GameObject.SetActive(false);
        hearts.AddComponent<HeartControl>().heartAnimation = flying.GameObject;
    }

    private static Text Counter(Transform bar, string name, float x, Sprite icon, Action shop)
    {
        var pill = Image(name, bar, HeartsArt.Pill(CounterWidth, PillHeight), x, 0);
        Image("Icon", pill.Transform, icon, -CounterWidth * 0.5f + 50, 4, new Vector2(96, 96));
        // Between the icon and the plus, so five digits still clear both.
        var value = Label("Value", pill.Transform, "0", 26, 4, NumberSize, Palette.Charcoal, CounterWidth - 144);
        IconButton("Shop", pill.Transform, HeartsArt.AddButton, CounterWidth * 0.5f - 10, 0, shop, new Vector2(72, 72));
        // The whole pill opens the shop too.
        pill.RaycastTarget = true;
        pill.GameObject.AddComponent<Button>().OnClick.AddListener(shop);
        return value;
    }

    // The free-gem button, and in its place while the next video waits, the wait's countdown.
    private static void FreeGem(Transform bar, TopBarMap top, DataResources data)
    {
        var button = IconButton("FreeGem", bar, HeartsArt.Pill(FreeGemWidth, PillHeight), FreeGemX, 0, top.ShowWatchAd);
        // Gem and word both inside the pill's rounded ends.
        Image("Gem", button.Transform, data.spr_Gem_On, -46, 6, new Vector2(64, 64));
        Label("Free", button.Transform, "FREE", 30, 4, 34f, Palette.Tomato, 100f);
        top.WatchAdsPopup = button;
        var wait = Image("FreeGemWait", bar, HeartsArt.Pill(FreeGemWidth, PillHeight), FreeGemX, 0, color: new Color(0.8f, 0.8f, 0.8f, 1f));
        top.TimeWatchAds = Label("Countdown", wait.Transform, "05:00", 0, 4, 48f, Palette.Charcoal, FreeGemWidth - 20);
        top.DelayTimePopup = wait.GameObject;
        wait.GameObject.SetActive(false);
    }

    /// <summary>The heart purchase popup: a full refill for 5 gems, or a video for one heart; hidden until asked for.</summary>
    public static BuyHeart BuyHeartPopup(Transform parent, DataResources data)
    {
        const float w = 1560f, h = 900f;
        const float top = h * 0.5f, buttonsY = -h * 0.5f + 130f;
        var (root, card) = Popup("BuyHeart", parent, w, h, "");
        var popup = root.AddComponent<BuyHeart>();
        Image("Ribbon", card.Transform, FlowArt.Ribbon(900, 200), 0, top - 10);
        Label("Title", card.Transform, "LIVES", 0, top + 6, 104f, Palette.White, 700f, outline: 8f);
        ClosesOnEscape(IconButton("Close", card.Transform, MapScenery.Sprites.CloseButton, w * 0.5f - 30, top - 40, popup.ClosedPopup, new Vector2(140, 140)), root);

        var big = Image("Heart", card.Transform, HeartsArt.HeartOn, 0, 150, new Vector2(240, 240));
        Image("Plus", big.Transform, HeartsArt.AddButton, 90, -80, new Vector2(96, 96));
        popup.content = Label("Content", card.Transform, BuyHeart.BuyLifeText, 0, -70, 48f, Palette.Charcoal, w - 100);

        var yes = Button("Yes", card.Transform, "YES", -330, buttonsY, popup.Buy1Heart, Palette.Lettuce, 520f, 160f, 72f);
        var price = Node("Price", yes.Transform, 140, 4);
        Image("Gem", price.Transform, data.spr_Gem_On, 0, 0, new Vector2(80, 80));
        Label("Amount", price.Transform, BuyHeart.RefillGems.ToString(System.Globalization.CultureInfo.InvariantCulture), 58, 0, 64f, Palette.White, 80f, outline: 5f);
        yes.Transform.Find("Text")!.LocalPosition = new Vector3(-60, 4, 0);

        popup.watchVideoForHeart = Button("WatchAndPlay", card.Transform, "WATCH & PLAY", 330, buttonsY, popup.watchAndPlay, Palette.Sky, 520f, 160f, 60f);
        // Where the video button stood while the next video waits.
        var wait = Image("Wait", card.Transform, UiSkin.ButtonFace(520f, 160f, Color.FromHex("#A8A29A")), 330, buttonsY);
        Image("Clock", wait.Transform, data.Icons.timer, -150, 2, new Vector2(96, 96));
        popup.TimeWatchAdsForHeart = Label("Countdown", wait.Transform, "30:00", 40, 4, 64f, Palette.White, 300f, outline: 5f);
        popup.timePopup = wait.GameObject;
        wait.GameObject.SetActive(false);
        return popup;
    }

    /// <summary>
    /// The leave-level popup of the gameplay scene: leave for one heart, stay and play on, or refill the hearts for
    /// 5 gems and play the level again. Hidden until the pause popup asks.
    /// </summary>
    public static GameObject LeaveLevelPopup(Transform canvas, GameManage manage)
    {
        const float w = 1240f, h = 940f;
        var (root, card) = Popup("LostHeart", canvas, w, h, "Leave the level?", 88f);
        var lost = root.AddComponent<LostHeart>();

        var heart = Image("Heart", card.Transform, HeartsArt.HeartOn, -60, 190, new Vector2(180, 180));
        Label("Cost", heart.Transform, "-1", 150, -10, 96f, Palette.Tomato, 200f, outline: 6f);
        Label("Message", card.Transform, "Leaving now costs a heart.", 0, 20, 56f, Palette.Charcoal, w - 120);

        Button("Leave", card.Transform, "LEAVE", -290, -160, lost.BackMap, Palette.Tomato, 480f, 150f, 64f);
        ClosesOnEscape(Button("Stay", card.Transform, "STAY", 290, -160, () =>
        {
            // The pause button counts pauses and resumes; staying is a resume like Continue.
            manage.ResumeGame();
            lost.ClosedPopUp();
        }, Palette.Lettuce, 480f, 150f, 64f), root);

        var refill = Button("Refill", card.Transform, "FULL LIVES & REPLAY", 0, -340, lost.BuyHeart, Palette.Sky, 1060f, 140f, 56f);
        refill.Transform.Find("Text")!.LocalPosition = new Vector3(-80, 4, 0);
        var price = Node("Price", refill.Transform, 380, 4);
        Image("Gem", price.Transform, DataManager.instance!.data.spr_Gem_On, 0, 0, new Vector2(80, 80));
        Label("Amount", price.Transform, BuyHeart.RefillGems.ToString(System.Globalization.CultureInfo.InvariantCulture), 58, 0, 64f, Palette.White, 80f, outline: 5f);
        return root;
    }
}
