namespace Stovetide.Game.Tests.Autoplay;

/// <summary>
/// The burger bar's difficulty curve, played by the built-in player over a few seeds: the skilled player earns a star
/// everywhere with the starting kitchen and three stars with a full kitchen; the casual player wins the first five
/// levels and fails at least three of levels 16 to 30 (on every seed).
/// </summary>
public sealed class BalanceTests
{
    private static readonly int[] Seeds = [1, 2];

    [Fact]
    public void The_burger_bar_s_levels_rise_in_difficulty_as_designed()
    {
        var problems = new List<string>();
        int casualFailed = 0;
        for (int level = 1; level <= 30; level++)
        {
            bool casualWonOne = false;
            foreach (int seed in Seeds)
            {
                var skilled = SimulationTests.Play(level, BotSkill.skilled, UpgradeProfile.@default, seed);
                if (skilled.result != "won" || skilled.stars < 1) problems.Add($"level {level} seed {seed}: skilled {skilled.result} with {skilled.stars} stars");
                var full = SimulationTests.Play(level, BotSkill.skilled, UpgradeProfile.max, seed);
                if (full.result != "won" || full.stars < 3) problems.Add($"level {level} seed {seed}: skilled with a full kitchen {full.result} with {full.stars} stars");
                var casual = SimulationTests.Play(level, BotSkill.casual, UpgradeProfile.@default, seed);
                if (level <= 5 && casual.result != "won") problems.Add($"level {level} seed {seed}: casual {casual.result}");
                if (casual.result == "won") casualWonOne = true;
            }
            if (level >= 16 && !casualWonOne) casualFailed++;
        }
        if (casualFailed < 3) problems.Add($"the casual player failed only {casualFailed} of levels 16 to 30");
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void The_grill_s_levels_rise_in_difficulty_as_designed()
    {
        // Skilled with the starting grill kitchen: a star everywhere; with a full kitchen: three; casual wins 31 to 35
        // and fails at least five of 56 to 70 on every seed.
        var problems = new List<string>();
        int casualFailed = 0;
        for (int level = 31; level <= 70; level++)
        {
            bool casualWonOne = false;
            foreach (int seed in Seeds)
            {
                var skilled = SimulationTests.Play(level, BotSkill.skilled, UpgradeProfile.@default, seed);
                if (skilled.result != "won" || skilled.stars < 1) problems.Add($"level {level} seed {seed}: skilled {skilled.result} with {skilled.stars} stars");
                var full = SimulationTests.Play(level, BotSkill.skilled, UpgradeProfile.max, seed);
                if (full.result != "won" || full.stars < 3) problems.Add($"level {level} seed {seed}: skilled with a full kitchen {full.result} with {full.stars} stars");
                var casual = SimulationTests.Play(level, BotSkill.casual, UpgradeProfile.@default, seed);
                if (level <= 35 && casual.result != "won") problems.Add($"level {level} seed {seed}: casual {casual.result}");
                if (casual.result == "won") casualWonOne = true;
            }
            if (level >= 56 && !casualWonOne) casualFailed++;
        }
        if (casualFailed < 5) problems.Add($"the casual player failed only {casualFailed} of levels 56 to 70");
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
