/*
 * Plays one continuous session through the real scenes: menu, map, level 1 and back to the map.
 * Taps follow the tour's own buttons, and runs between them let the scene changes finish.
 * KitchenBot plays the level frame by frame until the win screen's button appears, and the map is
 * then compared with what the win stored.
 */
using Stovetide.Engine;
using Stovetide.Game;

namespace Stovetide.Game.Tests;

/// <summary>From launch to a level the built-in player wins, and back to the map with the progress showing.</summary>
public sealed class EndToEndTests : IDisposable
{
    private readonly GameLaunch _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Launch_menu_map_level_one_won_by_the_player_and_back_shows_level_one_completed_and_level_two_current()
    {
        _game.Launch();
        _game.Run(1.1f);
        Assert.Equal("MainMenu", _game.Active);

        _game.Tap("Canvas/Play");
        _game.Run(3.1f);
        Assert.Equal(2, _game.ActiveIndex);

        // A new player is led: the welcome, level 1, then the popup's Play.
        _game.Run(0.2f);
        _game.Tap("Canvas/TutorialMap/Step0/Hint/OK");
        _game.Tap("Canvas/TutorialMap/Step1/Level1/Face");
        _game.Run(1f);
        _game.Tap("Canvas/TutorialMap/Step3/Play");
        _game.Run(3.1f);
        Assert.Equal(3, _game.ActiveIndex);

        var bot = new KitchenBot(_game.Runtime, BotSkill.skilled);
        var win = GameManage.instance!._gameWin.GetComponent<GameWin>()!;
        // At most 36,000 frames, ten minutes of game time at 60 a second, so a level that never
        // ends fails instead of hanging. The bot ticks after the frame and acts on the state it
        // left.
        for (int frame = 0; frame < 60 * 600 && !win.btnGreat.ActiveInHierarchy; frame++)
        {
            _game.Step();
            bot.Tick();
            Assert.False(GameManage.instance!._gameLose.ActiveSelf, "the built-in player lost level 1");
        }
        Assert.True(win.btnGreat.ActiveInHierarchy, "the win screen's continue button never came up");
        // The star count depends on how the bot played, so any from 1 to 3 is accepted and the
        // map's star picture must match it.
        int stars = _game.Prefs.GetInt("numberStar1", 0);
        Assert.InRange(stars, 1, 3);

        _game.Tap(win.btnGreat);
        _game.Run(3.5f);
        Assert.Equal(2, _game.ActiveIndex);

        var map = DataManager.instance!.data._mapScreen;
        var one = LoadData.instance!.Drag_Level[0];
        var two = LoadData.instance.Drag_Level[1];
        // Despite its name, level_unlock is the picture of a completed level; level_play marks the
        // current one.
        Assert.Same(map.level_unlock, one.imageButton!.Sprite);
        Assert.Same(stars switch { 1 => map.star1, 2 => map.star2, _ => map.star3 }, one.star!.Sprite);
        Assert.Same(map.level_play, two.imageButton!.Sprite);
        Assert.True(two.effect_light!.ActiveSelf);
        Assert.Equal(2, _game.Prefs.GetInt("Levels", 1));

        // Back on the map the tour points at level 2, and tapping it there ends the level tours.
        _game.Run(0.2f);
        Assert.Equal(TutorialMap.StepLevel2, TutorialMap.currentStep);
        _game.Tap("Canvas/TutorialMap/Step2/Level2/Face");
        Assert.Equal(1, _game.Prefs.GetInt(PrefKeys.TutorialMap2));
        Assert.True(MapController.instance!.levelScreen!.ActiveSelf);
        Assert.Equal(2, GameSetting.Num_Levels);
    }
}
