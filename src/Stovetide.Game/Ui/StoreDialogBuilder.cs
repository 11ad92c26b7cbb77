/*
 * Builds the dialog under a holder that outlives scene changes and returns its StoreDialog. The
 * component is added first because the buttons bind to its Buy and Cancel; its label and root are
 * filled in afterwards.
 */
using System.Numerics;
using Stovetide.Engine;
using static Stovetide.Game.BuilderKit;

namespace Stovetide.Game;

/// <summary>Layout of the local store's confirmation dialog, on a holder of its own above the scenes.</summary>
public static class StoreDialogBuilder
{
    private const float W = 1300f, H = 760f;

    public static StoreDialog Build()
    {
        var holder = new GameObject("LocalStore") { SortingOrder = 1100 };
        EngineObject.DontDestroyOnLoad(holder);
        var self = holder.AddComponent<StoreDialog>();
        var root = Node("Dialog", holder.Transform);
        Dimmer(root.Transform);
        var card = Image("Card", root.Transform, UiSkin.Panel(W, H, Palette.Cream, 50), 0, 0, raycast: true);
        // Offsets run from the card's centre: 380 - 80 = 300 puts the 160-high band flush with the
        // top edge.
        Image("Band", card.Transform, UiSkin.Panel(W, 160, Palette.Mustard, 50), 0, H * 0.5f - 80);
        Label("Title", card.Transform, "LOCAL STORE", 0, H * 0.5f - 76, 76f, Palette.White, W - 100, outline: 6f);
        self.question = Label("Question", card.Transform, "", 0, 60, 56f, Palette.Charcoal, W - 140);
        self.question.Size = new Vector2(W - 140, 300);
        Button("Buy", card.Transform, "BUY", 260, -H * 0.5f + 120, self.Buy, Palette.Lettuce, 440f, 150f, 64f);
        ClosesOnEscape(Button("Cancel", card.Transform, "CANCEL", -260, -H * 0.5f + 120, self.Cancel, Palette.Tomato, 440f, 150f, 64f), root);
        // Only the inner root is hidden; the holder carrying StoreDialog stays active.
        root.SetActive(false);
        self.dialog = root;
        return self;
    }
}
