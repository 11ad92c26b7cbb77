using Stovetide.Engine;
using Stovetide.Game;

namespace Stovetide.Game.Tests;

/// <summary>
/// A new player's way to level 5 and past it, by taps only: the map tour, four levels won by the built-in player,
/// the upgrade tour that level 5 asks for, and level 5 itself.
/// </summary>
public sealed class LevelFivePathTests : IDisposable
{
    private readonly GameLaunch _game = new();

    public void Dispose() => _game.Dispose();

    private LevelScreen Popup => MapController.instance!.levelScreen!.GetComponent<LevelScreen>()!;

    /// <summary>Taps a level on the map: through the tour's copy where the tour points at it.</summary>
    private void TapLevel(int level)
    {
        _game.Run(0.2f);
        if (level == 1)
        {
            _game.Tap("Canvas/TutorialMap/Step0/Hint/OK");
            _game.Tap("Canvas/TutorialMap/Step1/Level1/Face");
        }
        else if (level == 2) _game.Tap("Canvas/TutorialMap/Step2/Level2/Face");
        else _game.Tap(MapReach.LevelButton(level)!);
        _game.Run(1f);
        Assert.True(MapController.instance!.levelScreen!.ActiveSelf, $"level {level}'s popup opened");
    }

    private void PressPlay()
    {
        var tourPlay = GameObject.Find("Canvas/TutorialMap/Step3/Play");
        _game.Tap(tourPlay ?? Popup.playButton!);
        _game.Run(GameConstan.time_run_animation_loading + 0.2f);
    }

    /// <summary>The built-in player cooks until the win screen's continue button, which takes the level's coins to the map.</summary>
    private void WinLevel(int level)
    {
        Assert.Equal(GameConstan.id_scene_gameplay, _game.ActiveIndex);
        var bot = new KitchenBot(_game.Runtime, BotSkill.skilled);
        var win = GameManage.instance!._gameWin.GetComponent<GameWin>()!;
        for (int frame = 0; frame < 60 * 600 && !win.btnGreat.ActiveInHierarchy; frame++)
        {
            _game.Step();
            bot.Tick();
            Assert.False(GameManage.instance!._gameLose.ActiveSelf, $"the built-in player lost level {level}");
        }
        _game.Tap(win.btnGreat);
        _game.Run(0.5f);
        if (GameManage.instance.IsAlive() && GameManage.instance!.PopupStarterPack.ActiveInHierarchy)
            _game.Tap(GameManage.instance.PopupStarterPack.Transform.Find("Card/Later")!.GameObject);
        _game.Run(0.2f);
        // The chain's last step may bring an interstitial, which holds the way to the map until it is closed.
        _game.CloseAdCard();
        _game.Run(GameConstan.time_run_animation_loading + 0.5f);
        Assert.Equal(GameConstan.id_scene_map, _game.ActiveIndex);
        Assert.Equal(level + 1, _game.Prefs.GetInt("Levels", 1));
    }

    [Fact]
    public void Four_levels_won_then_the_upgrade_tour_buys_the_second_pan_and_level_five_starts()
    {
        _game.Launch();
        _game.Run(1.1f);
        _game.Tap("Canvas/Play");
        _game.Run(GameConstan.time_run_animation_loading + 0.2f);
        for (int level = 1; level <= 4; level++)
        {
            TapLevel(level);
            PressPlay();
            WinLevel(level);
        }

        TapLevel(5);
        Assert.True(TutorialUpgrade.isTutorial);
        Assert.True(Popup.buttonUpgrade!.ActiveSelf);
        _game.Tap(Popup.playButton!);
        _game.Run(GameConstan.time_run_animation_loading + 0.2f);
        Assert.Equal(GameConstan.id_scene_map, _game.ActiveIndex);
        Assert.Equal(TutorialMap.StepUpgrade, TutorialMap.currentStep);

        _game.Tap("Canvas/TutorialMap/Step4/Upgrade");
        _game.Run(GameConstan.time_run_animation_loading + 0.2f);
        Assert.Equal(GameConstan.id_scene_upgrade, _game.ActiveIndex);
        int coins = GameConstan.GetCoin();
        foreach (var tap in new[] { "Step0/Item", "Step1/Hint/OK", "Step2/Buy", "Step3/Back" })
        {
            _game.Tap("Canvas/TutorialUpgrade/" + tap);
            _game.Run(0.4f);
        }
        Assert.Equal(2, _game.Prefs.GetInt("Pan1"));
        Assert.Equal(coins, GameConstan.GetCoin());
        Assert.True(_game.Prefs.HasKey(PrefKeys.TutorialUpgrade));

        _game.Run(GameConstan.time_run_animation_loading + 0.5f);
        Assert.Equal(GameConstan.id_scene_map, _game.ActiveIndex);
        Assert.True(MapController.instance!.levelScreen!.ActiveSelf);
        Assert.Equal("LEVEL 5", Popup.txtLevel!.Value);
        Assert.False(TutorialUpgrade.isTutorial);

        _game.Tap(Popup.playButton!);
        _game.Run(GameConstan.time_run_animation_loading + 0.2f);
        Assert.Equal(GameConstan.id_scene_gameplay, _game.ActiveIndex);
        Assert.Equal(5, GameSetting.Num_Levels);
        Assert.Equal(2, GameManage.instance!.Round_Pan.Count(p => p.ActiveInHierarchy));
    }
}
