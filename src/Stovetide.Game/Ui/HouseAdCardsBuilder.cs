/*
 * Builds two hidden full-screen cards under one holder and wires them to the HouseAdCards
 * component there. Ensure is the way in: it returns the live holder, or makes one and passes its
 * component to both builders, which store in it the roots, labels, icons and bar it needs later.
 * Both roots end up inactive, so nothing shows until one is activated.
 */
using System.Numerics;
using Stovetide.Engine;
using static Stovetide.Game.BuilderKit;

namespace Stovetide.Game;

/// <summary>Layout of the house ads' cards, on a holder of their own above the scenes and the notices.</summary>
public static class HouseAdCardsBuilder
{
    private const float W = 1700f, H = 1000f;

    /// <summary>Makes the holder if none is live; the first one made serves every scene.</summary>
    public static HouseAdCards Ensure()
    {
        // Nothing in this class assigns the instance, so this check finds an earlier holder only
        // while HouseAdCards.instance points to it.
        if (HouseAdCards.instance.IsAlive()) return HouseAdCards.instance!;
        var root = new GameObject("HouseAds") { SortingOrder = 1100 };
        var cards = root.AddComponent<HouseAdCards>();
        Interstitial(root.Transform, cards);
        Rewarded(root.Transform, cards);
        return cards;
    }

    private static void Interstitial(Transform parent, HouseAdCards cards)
    {
        var root = Node("Interstitial", parent);
        Dimmer(root.Transform);
        var card = Image("Card", root.Transform, UiSkin.Panel(W, H, Palette.Cream, 50), 0, 0, raycast: true);
        var band = Image("Band", card.Transform, UiSkin.Panel(W - 80, 420, Palette.Mustard, 40), 0, 190);
        // The order here fixes the indexes of interIcons. All four pictures sit at the band's
        // centre, so they overlap if more than one is active.
        Sprite[] art = [FlowArt.Logo(), UpgradeArt.Arrow, BoostArt.Icon(0), BoostArt.CountBadge];
        cards.interIcons = new Image?[art.Length];
        for (int i = 0; i < art.Length; i++)
        {
            var icon = Image("Art" + i, band.Transform, art[i], 0, 0);
            // Scales the longer side to 340 and keeps the proportions: a 680 by 340 picture gets
            // 0.5 and becomes 340 by 170, which fits the band's height of 420.
            float scale = 340f / Math.Max(icon.Size.X, icon.Size.Y);
            icon.Size *= scale;
            cards.interIcons[i] = icon;
        }
        cards.interTitle = Label("Title", card.Transform, "", 0, -110, 92f, Palette.Charcoal, W - 160);
        cards.interLine = Label("Line", card.Transform, "", 0, -230, 52f, Palette.Outline, W - 200);
        Label("Tag", card.Transform, "STOVETIDE", -W * 0.5f + 190, H * 0.5f - 60, 40f, Palette.Outline, 300f);
        Button("Play", card.Transform, "LET'S COOK", 0, -H * 0.5f + 120, cards.CloseInterstitial, Palette.Lettuce, 560f, 150f, 64f);
        // Esc presses this button. No popup is passed, so a click on the dimmer is swallowed but
        // does not close the card.
        ClosesOnEscape(IconButton("Close", card.Transform, MapScenery.Sprites.CloseButton, W * 0.5f - 40, H * 0.5f - 40, cards.CloseInterstitial, new Vector2(140, 140)));
        cards.interstitial = root;
        root.SetActive(false);
    }

    private static void Rewarded(Transform parent, HouseAdCards cards)
    {
        var root = Node("Rewarded", parent);
        Dimmer(root.Transform);
        var card = Image("Card", root.Transform, UiSkin.Panel(W, H, Palette.Charcoal, 50), 0, 0, raycast: true);
        Label("Title", card.Transform, "A word from the kitchen", 0, H * 0.5f - 90, 72f, Palette.White, W - 300);
        var burst = Image("Burst", card.Transform, FlowArt.Sunburst(), 0, 60, new Vector2(560, 560), new Color(1f, 0.85f, 0.4f, 0.8f));
        cards.spinner = burst.Transform;
        Image("Logo", card.Transform, FlowArt.Logo(), 0, 60, new Vector2(330, 300));
        Label("Line", card.Transform, "Watch to the end for your reward.", 0, -280, 52f, Palette.Cream, W - 200);

        const float barW = 1200f, barH = 44f;
        var track = Image("Track", card.Transform, UiSkin.Panel(barW, barH, new Color(1f, 1f, 1f, 0.25f), 22), 0, -380);
        // The fill starts with no width at the track's left end, x -600. The full width goes to
        // progressWidth, so bar and track must keep sharing barW.
        cards.progress = Image("Fill", track.Transform, UiSkin.Panel(barW, barH, Palette.Mustard, 22), -barW * 0.5f, 0, new Vector2(0, barH));
        cards.progressWidth = barW;

        var clock = Image("Clock", card.Transform, UiSkin.Panel(150, 150, Palette.Tomato, 75), -W * 0.5f + 110, H * 0.5f - 100);
        cards.countdown = Label("Seconds", clock.Transform, "5", 0, 4, 84f, Palette.White, 140f, outline: 5f);
        ClosesOnEscape(IconButton("Close", card.Transform, MapScenery.Sprites.CloseButton, W * 0.5f - 40, H * 0.5f - 40, cards.CloseRewarded, new Vector2(140, 140)));
        cards.rewarded = root;
        root.SetActive(false);
    }
}
