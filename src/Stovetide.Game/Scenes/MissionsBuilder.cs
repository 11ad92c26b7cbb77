/*
 * Builds the missions popup once, hidden, and returns the controller that opens and closes it.
 * Build makes the card, the masked window and the scrolling grid, then gives MisionManage the
 * grid, the row spacing and the template made by Row. The positions are worked out from the
 * constants at the top, so a change of size there moves the parts that depend on it.
 */
using System.Numerics;
using Stovetide.Engine;
using static Stovetide.Game.BuilderKit;

namespace Stovetide.Game;

/// <summary>
/// The missions popup, the same on the map and in a level: a card with a list of missions that scrolls under a
/// window, one card per mission with its progress, rewards and claim button, and a close button.
/// </summary>
internal static class MissionsBuilder
{
    private const float CardW = 1640f, CardH = 1400f, CardY = -30f;
    /// <summary>
    /// The window spans 490 down to -510 on the card, which leaves 15 units above the top of the
    /// Close button at -525.
    /// </summary>
    private const float ViewW = 1540f, ViewH = 1000f, ViewY = -10f;
    /// <summary>
    /// The step exceeds the row height by 20, which is the gap between two mission cards.
    /// </summary>
    private const float RowW = 1500f, RowH = 216f, RowStep = 236f;
    /// <summary>
    /// 750 - 100 - 22 = 628, so the claim button ends at 728, 22 units inside the row's right edge.
    /// </summary>
    private const float ClaimW = 200f, ClaimH = 170f, ClaimX = RowW / 2 - ClaimW / 2 - 22f;
    /// <summary>
    /// Text starts at -750 + 36 = -714 and its box ends at 146, before the reward icons, whose left
    /// edge is at 212.
    /// </summary>
    private const float TextLeft = -RowW / 2 + 36f, TextBox = 860f;
    /// <summary>
    /// Grey face for the claim button that cannot be pressed.
    /// </summary>
    private static readonly Color Off = Color.FromHex("#A8A29A");

    /// <param name="close">What the close button does; the popup's own closing when null.</param>
    public static missionBtnController Build(Transform parent, DataResources data, bool holdsLevel, Action? close = null)
    {
        var root = Node("Missions", parent);
        Dimmer(root.Transform);
        var card = Image("Card", root.Transform, UiSkin.Panel(CardW, CardH, Palette.Cream), 0, CardY, raycast: true).GameObject;
        Label("Title", card.Transform, "Missions", 0, CardH / 2 - 90, 96, Palette.Charcoal, CardW - 200);

        // Clear but still a raycast target, so a drag that begins in the gap between two cards
        // also lands on the window.
        var view = Image("List", card.Transform, null, 0, ViewY, new Vector2(ViewW, ViewH), Color.Clear, raycast: true);
        view.GameObject.AddComponent<RectMask>().Size = new Vector2(ViewW, ViewH);
        var grid = Node("Grid", view.Transform);
        var scroller = view.GameObject.AddComponent<ListScroller>();
        scroller.content = grid.Transform;
        scroller.viewHeight = ViewH;

        var list = card.AddComponent<MisionManage>();
        // The template hangs under the root and not under the grid, so it does not count as a row
        // of the list.
        list._misson = Row(root.Transform, data);
        list._Grid = grid.Transform;
        list.scroller = scroller;
        list.rowStep = RowStep;
        // 500 - 118 = 382 for the centre of the first row; its top edge is then at 490, half a gap
        // below the top of the window.
        list.firstRowY = ViewH / 2 - RowStep / 2;

        var popup = root.AddComponent<missionBtnController>();
        popup.misson = root;
        popup.card = card;
        popup.holdsLevel = holdsLevel;
        // A caller's own close action replaces ClosePopup completely, so it has to hide the popup
        // itself.
        var done = Button("Close", card.Transform, "Close", 0, -CardH / 2 + 100, close ?? popup.ClosePopup, Palette.Sky, 420, 150, 64);
        ClosesOnEscape(done, root);
        root.SetActive(false);
        return popup;
    }

    /// <summary>The card template: hidden, copied once per mission.</summary>
    private static GameObject Row(Transform parent, DataResources data)
    {
        var row = Image("MissionCard", parent, UiSkin.Panel(RowW, RowH, Palette.WoodLight.WithAlpha(0.3f), 36), 0, 0).GameObject;
        var info = row.AddComponent<MissionInfo>();
        // Labels are placed by their centre, so half the box width is added to make the text start
        // at TextLeft.
        info.txtMissionName = Label("Name", row.Transform, "", TextLeft + TextBox / 2, 58, 60, Palette.Charcoal, TextBox, TextAlign.MiddleLeft);
        info.txtMissionContent = Label("Content", row.Transform, "", TextLeft + TextBox / 2, -2, 46, Palette.Outline, TextBox, TextAlign.MiddleLeft);

        const float barW = 560f, barY = -66f;
        Image("Track", row.Transform, UiSkin.Panel(barW, 34, Palette.Charcoal.WithAlpha(0.2f), 17), TextLeft + barW / 2, barY);
        info.imgProgress = Image("Progress", row.Transform, UiSkin.Panel(barW, 34, Palette.Lettuce, 17), TextLeft + barW / 2, barY);
        // Same size and place as the track, so a partial horizontal fill uncovers the track behind
        // it.
        info.imgProgress.FillMethod = FillMethod.Horizontal;
        info.txtProgress = Label("Count", row.Transform, "", TextLeft + barW + 110, barY, 44, Palette.Charcoal, 180);

        // The rewards: coins, and gems as many as the goal.
        const float iconX = 250f;
        Image("Coin", row.Transform, data.Icons.coin, iconX, 44, new Vector2(76, 76)).PreserveAspect = true;
        info.txtCoins = Label("Coins", row.Transform, "", iconX + 130, 44, 56, Palette.Charcoal, 170, TextAlign.MiddleLeft);
        Image("Gem", row.Transform, data.spr_Gem_On, iconX, -52, new Vector2(76, 76)).PreserveAspect = true;
        info.txtXP = Label("Gems", row.Transform, "", iconX + 130, -52, 56, Palette.Charcoal, 170, TextAlign.MiddleLeft);

        // The active button, the grey one and the done mark share one place and must be shown one
        // at a time. The template starts with the grey one.
        info.btnClaim_On = Button("ClaimOn", row.Transform, "CLAIM", ClaimX, 0, null, Palette.Lettuce, ClaimW, ClaimH, 50);
        info.btnClaim_On.GameObject.SetActive(false);
        info.btnClaim_Off = Button("ClaimOff", row.Transform, "CLAIM", ClaimX, 0, null, Off, ClaimW, ClaimH, 50);
        info.btnClaim_Off.Interactable = false;
        info.imgComplete = Image("Complete", row.Transform, data._order.done_order, ClaimX, 0, new Vector2(150, 150));
        info.imgComplete.PreserveAspect = true;
        info.imgComplete.GameObject.SetActive(false);

        row.SetActive(false);
        return row;
    }
}
