/*
 * Goes from the map to the grill's upgrade screen and back by taps and simulated time. The Levels
 * preference is set before the map opens, since the button is checked right after. Each tap that
 * changes scene is followed by the loading animation's time and a margin, or the old scene would
 * still be active.
 */
using Stovetide.Engine;
using Stovetide.Game;

namespace Stovetide.Game.Tests;

/// <summary>The grill's upgrade screen is reached from the map once the grill's first level is open.</summary>
public sealed class GrillUpgradeWayTests : IDisposable
{
    private readonly GameLaunch _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Looked up anew on each read, because scenes are reloaded, and it must be found while hidden
    /// too: the row with 30 levels reads its ActiveSelf as false.
    /// </summary>
    private GameObject GrillButton => _game.Object("Canvas/TopBar").Transform.Find("GrillUpgrades")!.GameObject;

    [Theory]
    [InlineData(30, false)]
    [InlineData(31, true)]
    public void The_grill_kitchen_button_shows_once_level_31_is_open(int levels, bool shown)
    {
        _game.Prefs.SetInt("Levels", levels);
        _game.Open(GameConstan.id_scene_map);
        Assert.Equal(shown, GrillButton.ActiveSelf);
    }

    [Fact]
    public void The_grill_kitchen_and_back_reopen_level_31_whose_play_opens_the_grill()
    {
        _game.Prefs.SetInt("Levels", 31);
        // The level whose popup is expected to reopen on return.
        GameSetting.Num_Levels = 31;
        _game.Open(GameConstan.id_scene_map);
        _game.Tap(GrillButton);
        _game.Run(GameConstan.time_run_animation_loading + 0.5f);
        Assert.Equal(GameConstan.id_scene_upgrade_1, _game.ActiveIndex);

        _game.Tap("Canvas/TopBar/Back");
        _game.Run(GameConstan.time_run_animation_loading + 1f);
        Assert.Equal(GameConstan.id_scene_map, _game.ActiveIndex);
        Assert.True(MapController.instance!.levelScreen!.ActiveSelf);
        Assert.Equal("LEVEL 31", LevelScreen.instance!.txtLevel!.Value);

        _game.Run(1f);
        _game.Tap(MapController.instance.levelScreen.Transform.Find("Play")!.GameObject);
        _game.Run(GameConstan.time_run_animation_loading + 1f);
        Assert.Equal(GameConstan.id_scene_gameplay_1, _game.ActiveIndex);
        Assert.Equal(31, GameSetting.Num_Levels);
    }
}
