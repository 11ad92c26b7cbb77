using System.Globalization;
using Stovetide.Engine;
using Stovetide.Game;

namespace Stovetide.Game.Tests.Hearts;

/// <summary>The real map scene with the wall clock in the test's hand, and the store set as a player left it.</summary>
internal sealed class HeartsMap : IDisposable
{
    public static readonly DateTime T0 = new(2024, 3, 9, 20, 0, 0);

    public GameLaunch Game { get; } = new();

    public HeartsMap() => Game.MapTourSeen();
    public PreferenceStore Prefs => Game.Prefs;
    public TopBarMap Bar => TopBarMap.instance!;
    public string Caption => Bar.txtTimeHeart!.Value;
    public int Hearts => GameConstan.GetHeart();
    public GameObject Popup => Bar.buyHeart!.GameObject;

    /// <summary>The store as the game was left at <paramref name="left"/>: the hearts, a period started then if asked, the exit time.</summary>
    public void LeftAt(DateTime left, int hearts, bool periodRunning = true, bool boost = false)
    {
        WallClock.Set(left);
        if (boost) Prefs.SetInt(PrefKeys.BoostShopHeart, 1);
        Prefs.SetInt(PrefKeys.PlayerHeart, hearts);
        if (periodRunning) Stovetide.Game.Hearts.StartPeriod();
        Prefs.SetString(PrefKeys.DateOfExit, AdsC.Stamp(left));
    }

    public void OpenAt(DateTime now)
    {
        WallClock.Set(now);
        Game.Open(GameConstan.id_scene_map);
    }

    /// <summary>Moves the clock, then runs one frame.</summary>
    public void Advance(TimeSpan by)
    {
        WallClock.Advance(by);
        Game.Step();
    }

    /// <summary>The five slots: '+' full, '-' empty, 'i' iced.</summary>
    public string Slots() => string.Concat(Bar.Heart.Select(h =>
        h!.Sprite == Bar.heart_on ? '+' : h.Sprite == Bar.heart_ice ? 'i' : h.Sprite == Bar.heart_off ? '-' : '?'));

    public bool PeriodRunning => Prefs.HasKey(PrefKeys.HeartPeriodRunning);

    public static TimeSpan Clock(string caption) =>
        TimeSpan.ParseExact(caption, @"mm\:ss", CultureInfo.InvariantCulture);

    public void Dispose() => Game.Dispose();
}
