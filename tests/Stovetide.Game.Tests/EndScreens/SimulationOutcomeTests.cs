/*
 * Brings a level to one of four endings and checks the report that EndScreenOutcome.Finish makes
 * of it. The level setup, the coins and the screen to wait for are all chosen from the Ending
 * value, and Finish is then called with the matching word: won, offer or lost. An offer still open
 * counts as a loss, with the reason "short of the goal".
 */
using Stovetide.Game.Tests.Gameplay;
using static Stovetide.Game.Tests.EndScreens.EndScreenPlay;

namespace Stovetide.Game.Tests.EndScreens;

public class SimulationOutcomeTests
{
    public enum Ending { Win, Offer, WalkOut, Burn }

    [Theory]
    [InlineData(Ending.Win, "won", null, 2, 1, 0, 3)]
    [InlineData(Ending.Offer, "lost", "short of the goal", 1, 0, 1, 2)]
    [InlineData(Ending.WalkOut, "lost", "a customer walked out", 1, 0, 1, 2)]
    [InlineData(Ending.Burn, "lost", "food burnt", 1, 0, 1, 2)]
    public void A_simulated_level_reports_how_it_ended_and_what_was_stored(Ending ending, string result, string? reason,
        int levels, int wins, int losses, int hearts)
    {
        using var s = new LevelScene(1, ending switch
        {
            Ending.Win => Timed(2),
            Ending.Offer => Timed(2, star1: 10_000),
            Ending.WalkOut => OneImpatientCustomer(8, () => GameSetting.TIME_CUS = 4),
            _ => Timed(6, seconds: 300),
        });
        // 22 coins lie between the second and third thresholds of 20 and 30, which gives the 2
        // stars expected below.
        GameSetting.Current_Coins = ending == Ending.Win ? 22 : 5;
        // Setting the flag by hand ends the level without having to burn food; its 300 seconds
        // outlast the wait, so time cannot end it first.
        if (ending == Ending.Burn) DragButton.isBurnt = true;
        string end = ending switch { Ending.Win => "won", Ending.Offer => "offer", _ => "lost" };
        s.RunUntil(() => end switch
        {
            "won" => s.Manage._gameWin.ActiveSelf,
            "offer" => s.Manage._CusBuyTime.ActiveSelf,
            _ => s.Manage._gameLose.ActiveSelf,
        }, 60f);

        var outcome = EndScreenOutcome.Finish(s.Test.Runtime, end);
        Assert.Equal(result, outcome.result);
        Assert.Equal(reason, outcome.reason);
        var p = outcome.progress;
        Assert.Equal((levels, wins, losses, hearts), (p.levels, p.wins, p.losses, p.hearts));
        Assert.Equal(ending == Ending.Win ? (2, 22, 22) : (0, 0, 0), (p.stars, p.best, p.coins));
    }
}
