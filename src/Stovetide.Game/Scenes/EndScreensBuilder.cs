/*
 * Builds the end-of-level screens in code and hands each one's pieces to the component that drives
 * it. The offers, the win screen and the lost screen start from Screen, which gives a hidden root
 * with a dimmer and a ribbon card; the double-coin badge is built on its own under the top bar.
 * Buttons are bound to methods of GameManage or of the screen's own component. The second-chance
 * offers must be built and stored in the manager before LostScreen runs, because it links itself
 * to them.
 */
using System.Numerics;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// The screens a level ends on, for both restaurants' gameplay scenes: the second-chance offers, the win screen,
/// the lost screen with its heart purchase popup, and the double-coin badge.
/// Each returns its root, hidden until the manager shows it.
/// </summary>
public static class EndScreensBuilder
{
    // Card and ribbon shared by the screens
    private const float CardW = 1250f, CardH = 860f;
    /// <summary>
    /// Measured from the card, since the character is a child of it; the negative X puts the
    /// character on the left, clear of the rows at ContentX.
    /// </summary>
    private const float CharacterX = -560f, CharacterY = -160f;
    /// <summary>Rows and buttons of the cards sit right of the character.</summary>
    private const float ContentX = 110f;
    private const float ButtonsY = -320f;

    /// <summary>
    /// Looked up on each use, so no sprites are held here between scenes.
    /// </summary>
    private static EndScreenSprites Sprites => EndScreenArt.Sprites;

    /// <summary>The extra-customers offer, or with <paramref name="extraTime"/> the extra-time offer.</summary>
    public static GameObject SecondChance(Transform parent, GameManage manage, DataResources art, bool extraTime)
    {
        // Both offers use the same layout and the same NeedBuyCus component; extraTime changes
        // only the name, texts, icon and the buy handler.
        var (root, card) = Screen(parent, extraTime ? "CusBuyTime" : "CusBuy", extraTime ? "30 more seconds?" : "3 more customers?", Palette.Mustard, 1150, 800);
        var offer = root.AddComponent<NeedBuyCus>();

        var badge = BuilderKit.Image("Offer", card.Transform, UiSkin.Panel(280, 280, Palette.Sky.WithAlpha(0.3f), 140), -330, 90);
        BuilderKit.Image("Icon", badge.Transform, extraTime ? art.Icons.timer : art.Icons.people_icon, 0, 0, new Vector2(200, 200));
        BuilderKit.Label("Amount", badge.Transform, extraTime ? "+30" : "+3", 80, -100, 80, Palette.White, 200, outline: 6f);

        BuilderKit.Label("Message", card.Transform, extraTime
            ? "The clock gets 30 more seconds,\nand customers keep coming."
            : "Three more customers come in,\nand you keep what you earned.", 200, 150, 46, Palette.Charcoal, 640);
        var goal = BuilderKit.Image("Goal", card.Transform, UiSkin.Panel(460, 110, Palette.Charcoal.WithAlpha(0.12f), 55), 200, 10);
        // The icon and label are kept on the offer so that it can change them; the coin and "0/0"
        // are only what they start with.
        offer.icon = BuilderKit.Image("Icon", goal.Transform, art.Icons.coin, -170, 0, new Vector2(90, 90));
        offer.txtCoins = BuilderKit.Label("TxtCoins", goal.Transform, "0/0", 40, 0, 64, Palette.Charcoal, 320);

        var gems = BuilderKit.Image("Gems", card.Transform, UiSkin.Panel(220, 96, Palette.Cream, 48), 430, 250);
        BuilderKit.Image("Gem", gems.Transform, art.spr_Gem_On, -60, 0, new Vector2(72, 72));
        offer.txtSpoon = BuilderKit.Label("TxtGems", gems.Transform, "0", 40, 0, 56, Palette.Charcoal, 110);

        // The price in the caption is fixed text, not read from the manager, so a change of price
        // has to be made here as well as in the purchase.
        var buy = BuilderKit.Button("Buy", card.Transform, "Buy for 2", -220, -270, extraTime ? manage.NeedTimeBuy : manage.NeedCusbuy, width: 480, height: 160, fontSize: 64);
        // Shifts the caption 30 to the left to make room for the gem at 170. The lookup depends on
        // the button naming its label "Text".
        buy.Transform.Find("Text")!.LocalPosition = new Vector3(-30, 4, 0);
        BuilderKit.Image("Gem", buy.Transform, art.spr_Gem_On, 170, 4, new Vector2(76, 76));
        // Quit belongs to this offer, whose GameLost is still unset here; LostScreen fills it in
        // later.
        BuilderKit.Button("Decline", card.Transform, "No thanks", 260, -270, offer.Quit, Palette.Tomato, 420, 160, 64);
        return root;
    }

    /// <summary>The win screen: fireworks, the cheering chef, three star slots, the coin and measure rows, the continue button.</summary>
    public static GameObject WinScreen(Transform parent, GameManage manage, DataResources art)
    {
        var (root, card) = Screen(parent, "GameWin", "Level complete!", Palette.Lettuce);
        var win = root.AddComponent<GameWin>();
        win.audioSource = root.AddComponent<AudioSource>();

        // Used both to place the node and to convert the ceiling below, so the two cannot drift
        // apart.
        const float fireworksY = 300f;
        var fireworks = BuilderKit.Node("Fireworks", root.Transform, 0, fireworksY);
        // The node was added last and would be drawn over the card. Index 1 puts it after the
        // dimmer and before the card, so the bursts show behind the card.
        fireworks.Transform.SetSiblingIndex(1);
        var show = fireworks.AddComponent<WinFireworks>();
        // The bursts bloom in the room, never over the level's top bar.
        show.ceiling = LevelTopBar.BandBottom - fireworksY;
        show.pictures = Sprites.fireworks;
        // The array's length decides how many bursts are made. All start at the node's centre with
        // the first picture, and WinFireworks gets them through this array.
        show.bursts = new Image[6];
        for (int b = 0; b < show.bursts.Length; b++)
            show.bursts[b] = BuilderKit.Image("Burst", fireworks.Transform, Sprites.fireworks[0], 0, 0);
        // Kept hidden separately from the root, so showing the win screen does not by itself show
        // the fireworks.
        fireworks.SetActive(false);
        win.fireWorkAnimation = fireworks;

        win.character = BuilderKit.Image("Character", card.Transform, Sprites.chefHappy, CharacterX, CharacterY);

        var stars = BuilderKit.Node("Stars", card.Transform, ContentX, 240);
        // Ordered left, middle, right. The middle slot is larger (240 against 190) and sits 40
        // higher, which gives the row its arch.
        win.imgStar =
        [
            StarSlot(stars.Transform, art, -250, -20, 190),
            StarSlot(stars.Transform, art, 0, 20, 240),
            StarSlot(stars.Transform, art, 250, -20, 190),
        ];
        // Created after the slots in the same parent, so it is drawn over them.
        win.littleStar = BuilderKit.Image("LittleStar", stars.Transform, art.scene.sparkle, 140, 130, new Vector2(110, 110)).GameObject;
        // Halves the 110 sprite to about 55 on screen; code that animates the scale starts from
        // 0.5, not 1.
        win.littleStar.Transform.LocalScale = new Vector3(0.5f);

        var coins = BuilderKit.Node("Coins", card.Transform, ContentX, 20);
        win.coinRound = Round(coins.Transform, "CoinRound", Palette.Mustard);
        win.coinIcon = BuilderKit.Image("CoinIcon", coins.Transform, art.Icons.coin, -140, 0, new Vector2(120, 120)).GameObject;
        win.txtCoins = BuilderKit.Label("TxtCoins", coins.Transform, "+0", 170, 0, 110, Palette.Charcoal, 420, TextAlign.MiddleLeft);
        // Hides the pieces and not the row node, so each can be revealed on its own. Activating
        // the row alone would show nothing.
        Hide(win.coinRound, win.coinIcon, win.txtCoins.GameObject);

        var measure = BuilderKit.Node("XP", card.Transform, ContentX, -140);
        win.xpRound = Round(measure.Transform, "XPRound", Palette.Tomato);
        win.XPicon = BuilderKit.Image("XPicon", measure.Transform, art.Icons.heart, -140, 0, new Vector2(110, 110));
        win.txtXP = BuilderKit.Label("TxtXP", measure.Transform, "0", 170, 0, 110, Palette.Charcoal, 420, TextAlign.MiddleLeft);
        // Same scheme as the coin row: circle, icon and number are hidden one by one under an
        // active node.
        Hide(win.xpRound, win.XPicon.GameObject, win.txtXP.GameObject);

        var great = BuilderKit.Button("BtnGreat", card.Transform, GameConstan.button_good, ContentX, ButtonsY, manage.GameWin, width: 480, height: 160, fontSize: 72);
        win.btnGreat = great.GameObject;
        win.txtBtnGreat = great.Transform.Find("Text")!.GameObject.GetComponent<Text>()!;
        // Hidden apart from the root, so the player cannot continue until the button itself is
        // activated.
        win.btnGreat.SetActive(false);

        win.particalStar = art.starPartical;
        return root;
    }

    /// <summary>
    /// The lost screen, with the heart purchase popup drawn over it. Also hands the screen to the second-chance
    /// offers already built, whose decline button shows it.
    /// </summary>
    public static GameObject LostScreen(Transform parent, GameManage manage, DataResources art)
    {
        // Call this after both SecondChance calls have been stored in the manager; offers built
        // later would not get this screen.
        var (root, card) = Screen(parent, "GameLost", "Level failed", Palette.Tomato);
        var lost = root.AddComponent<GameLost>();
        lost.audio = root.AddComponent<AudioSource>();
        // A missing sound is not an error: the clip stays unset and the screen is still built.
        if (GameContent.Sounds.TryGet("game_lost", out var jingle)) lost.audio.Clip = jingle;

        lost.character = BuilderKit.Image("Character", card.Transform, Sprites.chefSad, CharacterX, CharacterY).GameObject;

        var tryAgain = BuilderKit.Image("TryAgain", card.Transform, UiSkin.Panel(560, 120, Palette.Mustard, 60), ContentX, 250);
        BuilderKit.Label("Text", tryAgain.Transform, "Try again?", 0, 4, 80, Palette.White, 520, outline: 6f);
        lost.imageTryAgain = tryAgain.GameObject;

        var coins = BuilderKit.Node("Coins", card.Transform, ContentX, 110);
        BuilderKit.Image("Icon", coins.Transform, art.Icons.coin, -300, 0, new Vector2(100, 100));
        lost.txtConis = BuilderKit.Label("TxtCoins", coins.Transform, "0", -90, 0, 96, Palette.Charcoal, 280, TextAlign.MiddleLeft);
        BuilderKit.Label("Caption", coins.Transform, "coins earned", 200, -6, 52, Palette.Charcoal.WithAlpha(0.7f), 400, TextAlign.MiddleLeft);

        var goal = BuilderKit.Node("Goal", card.Transform, ContentX, -20);
        lost.iconTypeLv = BuilderKit.Image("IconTypeLv", goal.Transform, art.Icons.coin, -300, 0, new Vector2(100, 100));
        BuilderKit.Image("Track", goal.Transform, UiSkin.Panel(480, 72, Palette.Charcoal.WithAlpha(0.2f), 36), 20, 0);
        // Same size and position as the track, so a full bar covers it exactly. With horizontal
        // filling, a fill of 0.5 shows 240 of the 480 width.
        lost.LoadBar = BuilderKit.Image("LoadBar", goal.Transform, UiSkin.Panel(480, 72, Palette.Mustard, 36), 20, 0);
        lost.LoadBar.FillMethod = FillMethod.Horizontal;
        lost.txtBarCoins = BuilderKit.Label("TxtBarCoins", goal.Transform, "0/0", 20, 0, 50, Palette.Charcoal, 440);
        // The cross lies to the right of the bar and starts hidden, so the goal row shows no
        // failure mark until it is activated.
        lost.error = BuilderKit.Image("Error", goal.Transform, Sprites.cross, 330, 0, new Vector2(100, 100)).GameObject;
        lost.error.SetActive(false);

        var rule = BuilderKit.Image("TypeError", card.Transform, UiSkin.Panel(760, 130, Palette.Tomato.WithAlpha(0.16f), 50), ContentX, -160);
        lost.typeError = rule.GameObject;
        lost.iconTypeError = BuilderKit.Image("IconTypeError", rule.Transform, art.Icons.no_angry, -300, 0, new Vector2(96, 96));
        BuilderKit.Label("Caption", rule.Transform, "Extra rule", -40, 0, 56, Palette.Charcoal, 380);
        // The cross and the tick share one spot at the right end of the rule row, so only one of
        // them should be active at a time.
        lost.isError = BuilderKit.Image("IsError", rule.Transform, Sprites.cross, 300, 0, new Vector2(96, 96)).GameObject;
        lost.notErro = BuilderKit.Image("NotErro", rule.Transform, Sprites.tick, 300, 0, new Vector2(96, 96)).GameObject;
        // The row and both marks are hidden separately. Showing the extra rule takes two steps:
        // activate typeError, then the mark that fits.
        Hide(lost.typeError, lost.isError, lost.notErro);

        // The offsets from ContentX keep the buttons apart: Replay is centred at -60 and 420 wide,
        // so it ends at 150, while Map is centred at 310 and 300 wide, so it starts at 160.
        // Widening either one closes that gap of 10.
        var replay = BuilderKit.Button("Replay", card.Transform, "Replay", ContentX - 170, ButtonsY, lost.Replay, width: 420, height: 160, fontSize: 68);
        // Moves the caption left of the heart icon, which is placed at 140 on the button.
        replay.Transform.Find("Text")!.LocalPosition = new Vector3(-36, 4, 0);
        BuilderKit.Image("Heart", replay.Transform, art.Icons.heart, 140, 4, new Vector2(80, 80));
        BuilderKit.Button("Map", card.Transform, "Map", ContentX + 200, ButtonsY, lost.BackMap, Palette.Sky, 300, 160, 68);

        var holder = BuilderKit.Node("HeartHolder", card.Transform, 470, 330);
        var heart = BuilderKit.Image("Heart", holder.Transform, art.Icons.heart, 0, 0, new Vector2(150, 150));
        BuilderKit.Label("Minus", heart.Transform, "-1", 0, 0, 64, Palette.White, 140, outline: 5f);
        // Only the heart is toggled, and its "-1" label goes with it as a child. The holder stays
        // active and marks the resting place.
        lost.heart = heart.GameObject;
        lost.heart.SetActive(false);

        // Attached to the parent and not to the lost root. Being added later it is drawn above the
        // screen, and hiding the root does not hide it.
        lost.buyHeart = HeartsBuilder.BuyHeartPopup(parent, art).GameObject;

        // Gives each existing offer the lost screen that declining leads to. A missing or
        // destroyed offer, or one without NeedBuyCus, is skipped, so a level with only one offer
        // or none works too.
        foreach (var offer in new[] { manage._CusBuy, manage._CusBuyTime })
            if (offer.IsAlive() && offer.GetComponent<NeedBuyCus>() is { } chance) chance.GameLost = root;
        return root;
    }

    /// <summary>The badge of the double-coin boost, beside the goal bar of <paramref name="topBar"/>.</summary>
    public static GameObject DoubleCoinBadge(Transform topBar, DataResources art)
    {
        // The position is relative to the top bar, so the badge moves with the bar. Unlike the
        // screens, it does not go through Screen, and this method does not deactivate it.
        var badge = BuilderKit.Image("DoubleCoin", topBar, UiSkin.Panel(190, 110, Palette.Mustard, 55), -700, 545);
        BuilderKit.Image("Coin", badge.Transform, art.Icons.coin, -44, 0, new Vector2(80, 80));
        BuilderKit.Label("Times", badge.Transform, "x2", 40, 2, 64, Palette.White, 110, outline: 5f);
        var motion = badge.GameObject.AddComponent<DoubleCoinAnimation>();
        motion.audioSource = badge.GameObject.AddComponent<AudioSource>();
        // Without the sound the clip stays unset and the badge is still returned.
        if (GameContent.Sounds.TryGet("star_pop", out var pop)) motion.audioSource.Clip = pop;
        return badge.GameObject;
    }

    /// <summary>A hidden root with a backdrop and a card carrying a coloured ribbon with the title.</summary>
    private static (GameObject root, GameObject card) Screen(Transform parent, string name, string title, Color ribbon,
        float width = CardW, float height = CardH)
    {
        // The dimmer is added before the card so that the card is drawn over it; WinScreen also
        // relies on this order when it slips the fireworks between them.
        var root = BuilderKit.Node(name, parent);
        BuilderKit.Dimmer(root.Transform);
        var card = BuilderKit.RibbonCard(root.Transform, title, ribbon, width, height);
        // Hidden before the callers add their components and content, so a screen is filled while
        // inactive and appears only when its root is activated.
        root.SetActive(false);
        return (root, card);
    }

    /// <summary>An empty star with its filled star as first child, hidden until it drops in.</summary>
    private static Image StarSlot(Transform parent, DataResources art, float x, float y, float size)
    {
        var slot = BuilderKit.Image("Star", parent, art._star.star0, x, y, new Vector2(size, size));
        // The filled star is the slot's first child and has the same size, so once activated it
        // covers the empty one. Put anything new after it to keep that index.
        var full = BuilderKit.Image("Full", slot.Transform, art.starFull, 0, 0, new Vector2(size, size));
        full.GameObject.SetActive(false);
        return slot;
    }

    /// <summary>
    /// The tinted disc behind a row's icon, at the same -140 offset as the coin and measure icons,
    /// so that they sit centred on it.
    /// </summary>
    private static GameObject Round(Transform parent, string name, Color tint) =>
        BuilderKit.Image(name, parent, UiSkin.Panel(170, 170, tint.WithAlpha(0.3f), 85), -140, 0).GameObject;

    private static void Hide(params GameObject[] pieces)
    {
        // Expects pieces that are already built: a null entry would throw here.
        foreach (var p in pieces) p.SetActive(false);
    }
}
