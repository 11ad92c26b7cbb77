/*
 * Drives the settings popup as a player would, on the map (scene 2) and on the menu (scene 1).
 * OpenSettings brings the popup up on the map and hands back its controller, whose children the
 * tests find by path and tap. Results are read from the map's audio sources, the preferences and a
 * captured address.
 */
using Stovetide.Engine;

namespace Stovetide.Game.Tests.Services;

public class SettingsTests
{
    private static SettingControler OpenSettings(GameLaunch game)
    {
        game.MapTourSeen();
        game.Open(2);
        // Open reports whether the popup came up, so a failure stops here and not at a later
        // lookup.
        Assert.True(StartPopup.Open(StartPopup.Settings));
        game.Run(0.3f);
        return game.Find<SettingControler>();
    }

    [Fact]
    public void The_music_slider_on_the_map_moves_the_maps_sources_and_is_kept_after_a_restart()
    {
        using var game = new GameLaunch();
        var settings = OpenSettings(game);
        var slider = settings.Transform.Find("Card/SliderMusic/Slider")!.GetComponent<Slider>()!;
        slider.Value = 0.3f;
        var map = MapController.instance!;
        // No frame runs between the slider change and these checks, so the slider has to reach
        // both sources at once.
        Assert.Equal(0.3f, map.audioMap!.Volume);
        Assert.Equal(0.3f, map.audioWave!.Volume);
        game.Tap(settings.Transform.Find("Card/Close")!.GameObject);
        game.Run(0.3f);
        Assert.False(settings.GameObject.ActiveSelf);

        game.StartProgram();
        game.Open(2);
        // The map is read before the popup opens again, so the stored volume must be applied by
        // the map itself and not by the slider.
        Assert.Equal(0.3f, MapController.instance!.audioMap!.Volume, 3);
        var again = OpenSettings(game);
        Assert.Equal(0.3f, again.Transform.Find("Card/SliderMusic/Slider")!.GetComponent<Slider>()!.Value, 3);
    }

    [Fact]
    public void The_feedback_mail_has_percent_20_for_every_blank()
    {
        var opened = new List<string>();
        using var game = new GameLaunch();
        // Collects the address in a list, so no mail program starts and the test can read what was
        // sent.
        game.Runtime.App.UrlOpener = opened.Add;
        var settings = OpenSettings(game);
        game.Tap(settings.Transform.Find("Card/Feedback")!.GameObject);
        var mail = Assert.Single(opened);
        Assert.StartsWith("mailto:" + SettingControler.SupportAddress + "?subject=Feedback%20Kitchen%20.&body=please%20tell%20us", mail);
        // Form encoding writes a blank as a plus sign, which a mailto address would show
        // literally, so both the plus and the raw blank are ruled out.
        Assert.DoesNotContain("+", mail);
        Assert.DoesNotContain(" ", mail);
    }

    [Fact]
    public void The_social_button_shows_only_when_logged_in_and_its_tap_logs_out()
    {
        using var game = new GameLaunch();
        // Both keys must be there before the popup opens, as they stand for a login made earlier.
        game.Prefs.SetInt(PrefKeys.LoginFB, 1);
        game.Prefs.SetString(PrefKeys.SocialToken, "t");
        var settings = OpenSettings(game);
        Assert.True(settings.btnFacebook!.ActiveSelf);
        game.Tap(settings.btnFacebook);
        Assert.False(game.Prefs.HasKey(PrefKeys.LoginFB));
        Assert.False(game.Prefs.HasKey(PrefKeys.SocialToken));
        Assert.False(settings.btnFacebook.ActiveSelf);
    }

    [Fact]
    public void The_menu_has_the_gear_and_its_settings()
    {
        using var game = new GameLaunch();
        game.Open(1);
        Assert.True(StartPopup.Open(StartPopup.Settings));
        game.Run(0.3f);
        Assert.True(game.Find<SettingControler>().GameObject.ActiveInHierarchy);
    }
}
