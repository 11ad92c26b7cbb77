/*
 * Opens the missions popup from the map's top bar and checks its cards, the counter badge,
 * claiming, scrolling and closing. A test that needs its own missions calls Rows before the map
 * opens; OpenFromTheTopBar and Close then drive the popup by taps and wait for it to settle.
 * Popup, List and Cards are looked up again on each use, because showing the popup builds new
 * cards. Payment is checked in the coins, gems, badge and stored keys, so a claim must agree in
 * all of them.
 */
using System.Numerics;
using Stovetide.Engine;
using Stovetide.Game;
using static Stovetide.Game.Tests.MissionRows;

namespace Stovetide.Game.Tests;

/// <summary>The missions popup on the real map: its cards, the counter, the claim, and how it scrolls and closes at 1024 × 768.</summary>
public sealed class MissionListTests : IDisposable
{
    private readonly GameLaunch _game = new();

    /// <summary>
    /// Runs before each test, ahead of any Open: a waiting tour step would keep taps from reaching
    /// the map.
    /// </summary>
    public MissionListTests() => _game.MapTourSeen();

    public void Dispose() => _game.Dispose();

    private static missionBtnController Popup => MapController.instance!.missions!;
    private static MisionManage List => Popup.card!.GetComponent<MisionManage>()!;
    /// <summary>
    /// An array saved from this goes stale once the popup is shown again, as its cards are then
    /// destroyed.
    /// </summary>
    private static MissionInfo[] Cards => List._Grid.GetComponentsInChildren<MissionInfo>();

    /// <summary>
    /// Loads the database first and then replaces its missions. The rows pass through JSON, so they
    /// are read by the same kind of parsing as a stored table.
    /// </summary>
    private void Rows(params (string name, int goal, int progress, int coins)[] rows) =>
        DatabaseManager.EnsureLoaded().missionDatabase = JsonHelper.FromJson<Mission>(Table(rows));

    private void OpenFromTheTopBar()
    {
        _game.Tap(MapController.instance!.Transform.Find("TopBar/Missions")!.GameObject);
        _game.Run(0.4f);
        Assert.True(Popup.IsOpen);
    }

    private void Close()
    {
        _game.Tap(Popup.card!.Transform.Find("Close")!.GameObject);
        _game.Run(0.3f);
        Assert.False(Popup.IsOpen);
    }

    /// <summary>
    /// The completed mark is tested before the claim button, so a card showing both would read as
    /// "completed". "template" means neither is active.
    /// </summary>
    private static string Look(MissionInfo card) =>
        card.imgComplete.GameObject.ActiveSelf ? "completed" : card.btnClaim_On.GameObject.ActiveSelf ? "claim" : "template";

    private string Badge => MapController.instance!.textMission!.Value;

    [Fact]
    public void Every_mission_below_its_goal_keeps_the_template_look_and_each_showing_builds_the_list_afresh()
    {
        _game.Open(GameConstan.id_scene_map);
        OpenFromTheTopBar();

        var rows = DatabaseManager.EnsureLoaded().missionDatabase;
        Assert.Equal(12, Cards.Length);
        Assert.All(Cards, c => Assert.Equal("template", Look(c)));
        // The goal is expected twice: on its own in txtXP and as the second half of the progress,
        // so a goal of 10 reads "10" and "0/10".
        Assert.Equal(rows.Select(r => $"{r.NAME}|{r.CONTENT}|{r.COINS_REWARD}|{r.FINISH_RESULT}|0/{r.FINISH_RESULT}"),
            Cards.Select(c => $"{c.txtMissionName.Value}|{c.txtMissionContent.Value}|{c.txtCoins.Value}|{c.txtXP.Value}|{c.txtProgress.Value}"));
        Assert.Equal((0, 0, "0"), (GameConstan.getNumberMission(), MisionManage._numberMisionDone, Badge));
        Assert.True(_game.Rt.Logged(LogLevel.Info, "show mission number done 0"));

        var first = Cards;
        Close();
        OpenFromTheTopBar();
        // Two showings of twelve cards give this line twelve times in total, not twenty-four.
        Assert.Equal(12, _game.Rt.LogLines.Count(l => l.text == "da ton tai roi -------------"));
        Assert.All(first, c => Assert.True(c.IsDestroyed));
        Assert.Equal(12, Cards.Length);
    }

    [Fact]
    public void A_claim_pays_the_rows_coins_and_its_goal_in_gems_once_and_the_mission_stays_completed_after_a_restart()
    {
        // The first row has reached its goal, 10 of 10, and can be claimed; the second stands at
        // 10 of 20 and cannot.
        Rows(("SERVE I", 10, 10, 50), ("SERVE II", 20, 10, 250));
        _game.Open(GameConstan.id_scene_map);
        int coins = GameConstan.GetCoin(), gems = GameConstan.GetGem();

        OpenFromTheTopBar();
        Assert.Equal(("claim", "template", "10/10"), (Look(Cards[0]), Look(Cards[1]), Cards[0].txtProgress.Value));
        Assert.Equal((1, "1"), (GameConstan.getNumberMission(), Badge));
        Close();
        OpenFromTheTopBar();
        // Showing the list again must not count the same finished mission twice.
        Assert.Equal(1, GameConstan.getNumberMission());

        _game.Tap(Cards[0].btnClaim_On.GameObject);
        // The row pays its 50 coins, and its goal of 10 is paid as gems.
        Assert.Equal((coins + 50, gems + 10), (GameConstan.GetCoin(), GameConstan.GetGem()));
        Assert.Equal((0, "0", "completed"), (GameConstan.getNumberMission(), Badge, Look(Cards[0])));
        Assert.True(GameManage._isClaim);
        Assert.Equal((coins + 50).ToString(), TopBarMap.instance!.txtCoins!.Value);
        // The claim is remembered under the mission's name, a colon, a space and the goal.
        Assert.True(_game.Prefs.HasKey("SERVE I: 10"));

        // The button is gone; even a press that reached the card pays nothing more.
        Cards[0].OnClick();
        Close();
        OpenFromTheTopBar();
        Assert.Equal("completed", Look(Cards[0]));
        // This card is newly built, so its refusal to pay rests on the stored claim and not on
        // what the clicked card remembered.
        Cards[0].OnClick();
        Assert.Equal((coins + 50, gems + 10, 0), (GameConstan.GetCoin(), GameConstan.GetGem(), GameConstan.getNumberMission()));

        _game.StartProgram();
        _game.Run(1f);
        _game.Open(GameConstan.id_scene_map);
        // The badge is read before the list is opened, so it must be right from the map's own
        // start.
        Assert.Equal("0", Badge);
        OpenFromTheTopBar();
        Assert.Equal(("completed", "10/20"), (Look(Cards[0]), Cards[1].txtProgress.Value));
        Assert.Equal(coins + 50, GameConstan.GetCoin());
    }

    [Fact]
    public void A_claim_with_the_counter_at_0_leaves_it_at_0()
    {
        Rows(("TIPS I", 5, 5, 100));
        // Called with the mission's name before the map opens, this leaves the counter at 0
        // although the card can be claimed. The claim must then not take it to -1.
        GameConstan.isSaveSomeThing("TIPS I");
        _game.Open(GameConstan.id_scene_map);
        OpenFromTheTopBar();
        Assert.Equal(("claim", 0), (Look(Cards[0]), GameConstan.getNumberMission()));

        _game.Tap(Cards[0].btnClaim_On.GameObject);
        Assert.Equal((0, "completed"), (GameConstan.getNumberMission(), Look(Cards[0])));
    }

    [Fact]
    public void Esc_and_a_click_on_the_dimmer_close_the_list()
    {
        _game.Open(GameConstan.id_scene_map);
        OpenFromTheTopBar();
        // Press returns what the key acted on, here the popup's own Close button.
        Assert.Equal("Close", EscapeKey.Press()?.GameObject.Name);
        _game.Run(0.3f);
        Assert.False(Popup.IsOpen);

        OpenFromTheTopBar();
        // A point far to the left, beside the popup's card, where only the dimmer lies.
        _game.Runtime.Events.TapCanvas(new Vector2(-950, 0));
        _game.Run(0.3f);
        Assert.False(Popup.IsOpen);
        // The map under it was not touched: no level popup came up.
        Assert.False(MapController.instance!.levelScreen!.ActiveSelf);
    }

    [Fact]
    public void Twelve_cards_scroll_by_wheel_and_drag_and_only_what_shows_in_the_window_takes_a_tap()
    {
        // All twelve missions are at their goal, so each card has a claim button to tap.
        Rows(Enumerable.Range(1, 12).Select(i => ($"SERVE {i}", 10, 10, 10 * i)).ToArray());
        _game.Open(GameConstan.id_scene_map);
        OpenFromTheTopBar();
        var scroller = List.scroller!;
        var window = scroller.GetComponent<RectMask>()!;
        var last = Cards[11];

        // Every claim button is a full tap target. The fifth card's lies under the window's lower edge, still on the
        // popup's card: a tap there reaches neither it nor the dimmer.
        Assert.All(Cards, c => Assert.True(c.btnClaim_On.GetComponent<Image>()!.Size is { X: >= 150, Y: >= 150 }));
        var hidden = Cards[4].btnClaim_On.GetComponent<Image>()!.CanvasCenter;
        Assert.False(window.ContainsCanvasPoint(hidden));
        Assert.True(Popup.card!.GetComponent<Image>()!.ContainsCanvasPoint(hidden));
        _game.Tap(Cards[4].btnClaim_On.GameObject);
        Assert.Equal("claim", Look(Cards[4]));
        Assert.True(Popup.IsOpen);

        var at = _game.Runtime.Screen.CanvasToScreen(new Vector2(window.Transform.CanvasPosition.X, window.Transform.CanvasPosition.Y));
        // Three notches must move the list by more than 600, and a hundred more overshoot the end,
        // where the offset stops at MaxOffset. The wheel is turned over the window's own position.
        _game.Runtime.Events.Scroll(at, -3f);
        _game.Run(1f);
        Assert.True(scroller.Offset > 600f, $"offset {scroller.Offset}");
        _game.Runtime.Events.Scroll(at, -100f);
        _game.Run(1f);
        Assert.Equal(scroller.MaxOffset, scroller.Offset, 1f);
        Assert.True(window.ContainsCanvasPoint(last.btnClaim_On.GetComponent<Image>()!.CanvasCenter));

        // A drag that ends on a claim button moves the list and claims nothing.
        var button = _game.Runtime.Screen.CanvasToScreen(last.btnClaim_On.GetComponent<Image>()!.CanvasCenter);
        _game.Runtime.Events.PointerDown(button);
        // The pointer goes 60 pixels away and returns to where it was pressed. Press and release
        // points are equal, so only the movement between them tells this from a tap.
        _game.Runtime.Events.PointerMove(button - new Vector2(0, 60));
        _game.Runtime.Events.PointerMove(button);
        _game.Runtime.Events.PointerUp(button);
        _game.Step();
        Assert.Equal("claim", Look(last));

        // A plain tap on the same button does claim, so it was the drag that held the earlier one
        // back.
        _game.Tap(last.btnClaim_On.GameObject);
        Assert.Equal("completed", Look(last));
    }
}
