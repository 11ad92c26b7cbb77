using System.Numerics;
using Stovetide.Engine;
using static Stovetide.Game.BuilderKit;

namespace Stovetide.Game;

/// <summary>
/// The upgrade tour's overlay on the burger bar's upgrade screen: the round pan (whose second level is free when the
/// tour comes), what its popup says, the buy button, and the way back to the map. Drawn over everything but the notices.
/// </summary>
internal static class UpgradeTour
{
    private const float HintWidth = 1040f;

    public sealed record Targets(UpgradeItem Item, UpgradeScreenBuilder.UpgradePopupParts Popup, Button Back, UpgradeManage Manage);

    public static GameObject Build(Transform root, Targets at)
    {
        var overlay = Node("TutorialUpgrade", root);
        var tour = overlay.AddComponent<TutorialUpgrade>();
        tour.pan1 = at.Item;
        tour.popUp1 = at.Popup.Root;
        tour.manage = at.Manage;
        var item = at.Item.Transform;
        var buy = at.Popup.Buy.Transform;
        var back = at.Back.Transform;

        var step0 = TourKit.Step(overlay.Transform, "Step0");
        TourKit.Spotlight(step0.Transform, item, new Vector2(600, 420));
        Copy(step0.Transform, "Item", item, new Vector2(UpgradeScreenBuilder.CardWidth, UpgradeScreenBuilder.CardHeight), tour.ClickItem);
        TourKit.Hand(step0.Transform, item, new Vector2(60, -40), new Vector2(0.7f, -0.7f));
        TourKit.Hint(step0.Transform, "Coins buy a better kitchen.\nTap the round pan:\nyour second one is free!", 300, -60, HintWidth);

        var step1 = TourKit.Step(overlay.Transform, "Step1");
        TourKit.Spotlight(step1.Transform, at.Popup.Root.Transform, new Vector2(1240, 640), new Vector2(0, 20));
        TourKit.Hint(step1.Transform, "Two pans cook two patties at once,\nand each is done a second sooner.", 0, -420, HintWidth,
            "OK", tour.Next, textSize: TourKit.SideHintTextSize);

        var step2 = TourKit.Step(overlay.Transform, "Step2");
        TourKit.Spotlight(step2.Transform, buy, new Vector2(860, 330));
        Copy(step2.Transform, "Buy", buy, new Vector2(640, 180), tour.ClickBuy);
        TourKit.Hand(step2.Transform, buy, new Vector2(200, -40), new Vector2(0.7f, -0.7f));
        TourKit.Hint(step2.Transform, "Tap UPGRADE to get it.", 0, 170, HintWidth);

        var step3 = TourKit.Step(overlay.Transform, "Step3");
        TourKit.Spotlight(step3.Transform, back, new Vector2(420, 300));
        Copy(step3.Transform, "Back", back, new Vector2(240, 150), tour.ClickBack);
        TourKit.Hand(step3.Transform, back, new Vector2(-60, -40), new Vector2(-0.7f, -0.7f));
        TourKit.Hint(step3.Transform, "Your kitchen is better already!\nGo back to the map\nand play level 5.", 200, 80, HintWidth);

        tour.Tutorial = [step0, step1, step2, step3];
        return overlay;
    }

    /// <summary>A clear button kept over the real one: the real one shows through the spotlight, the copy takes the tap.</summary>
    private static void Copy(Transform step, string name, Transform real, Vector2 size, Action onClick)
    {
        var copy = IconButton(name, step, null, 0, 0, onClick, size);
        copy.GetComponent<Image>()!.Color = Color.White.WithAlpha(0f);
        TourKit.Pin(copy.GameObject, real, matchScale: true);
    }
}
