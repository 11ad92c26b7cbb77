/*
 * Checks the pause popup and what stands still around it: customers, level clock and spawner.
 * Pausing sets Time.TimeScale to 0 and the game state to isPause, and Continue undoes both. The
 * tests take a snapshot, step frames and compare. The goal card matters here too, since it blocks
 * the pause button and holds the clock while it is up.
 */
using Stovetide.Engine;

namespace Stovetide.Game.Tests.Gameplay;

public class PauseTests
{
    [Fact]
    public void Pause_freezes_customers_the_clock_and_the_spawner_while_its_popup_still_grows_in()
    {
        using var s = new LevelScene(1, () => { LevelScene.Quick(); GameSetting.isFinish = 2; GameSetting.TIME_LEVEL = 120; });
        var c = s.WaitForOrder();
        // Lets patience and clock move first, so the snapshots are taken from a level that is
        // visibly running.
        s.Run(3f);
        s.Manage.PauseGame();
        var popup = s.Manage.popupPause;
        Assert.True(popup.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(GameSetting.GameState.isPause, GameSetting._gameState);

        float waited = c._timeLeft;
        int clock = GameSetting.TIME_LEVEL, let = s.Manage.CountCus;
        // Positions are keyed by customer, so each one is compared with itself after the pause.
        var walkers = s.Customers.ToDictionary(x => x, x => x.Transform.LocalPosition);
        s.Run(0.1f);
        // The popup grows although the time scale is 0, so its animation must not depend on scaled
        // time. If it did, the popup would stay at its starting size.
        Assert.InRange(popup.Transform.LocalScale.X, 0.05f, 1.2f);
        s.Run(20f);
        Assert.Equal(1f, popup.Transform.LocalScale.X, 3);
        Assert.Equal(waited, c._timeLeft);
        Assert.Equal(clock, GameSetting.TIME_LEVEL);
        Assert.Equal(let, s.Manage.CountCus);
        Assert.All(walkers, w => Assert.Equal(w.Value, w.Key.Transform.LocalPosition));

        s.Test.Runtime.Events.Tap(popup.Transform.Find("Card/Continue")!.GameObject);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(GameSetting.GameState.isPlaying, GameSetting._gameState);
        // Patience and clock must move on from the frozen values, which shows that Continue
        // resumes the level and doesn't just hide the popup.
        s.Run(1.5f);
        Assert.False(popup.ActiveSelf);
        Assert.True(c._timeLeft > waited);
        Assert.True(GameSetting.TIME_LEVEL < clock);
    }

    [Fact]
    public void The_pause_button_does_nothing_while_the_goal_card_is_up()
    {
        using var s = new LevelScene(3, LevelScene.Quick);
        Assert.True(s.Manage.goldPopup.ActiveSelf);
        s.Test.Runtime.Events.Tap(s.Bar.pasueButton);
        Assert.False(s.Manage.popupPause.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        // The state reads isPlaying under the goal card too, so it can't be used to tell whether
        // pausing is allowed.
        Assert.Equal(GameSetting.GameState.isPlaying, GameSetting._gameState);

        s.RunUntil(() => !s.Manage.goldPopup.ActiveSelf, 10f);
        s.Test.Runtime.Events.Tap(s.Bar.pasueButton);
        Assert.True(s.Manage.popupPause.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void The_level_clock_stands_still_while_the_goal_card_is_up()
    {
        using var s = new LevelScene(3, () => { GameSetting.isFinish = 2; GameSetting.TIME_LEVEL = 90; });
        // Four seconds pass with the card still up, so a clock that ran would read about 86 here.
        s.Run(4f);
        Assert.Equal(90, GameSetting.TIME_LEVEL);
        s.RunUntil(() => !s.Manage.goldPopup.ActiveSelf, 10f);
        s.Run(3f);
        // Three seconds of play take 90 to about 87; the range allows one tick either way.
        Assert.InRange(GameSetting.TIME_LEVEL, 86, 88);
    }

    [Fact]
    public void Restart_reloads_the_level_without_taking_a_heart_and_the_map_button_asks_first()
    {
        using var s = new LevelScene(1, LevelScene.Quick);
        int hearts = GameConstan.GetHeart();
        s.Manage.PauseGame();
        var pause = s.Manage.popupPause.GetComponent<PauseGameControll>()!;
        pause.ClickBackMap();
        // The map button swaps the pause popup for the question about losing a heart; nothing is
        // left or paid yet.
        Assert.False(s.Manage.popupPause.ActiveSelf);
        Assert.True(pause.lostHeart.ActiveSelf);

        // Kept to prove the reload: a new scene brings a new GameManage instance.
        var old = s.Manage;
        pause.ResetGame();
        s.Run(LevelScene.Frame * 2);
        Assert.NotSame(old, GameManage.instance);
        // The level was paused when it restarted, so the time scale has to be back at 1 or the new
        // scene would stand still.
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(hearts, GameConstan.GetHeart());
    }

    [Fact]
    public void The_music_button_switches_the_level_music_and_shows_its_true_state()
    {
        using var s = new LevelScene(1);
        var art = DataManager.instance!.data;
        var button = s.Manage.popupPause.Transform.Find("ButtonSound")!.GameObject.GetComponent<Image>()!;
        // Music object and button sprite are checked together after each switch, so the button
        // can't show a state the music is not in.
        Assert.True(s.Manage.backgroundMusic.ActiveSelf);
        Assert.Same(art.sound_btn_on, button.Sprite);
        s.Manage.toggleMusic();
        Assert.False(s.Manage.backgroundMusic.ActiveSelf);
        Assert.Same(art.sound_btn_off, button.Sprite);
        s.Manage.toggleMusic();
        Assert.True(s.Manage.backgroundMusic.ActiveSelf);
        Assert.Same(art.sound_btn_on, button.Sprite);
    }
}
