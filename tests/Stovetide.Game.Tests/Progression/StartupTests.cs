/*
 * Follows the game from launch through the data check to the menu and on to the map, watching the
 * preference store on the way. Values are put into Prefs before Launch or Relaunch, because the
 * check decides at that moment whether the store is kept or emptied. The store outlives a Relaunch
 * within one GameLaunch, which lets a test compare two openings. The test-build case skips the
 * launch and wakes the check component by hand.
 */
using Stovetide.Engine;
using Stovetide.Game;

namespace Stovetide.Game.Tests;

/// <summary>From launch to the map: the data check, the one hand-over to the menu, the open counter and Play.</summary>
public sealed class StartupTests : IDisposable
{
    private readonly GameLaunch _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_first_launch_empties_the_store_shows_the_menu_once_after_a_second_and_play_opens_the_map_three_seconds_later()
    {
        _game.Prefs.SetInt("Levels", 9);
        _game.Prefs.SetInt("PlayerCoins", 500);
        _game.Launch();

        Assert.False(_game.Prefs.HasKey("Levels"));
        Assert.False(_game.Prefs.HasKey("PlayerCoins"));
        Assert.Equal(EasyDownloaderExample.markerValue, _game.Prefs.GetInt(EasyDownloaderExample.str_Reset_All));
        Assert.Equal(EasyDownloaderExample.markerValue, _game.Prefs.GetInt(EasyDownloaderExample.str_unlock_level));

        // At 0.95 s the launch scene is still active, at 1.05 s the menu is. The 3 s that follow
        // would expose a second hand-over, which the count of loaded scenes rules out.
        _game.Run(0.95f);
        Assert.Equal(0, _game.ActiveIndex);
        _game.Run(0.1f);
        Assert.Equal("MainMenu", _game.Active);
        _game.Run(3f);
        Assert.Equal(1, _game.Loaded.Count(n => n == "MainMenu"));
        Assert.Equal(1, _game.Prefs.GetInt(PrefKeys.NumberOpenGame));

        _game.Tap("Canvas/Play");
        _game.Run(2.9f);
        Assert.Equal("MainMenu", _game.Active);
        _game.Run(0.2f);
        Assert.Equal(2, _game.ActiveIndex);
        // Levels was removed by the check at launch, so the 1 found here was written afterwards,
        // on the way to the map.
        Assert.Equal(1, GameSetting.Num_Levels);
        Assert.Equal(1, _game.Prefs.GetInt("Levels"));
    }

    [Fact]
    public void A_second_launch_keeps_the_store_and_counts_the_second_opening()
    {
        _game.Launch();
        _game.Run(1.5f);
        _game.Prefs.SetInt("Levels", 4);

        _game.Relaunch();
        _game.Run(1.5f);

        Assert.Equal("MainMenu", _game.Active);
        Assert.Equal(4, _game.Prefs.GetInt("Levels"));
        Assert.Equal(2, _game.Prefs.GetInt(PrefKeys.NumberOpenGame));
    }

    [Fact]
    public void A_store_from_a_build_without_the_marker_is_emptied_but_one_with_it_is_kept()
    {
        // Only str_unlock_level is present, without str_Reset_All, and the store is emptied all
        // the same. That launch leaves its markers behind, so the same 12 survives the relaunch
        // below.
        _game.Prefs.SetInt(EasyDownloaderExample.str_unlock_level, 1);
        _game.Prefs.SetInt("Levels", 12);
        _game.Launch();
        Assert.False(_game.Prefs.HasKey("Levels"));

        _game.Prefs.SetInt("Levels", 12);
        _game.Relaunch();
        Assert.Equal(12, _game.Prefs.GetInt("Levels"));
    }

    [Fact]
    public void A_test_build_opens_every_level_and_fills_the_purse_on_its_first_launch_only()
    {
        EasyDownloaderExample Check()
        {
            var go = new GameObject("Check");
            // The object is inactive while the component is added, so the check wakes only at
            // SetActive(true), once test is set. On an active object it would run before the flag
            // was there.
            go.SetActive(false);
            var check = go.AddComponent<EasyDownloaderExample>();
            check.test = true;
            go.SetActive(true);
            return check;
        }

        var first = Check();
        Assert.Equal(70, _game.Prefs.GetInt("Levels"));
        Assert.Equal(EasyDownloaderExample.testGems, _game.Prefs.GetInt(PrefKeys.PlayerGems));
        Assert.Equal(EasyDownloaderExample.testCoins, _game.Prefs.GetInt(PrefKeys.PlayerCoins));
        Assert.Equal(first.fileUrlForDownload_unlock_level, first.fileUrlForDownload);

        // These values differ from the test fill, so a second fill would show: Levels would jump
        // from 8 back to 70.
        _game.Prefs.SetInt("Levels", 8);
        _game.Prefs.SetInt(PrefKeys.PlayerGems, 2);
        Check();
        Assert.Equal(8, _game.Prefs.GetInt("Levels"));
        Assert.Equal(2, _game.Prefs.GetInt(PrefKeys.PlayerGems));
    }
}
