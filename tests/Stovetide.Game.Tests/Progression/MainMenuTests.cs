/*
 * Opens scene 1, the menu, through a GameLaunch and checks what it leaves in GameSetting,
 * GameConstan and the prefs. xUnit builds a new instance of the class for each test, so each gets
 * its own _game, and Dispose ends it. GameSetting is reached as static state, so a test that cares
 * about an earlier value sets it before Open.
 */
using Stovetide.Engine;
using Stovetide.Game;

namespace Stovetide.Game.Tests;

/// <summary>The main menu: the stored kitchen into the settings, the developer unlock, the mute holder.</summary>
public sealed class MainMenuTests : IDisposable
{
    private readonly GameLaunch _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_developer_unlock_first_closes_then_opens_every_level_whatever_the_flag_was()
    {
        GameSetting.unlock_aLl_level = true;
        _game.Open(1);
        var menu = _game.Find<MenuController>();
        var caption = new GameObject("Caption").AddComponent<Text>();
        menu.nameBtnUnlockAll = caption;

        menu.ClickUnlock();
        Assert.Equal(("Close All Level", false), (caption.Value, GameSetting.unlock_aLl_level));
        menu.ClickUnlock();
        Assert.Equal(("Unlock All Level", true), (caption.Value, GameSetting.unlock_aLl_level));
    }

    [Fact]
    public void The_stored_kitchen_reaches_the_settings_with_one_for_missing_levels_and_seven_seconds_for_missing_times()
    {
        // Three keys are stored and the rest are left out on purpose. Square_Pan_Num and MeatUp
        // have no key and come out as 1, and TimeMeat comes out as 7, although MeatUp was 3 and
        // TimeMeat 2 in memory before the menu opened.
        _game.Prefs.SetInt("Pan1", 3);
        _game.Prefs.SetInt("m2_BeerUp", 2);
        _game.Prefs.SetFloat("TimeSoda", 5.5f);
        GameSetting.MeatUp = 3;
        GameSetting.TimeMeat = 2f;

        _game.Open(1);

        Assert.Equal((3, 1, 2, 1), (GameSetting.Round_Pan_Num, GameSetting.Square_Pan_Num, GameSetting.m2_BeerUp, GameSetting.MeatUp));
        Assert.Equal((5.5f, 7f), (GameSetting.TimeSoda, GameSetting.TimeMeat));
        // The default of 1 goes into GameSetting only; it is not written back as a key.
        Assert.False(_game.Prefs.HasKey("MeatUp"));
        Assert.Equal("StovetideTest.sqlite", GameConstan.dataName);
    }

    [Fact]
    public void The_mute_holder_outlives_the_menu_and_a_second_menu_does_not_make_another()
    {
        _game.Open(1);
        var first = Immortal.instance;
        Assert.NotNull(first);
        first!.MuteSound();
        _game.Runtime.Audio.Mixer.GetFloat("isSound", out var muted);
        Assert.Equal(-80f, muted);

        // The holder sits in the persistent scene, so opening the menu again must find the first
        // one and add no second.
        _game.Open(1);
        Assert.Same(first, Immortal.instance);
        Assert.Single(_game.Runtime.Scenes.Persistent.GetRootGameObjects(), g => g.GetComponent<Immortal>() != null);
    }

    [Fact]
    public void The_developer_resets_empty_the_store_and_one_leaves_a_thousand_coins()
    {
        _game.Open(1);
        var setData = _game.Find<SetData>();
        _game.Prefs.SetInt("Levels", 20);
        _game.Prefs.SetInt("MeatUp", 3);

        setData.resetUpgrade();
        Assert.False(_game.Prefs.HasKey("Levels"));
        Assert.Equal(1, GameSetting.MeatUp);
        Assert.Equal(1000, GameConstan.GetCoin());

        // The first reset removed "Levels", so it is stored again to give ResetGame something to
        // clear.
        _game.Prefs.SetInt("Levels", 20);
        setData.ResetGame();
        Assert.False(_game.Prefs.HasKey("Levels"));
        Assert.Equal(0, GameConstan.GetCoin());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_developer_buttons_are_there_only_when_started_for_development(bool dev)
    {
        // devMode is fixed when the launch is built, so this test needs one of its own beside the
        // field.
        using var game = new GameLaunch(devMode: dev);
        game.Open(1);

        Assert.Equal(dev, GameObject.Find("Canvas/Developer") != null);
        if (!dev) return;
        game.Tap("Canvas/Developer/UnlockAll");
        Assert.Equal("Close All Level", GameObject.Find("Canvas/Developer/UnlockAll/Text")!.GetComponent<Text>()!.Value);
    }
}
