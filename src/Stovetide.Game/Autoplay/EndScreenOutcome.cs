using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>The player's progress as stored after a level: the map's unlocks, the level's stars and best score, the totals and the counts of wins and losses.</summary>
public sealed record StoredProgress(int levels, int stars, int best, int coins, int hearts, int wins, int losses)
{
    public static StoredProgress Read(int level)
    {
        var prefs = GameRuntime.Current.Prefs;
        return new StoredProgress(prefs.GetInt(PrefKeys.Levels, 1), prefs.GetInt(PrefKeys.NumberStar + level, 0),
            prefs.GetInt(PrefKeys.HighScore + level, 0), GameConstan.GetCoin(), GameConstan.GetHeart(),
            prefs.GetInt(PrefKeys.IndexGameWin, 0), prefs.GetInt(PrefKeys.IndexGameLost, 0));
    }
}

/// <summary>
/// Plays a simulated level's end screens as a player who takes no second chance: declines the offer, waits for
/// the win screen's continue button and presses it (and the congratulation's, when it comes), then reads why
/// the level ended and what was stored.
/// </summary>
public static class EndScreenOutcome
{
    private const float Frame = 1f / 60f;
    private const float ContinueLimit = 6f;

    public sealed record Outcome(string result, string? reason, StoredProgress progress);

    public static Outcome Finish(GameRuntime runtime, string end)
    {
        var m = GameManage.instance;
        string? reason = null;
        if (m != null && end == "offer")
        {
            var offer = m._CusBuy.ActiveSelf ? m._CusBuy : m._CusBuyTime;
            offer.GetComponent<NeedBuyCus>()?.Quit();
            end = "lost";
            reason = "short of the goal";
        }
        else if (end == "lost")
        {
            reason = LevelTypes.Rule(GameSetting.isFinish) switch
            {
                LevelRule.NoCustomerLeft => "a customer walked out",
                LevelRule.NoItemBurn => "food burnt",
                LevelRule.NoRecycleBin => "food thrown away",
                _ => "short of the goal",
            };
        }
        runtime.Step(Frame);

        var win = m?._gameWin.GetComponent<GameWin>();
        if (end == "won" && win != null)
        {
            for (float t = 0; t < ContinueLimit && !win.btnGreat.ActiveSelf; t += Frame) runtime.Step(Frame);
            win.btnGreat.GetComponent<Button>()?.Click();
            m!.GetComponentsInChildren<Congratualation>().FirstOrDefault()?.btn_great();
        }
        return new Outcome(end, reason, StoredProgress.Read(GameSetting.Num_Levels));
    }
}
