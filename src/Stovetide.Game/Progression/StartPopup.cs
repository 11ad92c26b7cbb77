using System.Globalization;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// Screens a scripted start can ask to find open, as their button would open them (a screenshot of one, a look at it
/// without clicking there): "missions" (on the map or in a level), "boosts" (the boost shop), "settings" (the gear's
/// popup, on the map or the menu), "friends" (the friends panel on the map), "pause" (a level's pause popup, with its volume
/// sliders), "level:N" (the level popup as a tap on level N; a locked level only in developer mode), "coins" and "gems"
/// (the shops), "free" (the free offers), "video" (the coin shop's rewarded video). Later screens add an entry here.
/// </summary>
public static class StartPopup
{
    public const string Missions = "missions";
    public const string Boosts = "boosts";
    public const string Level = "level";
    public const string Settings = "settings";
    public const string Friends = "friends";
    public const string Pause = "pause";
    public const string Coins = "coins";
    public const string Gems = "gems";
    public const string FreeOffers = "free";
    public const string Video = "video";

    private sealed record Entry(string Name, string Usage, int? Scene, bool TakesNumber, Func<int, string?> Check, Func<int, bool> Open);

    private static readonly Entry[] Entries =
    [
        new(Missions, Missions, null, false, _ => null, _ => OpenMissions()),
        new(Boosts, Boosts, GameConstan.id_scene_map, false, _ => null, _ => Press("Canvas/BoostsCorner/BoostsButton")),
        new(Settings, Settings, null, false, _ => null, _ => Press("Canvas/Settings")),
        new(Friends, Friends, GameConstan.id_scene_map, false, _ => null, _ => Show("Friends")),
        new(Pause, Pause, null, false, _ => null, _ => OpenPause()),
        new(Coins, Coins, GameConstan.id_scene_map, false, _ => null, _ => OpenShop(gem: false)),
        new(Gems, Gems, GameConstan.id_scene_map, false, _ => null, _ => OpenShop(gem: true)),
        new(FreeOffers, FreeOffers, GameConstan.id_scene_map, false, _ => null, _ => OpenFreeOffers()),
        new(Video, Video, GameConstan.id_scene_map, false, _ => null, _ => OpenVideo()),
        new(Level, Level + ":N", GameConstan.id_scene_map, true,
            n => n is >= 1 and <= GameConstan.levelLast ? null : $"level {n} does not exist (levels 1–{GameConstan.levelLast})", OpenLevel),
    ];

    /// <summary>What --open accepts, as the help lists it.</summary>
    public static readonly string[] Names = Entries.Select(e => e.Usage).ToArray();

    /// <summary>Null when <paramref name="what"/> names a screen; otherwise why not.</summary>
    public static string? Problem(string what) => Parse(what, out _, out _);

    /// <summary>The scene <paramref name="what"/> opens in; null when it opens wherever it is found.</summary>
    public static int? SceneOf(string what) => Parse(what, out var e, out _) == null ? e!.Scene : null;

    /// <summary>Opens <paramref name="what"/> in the scene now running; false while that scene has no such screen yet.</summary>
    public static bool Open(string what) => Parse(what, out var entry, out int n) == null && entry!.Open(n);

    private static string? Parse(string what, out Entry? entry, out int number)
    {
        number = 0;
        int colon = what.IndexOf(':');
        string name = colon < 0 ? what : what[..colon];
        entry = Entries.FirstOrDefault(e => e.Name == name);
        if (entry == null) return $"'{what}' is not a screen to open (one of: {string.Join(", ", Names)})";
        if (!entry.TakesNumber) return colon < 0 ? null : $"{entry.Name} takes no number";
        if (colon < 0 || !int.TryParse(what[(colon + 1)..], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out number))
            return $"{entry.Name} needs a number: {entry.Usage}";
        return entry.Check(number);
    }

    private static bool OpenMissions()
    {
        if (MapController.instance is { missions: { } onMap } && !onMap.IsDestroyed)
        {
            onMap.missonClick();
            return true;
        }
        if (GameManage.instance?._gameMission?.GetComponent<missionBtnController>() is { } inLevel && !inLevel.IsDestroyed)
        {
            inLevel.missonClick();
            return true;
        }
        return false;
    }

    /// <summary>The level's button is pressed once the map has laid out its buttons; a locked one only in developer mode.</summary>
    private static bool OpenLevel(int level)
    {
        var map = LoadData.instance;
        if (map == null || map.IsDestroyed || level > map.Drag_Level.Length) return false;
        var button = map.Drag_Level[level - 1];
        if (!button.unlock && !GameSetting.unlock_aLl_level)
        {
            if (!GameRuntime.Current.Options.DevMode)
            {
                Log.Warning($"--open level:{level}: the level is locked; --dev opens it anyway.");
                return true;
            }
            GameSetting.unlock_aLl_level = true;
        }
        map.grid?.GetComponent<PathScroller>()?.OpenAt(-MapLayout.Level(level).X);
        button.ClickButton();
        return true;
    }

    private static bool OpenPause()
    {
        if (GameManage.instance is not { } manage || manage.IsDestroyed) return false;
        // Once the goal card has gone: while it is up the pause button does nothing.
        if (manage.goldPopup is { ActiveInHierarchy: true } || GameSetting._gameState != GameSetting.GameState.isPlaying) return false;
        manage.PauseGame();
        return true;
    }

    /// <summary>Shows a hidden popup that sits on the canvas.</summary>
    private static bool Show(string name)
    {
        var popup = GameObject.Find("Canvas")?.Transform.Find(name);
        if (popup == null) return false;
        popup.GameObject.SetActive(true);
        return true;
    }

    private static bool OpenShop(bool gem)
    {
        var bar = TopBarMap.instance;
        if (bar == null || bar.IsDestroyed) return false;
        if (gem) bar.ShowGemPopup();
        else bar.ShowCoinPopup();
        return true;
    }

    private static bool OpenFreeOffers()
    {
        if (TopBarMap.instance is not { IsDestroyed: false, coinPopup: { } coin }) return false;
        coin.SetActive(true);
        coin.GetComponent<BuyCoinGem>()?.OpenFreeOffers();
        return true;
    }

    /// <summary>The coin shop's video, as its button asks for it.</summary>
    private static bool OpenVideo()
    {
        if (TopBarMap.instance is not { IsDestroyed: false, coinPopup: { } coin }) return false;
        coin.SetActive(true);
        coin.GetComponent<BuyCoinGem>()?.WatchVideo();
        return true;
    }

    private static bool Press(string path)
    {
        var button = GameObject.Find(path)?.GetComponent<Button>();
        if (button == null) return false;
        button.OnClick.Invoke();
        return true;
    }
}
