/*
 * Builds the rating popup under one root: a dimmer, a ribbon card, five stars, two texts and two
 * buttons. The RatingManager component receives the card, texts and buttons; both buttons start
 * without a click handler.
 */
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>The rating popup, built once per run as a template the win chain places.</summary>
public static class RatingPopup
{
    public const string DefaultText = "Enjoying Stovetide?\nA few stars help the kitchen grow.";

    public static GameObject Template(Scene templates, DataResources art)
    {
        var root = new GameObject("Rating", templates) { SortingOrder = 100 };
        BuilderKit.Dimmer(root.Transform);
        var card = BuilderKit.RibbonCard(root.Transform, "Rate us", Palette.Sky, 1150, 780);
        var popup = root.AddComponent<RatingManager>();
        popup.card = card;
        var stars = BuilderKit.Node("Stars", card.Transform, 0, 200);
        for (int k = 0; k < 5; k++)
            BuilderKit.Image($"Star{k}", stars.Transform, art.starFull, (k - 2) * 150f, 0, new System.Numerics.Vector2(130, 130));
        popup.TextRate = BuilderKit.Label("Text", card.Transform, DefaultText, 0, 20, 56, Palette.Charcoal, 1040);
        // Label makes its box 1.3 times the font size high, here about 73, which is too low for
        // the two lines of DefaultText.
        popup.TextRate.Size = new System.Numerics.Vector2(1040, 160);
        popup.txtReward = BuilderKit.Label("Reward", card.Transform, "", 0, -100, 48, Palette.Charcoal.WithAlpha(0.8f), 1040);
        // Passing the root lets a click on its "Dim" child press LATER, as Esc does, so the dimmer
        // must already exist.
        popup.btnLater = BuilderKit.ClosesOnEscape(BuilderKit.Button("Later", card.Transform, "LATER", -250, -260, null, Palette.Tomato, 400, 150, 64), root);
        popup.btnRate = BuilderKit.Button("Rate", card.Transform, "RATE", 250, -260, null, Palette.Lettuce, 400, 150, 64);
        return root;
    }
}
