using Stovetide.Engine;
using Stovetide.Game.Tests.Gameplay;
using static Stovetide.Game.Tests.EndScreens.EndScreenPlay;

namespace Stovetide.Game.Tests.EndScreens;

public class WinScreenTests
{
    /// <summary>The thresholds every case here plays against: 10, 20 and 30 coins.</summary>
    [Theory]
    // level, "Levels" before, stars stored, stars the map read, coins, best stored | "Levels", stars, "openNewLevel", best after
    [InlineData(12, 12, 0, 0, 25, 0, 13, 2, 1, 25)]   // first win: the next level opens
    [InlineData(12, 12, 3, 3, 12, 40, 13, 3, 1, 40)]  // a first win never lowers stars or best score stored before
    [InlineData(3, 10, 2, 2, 12, 9, 10, 2, 0, 12)]    // replay with fewer stars: only the best score rises
    [InlineData(3, 10, 2, 2, 14, 30, 10, 2, 0, 30)]   // ... and a lower score changes nothing at all
    [InlineData(3, 10, 1, 1, 31, 20, 10, 3, 0, 31)]   // replay with more stars raises them
    public void Winning_stores_the_progress_a_player_expects(int level, int levelsBefore, int storedStars, int mapStars, int coins, int bestBefore,
        int levelsAfter, int starsAfter, int openNew, int bestAfter)
    {
        using var s = new LevelScene(level, Timed(2, more: () =>
        {
            GameSetting.STAR = mapStars;
            Store.SetInt(PrefKeys.Levels, levelsBefore);
            if (storedStars > 0) Store.SetInt(PrefKeys.NumberStar + level, storedStars);
            if (bestBefore > 0) Store.SetInt(PrefKeys.HighScore + level, bestBefore);
        }));
        GameSetting.Current_Coins = coins;
        s.WaitForWin();

        Assert.Equal(levelsAfter, Store.GetInt(PrefKeys.Levels, 1));
        Assert.Equal(starsAfter, Store.GetInt(PrefKeys.NumberStar + level, 0));
        Assert.Equal(openNew, Store.GetInt(PrefKeys.OpenNewLevel, 0));
        Assert.Equal(bestAfter, Store.GetInt(PrefKeys.HighScore + level, 0));
        Assert.True(s.Manage._StateGame);
        // The level's coins are banked only when the player leaves the screen.
        Assert.Equal(0, GameConstan.GetCoin());
    }

    [Theory]
    // type, coins, hearts, stars, caption, measure row shown, measure counted
    [InlineData(2, 29, 0, 2, "Good", false, 0)]
    [InlineData(2, 30, 0, 3, "Great", false, 0)]
    [InlineData(10, 12, 30, 3, "Great", true, 30)]   // hearts at the third threshold
    [InlineData(10, 45, 19, 1, "Good", true, 19)]    // hearts decide, not coins
    public void Stars_follow_the_goal_measure_and_the_presentation_ends_on_them(int type, int coins, int hearts, int stars, string caption,
        bool measureRow, int measure)
    {
        using var s = new LevelScene(1, Timed(type));
        GameSetting.Current_Coins = coins;
        GameSetting.Current_Heart = hearts;
        var win = s.WaitForWin();
        Assert.False(s.Manage.backgroundMusic.GetComponent<AudioSource>()!.IsPlaying);
        Assert.Equal("gamewin_" + stars, win.audioSource!.Clip!.Name);
        Assert.True(win.audioSource.IsPlaying);

        s.Run(10f);
        Assert.Equal(stars, win.star);
        Assert.Equal(stars, FilledStars(win));
        Assert.Equal(caption, win.txtBtnGreat.Value);
        Assert.Equal("+" + coins, win.txtCoins.Value);
        Assert.Equal(measureRow, win.XPicon.Transform.Parent!.GameObject.ActiveSelf);
        if (measureRow)
        {
            Assert.Same(DataManager.instance!.data.Icons.heart, win.XPicon.Sprite);
            Assert.Equal(measure.ToString(), win.txtXP.Value);
        }
        Assert.Equal(GameSetting.GameState.isGameover, GameSetting._gameState);
        Assert.True(GameConstan.IsGameWin);
    }

    [Theory]
    [InlineData(1, 2.7f)]
    [InlineData(2, 2.7f)]
    [InlineData(3, 3.2f)]
    public void The_continue_button_waits_for_the_presentation(int stars, float after)
    {
        using var s = new LevelScene(1, Timed(2));
        GameSetting.Current_Coins = stars * 10;
        var win = s.WaitForWin();
        float shownAt = 0f;
        while (!win.btnGreat.ActiveSelf && shownAt < 10f)
        {
            s.Test.Step(LevelScene.Frame);
            shownAt += LevelScene.Frame;
        }
        Assert.InRange(shownAt, after, after + 0.1f);
    }

    [Fact]
    public void Each_win_counts_and_the_continue_button_leaves_for_the_map_with_the_coins()
    {
        using var s = new LevelScene(1, Timed(2, more: () => Store.SetInt(PrefKeys.IndexGameWin, 4)));
        GameSetting.Current_Coins = 17;
        var win = s.WaitForWin();
        s.Run(4f);
        Assert.Equal(5, Store.GetInt(PrefKeys.IndexGameWin, 0));

        s.Test.Runtime.Events.Tap(win.btnGreat);
        Assert.Equal(17, GameConstan.GetCoin());
        Assert.False(GameConstan.IsGameWin);
        Assert.Equal(GameSetting.GameState.isPlaying, GameSetting._gameState);
    }

    [Fact]
    public void The_win_silences_the_music_but_not_its_fanfare()
    {
        using var s = new LevelScene(1, Timed(2));
        new GameObject("Immortal").AddComponent<Immortal>();
        GameSetting.Current_Coins = 10;
        var win = s.WaitForWin();

        Assert.True(GameRuntime.Current.Audio.Mixer.GetFloat(AudioMixer.MusicVolumeParameter, out float db));
        Assert.Equal(-80f, db);
        Assert.Equal(0f, s.Manage.backgroundMusic.GetComponent<AudioSource>()!.EffectiveVolume);
        Assert.Equal(SettingSoundMusic.volumSound, win.audioSource!.EffectiveVolume);
    }
}
