/*
 * Plays out leaving a level through the pause popup and its lost heart popup, whose buttons are
 * Leave, Stay and Refill. AskToLeave opens that popup and Tap presses one of its buttons, after
 * which a test checks hearts, gems, time scale and the scene. Leaving also follows the change to
 * the map, where a static flag set in the level starts the animation of the lost heart. Refilling
 * swaps the running GameManage for a new one.
 */
using System.Numerics;
using Stovetide.Engine;
using Stovetide.Game;
using Stovetide.Game.Tests.Gameplay;

namespace Stovetide.Game.Tests.Hearts;

/// <summary>Leaving a level from the pause popup, in the real burger bar and map: the heart it costs, staying, refilling.</summary>
public sealed class LeaveLevelTests : IDisposable
{
    private readonly LevelScene _level = new(1, LevelScene.Quick);

    public void Dispose() => _level.Dispose();

    private PreferenceStore Prefs => _level.Test.Prefs;

    /// <summary>
    /// Goes the player's way: pause, then back to map, which opens the lost heart popup instead of
    /// leaving. The popup is returned open, ready for Tap.
    /// </summary>
    private GameObject AskToLeave()
    {
        _level.Manage.PauseGame();
        var pause = _level.Manage.popupPause.GetComponent<PauseGameControll>()!;
        pause.ClickBackMap();
        _level.Run(0.3f);
        Assert.True(pause.lostHeart.ActiveSelf);
        Assert.NotNull(pause.lostHeart.GetComponent<LostHeart>());
        return pause.lostHeart;
    }

    private void Tap(GameObject popup, string button)
    {
        _level.Test.Runtime.Events.Tap(popup.Transform.Find("Card/" + button)!.GameObject);
        _level.Test.Step(LevelScene.Frame);
    }

    [Fact]
    public void Leaving_costs_a_heart_and_the_map_shows_it_flying_out_of_its_slot()
    {
        // The clock is set by hand and not moved again, so the map still shows the whole 30:00
        // after some three seconds of game time.
        WallClock.Set(HeartsMap.T0);
        var popup = AskToLeave();

        Tap(popup, "Leave");
        Assert.Equal(2, GameConstan.GetHeart());
        Assert.True(HeartControl.isHeartAnimation);
        Assert.Equal(1f, Time.TimeScale);
        // The level is still there after 2.9 seconds, and the map must follow within one more.
        _level.Run(2.9f);
        Assert.NotNull(GameManage.instance);
        _level.RunUntil(() => TopBarMap.instance != null, 1f);
        _level.Test.Step(LevelScene.Frame);

        Assert.Equal(GameConstan.id_scene_map, SceneManager.GetActiveScene().BuildIndex);
        var bar = TopBarMap.instance!;
        var control = bar.GetComponentInChildren<HeartControl>()!;
        var heart = control.heartAnimation!;
        // The map clears the flag when it starts the animation, so it plays once for the heart
        // lost.
        Assert.False(HeartControl.isHeartAnimation);
        Assert.True(heart.ActiveSelf);
        // Going from 3 hearts to 2 empties the third slot, index 2, and the heart flies from
        // there.
        Assert.Equal(bar.Heart[2]!.Transform.LocalPosition, heart.Transform.LocalPosition);
        Assert.Equal("30:00", bar.txtTimeHeart!.Value);

        // The heart rests for 0.95 seconds, has grown to nearly double size while falling at 1.4,
        // and has shrunk to nothing about 150 units down at 1.85.
        _level.Run(0.95f);
        Assert.Equal(Vector3.One, heart.Transform.LocalScale);
        _level.Run(0.45f);
        Assert.InRange(heart.Transform.LocalScale.X, 1.8f, 2f);
        Assert.True(heart.Transform.LocalPosition.Y < 0);
        _level.Run(0.45f);
        Assert.InRange(heart.Transform.LocalScale.X, 0f, 0.05f);
        Assert.InRange(heart.Transform.LocalPosition.Y, -151f, -149f);
    }

    [Fact]
    public void Staying_resumes_the_level_without_taking_a_heart()
    {
        var popup = AskToLeave();

        Tap(popup, "Stay");
        _level.Run(0.3f);

        Assert.False(popup.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(GameSetting.GameState.isPlaying, GameSetting._gameState);
        Assert.Equal(3, GameConstan.GetHeart());
        Assert.False(HeartControl.isHeartAnimation);
    }

    [Theory]
    [InlineData(5, 3, 0, true)]
    [InlineData(4, 1, 4, false)]
    public void Refilling_for_five_gems_plays_the_level_again_from_the_start(int gems, int heartsAfter, int gemsAfter, bool restarted)
    {
        Prefs.SetInt(PrefKeys.PlayerGems, gems);
        Prefs.SetInt(PrefKeys.PlayerHeart, 1);
        // Set beforehand so that the restart can be seen to clear it; with 4 gems it has to stay
        // set.
        GameLost.errorPlay = true;
        var before = _level.Manage;
        var popup = AskToLeave();

        Tap(popup, "Refill");
        _level.Run(0.1f);

        Assert.Equal(heartsAfter, GameConstan.GetHeart());
        Assert.Equal(gemsAfter, GameConstan.GetGem());
        Assert.Equal(restarted, !ReferenceEquals(before, GameManage.instance));
        // Short of gems: the gem shop, not the shared notice.
        Assert.Equal(!restarted, _level.Manage.gemPopup!.ActiveSelf);
        Assert.False(PopupController.instance!.popupNoEnoughGem!.ActiveSelf);
        Assert.Equal(restarted, !GameLost.errorPlay);
        if (restarted) Assert.Equal(1f, Time.TimeScale);
        else Assert.False(popup.ActiveSelf);
    }
}
