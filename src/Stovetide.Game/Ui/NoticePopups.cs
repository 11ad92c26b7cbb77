using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>The three notices any screen can raise (no internet, too few gems, too few coins), on a persistent holder.</summary>
public static class NoticePopups
{
    /// <summary>Makes the popup holder if none is live; the first one made serves every scene.</summary>
    public static PopupController Ensure()
    {
        if (PopupController.instance.IsAlive()) return PopupController.instance!;
        var root = new GameObject("PopupController") { SortingOrder = 1000 };
        var controller = root.AddComponent<PopupController>();
        controller.popupNoInternet = Notice(root.Transform, "NoInternet", "No connection", "Check your internet connection and try again.");
        controller.popupNoEnoughGem = Notice(root.Transform, "NotEnoughGem", "Not enough gems", "You need more gems for that.");
        controller.popupNoEnoughCoin = Notice(root.Transform, "NotEnoughCoin", "Not enough coins", "Earn more coins in the kitchen, then come back.");
        return controller;
    }

    /// <summary>The template of the coming-soon notice the map shows for a restaurant not open in this build.</summary>
    public static GameObject ComingSoonTemplate(Scene templates)
    {
        var root = new GameObject("CommingSoon", templates) { SortingOrder = 900 };
        BuilderKit.Dimmer(root.Transform);
        var card = BuilderKit.Image("Card", root.Transform, UiSkin.Panel(1100, 640, Palette.Cream), 0, 0, raycast: true).GameObject;
        BuilderKit.Label("Title", card.Transform, "Coming soon", 0, 320 - 84 * 0.9f, 84, Palette.Charcoal, 1020);
        BuilderKit.Label("Message", card.Transform, "The grill opens soon.\nKeep cooking, it is on its way!", 0, 20, 52, Palette.Charcoal, 960);
        var notice = root.AddComponent<ComingSoon>();
        notice.card = card;
        notice.ok = BuilderKit.Button("OK", card.Transform, "OK", 0, -200, null);
        return root;
    }

    private static GameObject Notice(Transform parent, string name, string title, string message)
    {
        var (root, card) = BuilderKit.Popup(name, parent, 1100, 640, title, 84);
        BuilderKit.Label("Message", card.Transform, message, 0, 20, 52, Palette.Charcoal, 960);
        root.AddComponent<NoticePopup>();
        BuilderKit.ClosesOnEscape(BuilderKit.Button("OK", card.Transform, "OK", 0, -200, () => root.GetComponent<NoticePopup>()!.Close()), root);
        return root;
    }
}

/// <summary>A notice: grows in with the click sound, shrinks away on OK.</summary>
public sealed class NoticePopup : Behaviour
{
    protected override void OnEnable()
    {
        PopupMotion.ScaleIn(GameObject);
        SoundManager.instance.SoundButtonClick();
    }

    public void Close()
    {
        SoundManager.instance.SoundButtonClosed();
        PopupMotion.ScaleOut(GameObject);
    }
}
