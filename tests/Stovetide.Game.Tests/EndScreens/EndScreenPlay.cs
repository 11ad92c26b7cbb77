using Stovetide.Engine;
using Stovetide.Game.Tests.Gameplay;

namespace Stovetide.Game.Tests.EndScreens;

/// <summary>Ways to bring the burger bar's real scene to its end screens, and to press their buttons as a player.</summary>
internal static class EndScreenPlay
{
    /// <summary>A level of <paramref name="type"/> whose clock runs out after <paramref name="seconds"/>, with the given thresholds.</summary>
    public static Action Timed(int type, int seconds = 2, int star1 = 10, int star2 = 20, int star3 = 30, Action? more = null) => () =>
    {
        LevelScene.Quick();
        GameSetting.isFinish = type;
        GameSetting.TIME_LEVEL = seconds;
        (GameSetting.STAR1, GameSetting.STAR2, GameSetting.STAR3) = (star1, star2, star3);
        more?.Invoke();
    };

    /// <summary>A customer-count level whose single customer walks out after a few seconds of waiting.</summary>
    public static Action OneImpatientCustomer(int type, Action? more = null) => () =>
    {
        LevelScene.Quick();
        GameSetting.isFinish = type;
        GameSetting.CUS_NUM = 1;
        GameSetting.TIME_CUS = 3;
        GameSetting.TIME_LEVEL = 300;
        GameSetting.STAR1 = 10_000;
        more?.Invoke();
    };

    public static PreferenceStore Store => GameRuntime.Current.Prefs;

    public static GameWin WaitForWin(this LevelScene s, float limit = 30f)
    {
        s.RunUntil(() => s.Manage._gameWin.ActiveSelf, limit);
        return s.Manage._gameWin.GetComponent<GameWin>()!;
    }

    public static GameLost WaitForLoss(this LevelScene s, float limit = 60f)
    {
        s.RunUntil(() => s.Manage._gameLose.ActiveSelf, limit);
        return s.Manage._gameLose.GetComponent<GameLost>()!;
    }

    /// <summary>Waits for a second-chance offer, lets it grow in and taps its decline button.</summary>
    public static GameLost Decline(this LevelScene s, GameObject offer, float limit = 60f)
    {
        s.RunUntil(() => offer.ActiveSelf, limit);
        s.Run(0.3f);
        s.Tap(offer, "Card/Decline");
        return s.Manage._gameLose.GetComponent<GameLost>()!;
    }

    /// <summary>Taps the object at <paramref name="path"/> under <paramref name="root"/>, where a player would.</summary>
    public static void Tap(this LevelScene s, GameObject root, string path)
    {
        var target = root.Transform.Find(path) ?? throw new InvalidOperationException($"{root.Name} has no {path}.");
        s.Test.Runtime.Events.Tap(target.GameObject);
    }

    public static int FilledStars(GameWin win) => win.imgStar.Count(slot => slot.Transform.GetChild(0).GameObject.ActiveSelf);
}
