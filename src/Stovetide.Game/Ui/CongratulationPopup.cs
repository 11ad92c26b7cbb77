/*
 * Builds the congratulation as a dimmer with a ribbon card on top, then hands the card and the
 * Great button to the Congratualation component on the root. The button is made with a null
 * handler, so building it wires no click.
 */
using System.Numerics;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>The congratulation for finishing the burger bar, built once per run as a template any screen can place.</summary>
public static class CongratulationPopup
{
    public static GameObject Template(Scene templates, DataResources art)
    {
        var root = new GameObject("Congratualation", templates) { SortingOrder = 100 };
        BuilderKit.Dimmer(root.Transform);
        var card = BuilderKit.RibbonCard(root.Transform, "Congratulations!", Palette.Mustard, 1150, 820);
        var popup = root.AddComponent<Congratualation>();
        popup.card = card;

        BuilderKit.Image("Trophy", card.Transform, EndScreenArt.Sprites.trophy, -330, 20);
        BuilderKit.Image("Stars", card.Transform, art._mapScreen.star3, -330, 260, new Vector2(300, 110));
        // The texts are centred at x 200 and 680 wide, so they span -140 to 540, within the card's
        // right edge at 575.
        BuilderKit.Label("Message", card.Transform, "The burger bar is yours:\nevery level served!", 200, 130, 62, Palette.Charcoal, 680);
        BuilderKit.Label("Next", card.Transform, "The grill opens next.", 200, -10, 52, Palette.Charcoal.WithAlpha(0.75f), 680);
        popup.btnGreat = BuilderKit.Button("Great", card.Transform, "Great", 200, -260, null, width: 440, height: 160, fontSize: 72);
        return root;
    }
}
