using Stovetide.Engine;
using Stovetide.Game;

namespace Stovetide.Game.Tests;

/// <summary>From launch to a level and back to the map with the progress showing.</summary>
public sealed class EndToEndTests : IDisposable
{
    private readonly GameLaunch _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Scene 3 as a level that is won at once: it stores what the level-won screen stores and goes back to the map
    /// through the same transition.
    /// </summary>
    private sealed class WonLevel : Behaviour
    {
        protected override void Start()
        {
            var prefs = GameRuntime.Current.Prefs;
            int level = GameSetting.Num_Levels;
            prefs.SetInt("numberStar" + level, 3);
            if (prefs.GetInt("Levels", 1) == level)
            {
                prefs.SetInt("Levels", level + 1);
                prefs.SetInt("openNewLevel", 1);
            }
            SceneTransition.loadingDay(this, Transform, GameConstan.time_run_animation_loading, GameConstan.id_scene_map);
        }
    }

    [Fact]
    public void Launch_menu_map_level_one_and_back_shows_level_one_completed_and_level_two_current()
    {
        _game.Stand_in(3, "GamePlay", s => new GameObject("GameWin", s).AddComponent<WonLevel>());
        _game.Launch();
        _game.Run(1.1f);
        Assert.Equal("MainMenu", _game.Active);

        _game.Tap("Canvas/Play");
        _game.Run(3.1f);
        Assert.Equal(2, _game.ActiveIndex);

        _game.Tap(LoadData.instance!.Drag_Level[0].imageButton!.GameObject);
        _game.Run(1f);
        _game.Tap(MapController.instance!.levelScreen!.GetComponent<LevelScreen>()!.playButton!);
        _game.Run(3.1f);
        Assert.Equal(3, _game.ActiveIndex);
        _game.Run(3.1f);
        Assert.Equal(2, _game.ActiveIndex);

        var map = DataManager.instance!.data._mapScreen;
        var one = LoadData.instance!.Drag_Level[0];
        var two = LoadData.instance.Drag_Level[1];
        Assert.Same(map.level_unlock, one.imageButton!.Sprite);
        Assert.Same(map.star3, one.star!.Sprite);
        Assert.Same(map.level_play, two.imageButton!.Sprite);
        Assert.True(two.effect_light!.ActiveSelf);
        Assert.Null(two.Transform.Find("starUpgrade(Clone)"));
    }
}
