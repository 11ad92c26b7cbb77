/*
 * Presses Esc through EscapeKey.Press on the level, map and menu screens, and checks both the
 * control it picked and the effect that followed. Press returns the control it pressed, or null
 * where Esc must do nothing, so each test brings a screen into a known state, lets it settle with
 * Run, presses, and runs again before reading the result. Two further tests cover neighbouring
 * behaviour: a tap on the dimmer behind a popup, and a level that loses focus.
 */
using Stovetide.Engine;
using Stovetide.Game;
using Stovetide.Game.Tests.Gameplay;

namespace Stovetide.Game.Tests.Services;

/// <summary>Esc, one step at a time, on every screen: what it presses, and where it does nothing.</summary>
public sealed class EscapeKeyTests
{
    /// <summary>
    /// The situations a level can be in when Esc arrives. The enum is public because the public
    /// theory method takes it as a parameter.
    /// </summary>
    public enum LevelCase { Playing, Paused, LeavePopup, GoalCard, SecondChance, GemShop, NotEnoughGems }

    [Theory]
    [InlineData(LevelCase.Playing, "Pause")]
    [InlineData(LevelCase.Paused, "Continue")]
    [InlineData(LevelCase.LeavePopup, "Stay")]
    [InlineData(LevelCase.GemShop, "Close")]
    [InlineData(LevelCase.NotEnoughGems, "OK")]
    [InlineData(LevelCase.GoalCard, null)]
    [InlineData(LevelCase.SecondChance, null)]
    public void In_a_level(LevelCase situation, string? pressed)
    {
        using var s = new LevelScene(12);
        var m = s.Manage;
        // A level opens with its goal card showing. Every case but GoalCard waits for it to go,
        // otherwise Esc would meet the card and not the state under test.
        if (situation != LevelCase.GoalCard) s.RunUntil(() => !m.goldPopup.ActiveSelf);
        switch (situation)
        {
            case LevelCase.Paused: m.PauseGame(); break;
            case LevelCase.LeavePopup:
                m.PauseGame();
                // The leave question is reached through the pause popup, so two popups are open at
                // once. Esc has to answer the inner one with "Stay" and not press the pause
                // popup's "Continue".
                m.popupPause.GetComponent<PauseGameControll>()!.ClickBackMap();
                break;
            case LevelCase.SecondChance: m._CusBuy.SetActive(true); break;
            case LevelCase.GemShop: m.gemPopup.SetActive(true); break;
            // The shop's own notice for a player short of gems while offline.
            case LevelCase.NotEnoughGems:
                NoticePopups.Ensure();
                GameSetting.PopupNotEnoughGem();
                Assert.True(PopupController.instance!.popupNoEnoughGem!.ActiveSelf);
                break;
        }
        s.Run(0.5f);

        var target = EscapeKey.Press();
        Assert.Equal(pressed, target?.GameObject.Name);
        s.Run(0.5f);
        // GoalCard has no branch here: for that case the null result above is the whole
        // expectation.
        switch (situation)
        {
            case LevelCase.Playing:
                Assert.True(m.popupPause.ActiveSelf);
                Assert.Equal(0f, Time.TimeScale);
                break;
            case LevelCase.Paused:
                Assert.False(m.popupPause.ActiveSelf);
                Assert.Equal(1f, Time.TimeScale);
                break;
            case LevelCase.LeavePopup:
                Assert.False(m.popupPause.GetComponent<PauseGameControll>()!.lostHeart.ActiveSelf);
                break;
            case LevelCase.SecondChance:
                Assert.True(m._CusBuy.ActiveSelf);
                break;
            case LevelCase.GemShop:
                Assert.False(m.gemPopup.ActiveSelf);
                break;
            case LevelCase.NotEnoughGems:
                Assert.False(PopupController.instance!.popupNoEnoughGem!.ActiveSelf);
                break;
        }
    }

    [Fact]
    public void On_the_map_it_closes_the_open_popup_then_goes_to_the_menu_through_the_loading_screen_and_does_nothing_meanwhile()
    {
        using var game = new GameLaunch();
        game.MapTourSeen();
        game.Prefs.SetInt("Levels", 3);
        game.Open(GameConstan.id_scene_map);
        var popup = MapController.instance!.levelScreen!;
        popup.SetActive(true);
        game.Run(0.5f);

        // The first Esc goes to the popup's own Close button. Only with the popup gone does the
        // next one lead to the menu.
        Assert.Equal("Close", EscapeKey.Press()?.GameObject.Name);
        game.Run(1f);
        Assert.False(popup.ActiveSelf);

        Assert.Equal("EscapeToMenu", EscapeKey.Press()?.GameObject.Name);
        game.Step();
        // One step after the press the move to the menu is already under way, and a further Esc
        // must not start a second one. The 5 s below then cover the whole loading screen.
        Assert.Null(EscapeKey.Press());
        game.Run(5f);
        Assert.Equal("MainMenu", game.Active);
    }

    [Fact]
    public void On_the_map_a_tour_step_waits_for_its_own_tap()
    {
        using var game = new GameLaunch();
        // MapTourSeen is left out on purpose, so the map opens on the tour's first step, and Esc
        // must neither skip that step nor leave the map.
        game.Open(GameConstan.id_scene_map);
        game.Run(0.5f);
        Assert.Equal(TutorialMap.StepFirstVisit, TutorialMap.currentStep);

        Assert.Null(EscapeKey.Press());
        game.Run(1f);
        Assert.Equal(GameConstan.id_scene_map, game.ActiveIndex);
    }

    [Fact]
    public void On_the_menu_it_asks_before_quitting_and_a_second_esc_says_no()
    {
        using var game = new GameLaunch();
        game.Open(1);
        game.Run(1f);
        var question = game.Object("Quit").Transform.Parent!.Find("QuitQuestion")!.GameObject;

        Assert.Equal("Quit", EscapeKey.Press()?.GameObject.Name);
        game.Run(0.5f);
        Assert.True(question.ActiveSelf);
        // While the question is open Esc lands on "No", so pressing it twice can never quit the
        // game. Only the tap on "Yes" further down raises IsQuitRequested.
        Assert.Equal("No", EscapeKey.Press()?.GameObject.Name);
        game.Run(0.5f);
        Assert.False(question.ActiveSelf);
        Assert.False(game.Runtime.App.IsQuitRequested);

        game.Tap("Quit");
        game.Run(0.5f);
        game.Tap("Yes");
        Assert.True(game.Runtime.App.IsQuitRequested);
    }

    [Fact]
    public void A_click_on_the_dimmer_closes_a_popup_with_a_close_button_but_not_the_second_chance()
    {
        using var s = new LevelScene(12);
        var m = s.Manage;
        s.RunUntil(() => !m.goldPopup.ActiveSelf);
        m.gemPopup.SetActive(true);
        s.Run(0.5f);
        // The point lies off the popup's card, on the dimmer. The same tap is repeated below with
        // the second chance open, which has to stay until the player answers it.
        s.Test.Runtime.Events.TapCanvas(new System.Numerics.Vector2(-900, 600));
        s.Run(0.5f);
        Assert.False(m.gemPopup.ActiveSelf);

        m._CusBuy.SetActive(true);
        s.Run(0.5f);
        s.Test.Runtime.Events.TapCanvas(new System.Numerics.Vector2(-900, 600));
        s.Run(0.5f);
        Assert.True(m._CusBuy.ActiveSelf);
    }

    [Fact]
    public void Losing_focus_pauses_a_running_level_under_its_pause_popup()
    {
        using var s = new LevelScene(12);
        s.RunUntil(() => !s.Manage.goldPopup.ActiveSelf);
        // Focus is lost and regained before anything is checked, so the level must still be paused
        // after the return, with its popup open and time stopped.
        s.Test.Runtime.Pause(true);
        s.Test.Runtime.Pause(false);
        s.Run(0.5f);
        Assert.True(s.Manage.popupPause.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
    }
}
