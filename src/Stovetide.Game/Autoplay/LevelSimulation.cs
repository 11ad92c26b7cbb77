using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Serialization;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>Which kitchen the simulated player owns.</summary>
public enum UpgradeProfile
{
    /// <summary>As stored (a fresh installation: everything at level 1, one of each pan and plate).</summary>
    @default,
    /// <summary>Every upgrade bought: level 3 everywhere (in both restaurants), three pans, plates, glasses and baskets, the fastest pans of the level's restaurant.</summary>
    max,
}

/// <summary>How a simulated level ended, as one JSON line.</summary>
public sealed partial record SimulationResult(
    int level, string result, int stars, int coins, int hearts, int dishes, int served, int lost, int burnt,
    double seconds, long frames, double fps, string skill, string upgrades, int seed, int taps, string? reason, StoredProgress progress)
{
    // Written by code made at build time: a one-level run is over before reflection-based writing would pay back.
    [JsonSerializable(typeof(SimulationResult))]
    private sealed partial class ResultJson : JsonSerializerContext;

    public string ToJsonLine() => JsonSerializer.Serialize(this, ResultJson.Default.SimulationResult);
}

/// <summary>
/// Plays one level headless at full speed with the built-in player, in the current runtime, and reports how it
/// went. The level is opened as the command line opens it; the run ends on the win screen, the lost screen or a
/// second-chance offer, which the player declines; the end screens' outcome and the stored progress close the report.
/// </summary>
public sealed class LevelSimulation
{
    public const float Frame = 1f / 60f;
    /// <summary>No level of the game lasts this long; a run that does is stopped and counted lost.</summary>
    public const float LimitSeconds = 1800f;

    private readonly GameRuntime _runtime;
    private readonly KitchenBot _bot;
    private readonly LevelWatch _watch = new();

    public LevelSimulation(GameRuntime runtime, BotSkill skill)
    {
        _runtime = runtime;
        _bot = new KitchenBot(runtime, skill);
    }

    public KitchenBot Bot => _bot;

    /// <summary>Sets the kitchen the player owns for the chosen level.</summary>
    public static void ApplyUpgrades(UpgradeProfile profile) => ApplyUpgrades(profile, GameSetting.Num_Levels);

    /// <summary>Sets the kitchen the player owns for the start of <paramref name="level"/>, after it was prepared.</summary>
    public static void ApplyUpgrades(UpgradeProfile profile, int level)
    {
        if (profile != UpgradeProfile.max) return;
        int top = GameConstan.MaxUpgrade;
        GameSetting.Round_Pan_Num = GameSetting.Square_Pan_Num = GameSetting.Dish_Bugger_Num = GameSetting.Dish_Hotdog_Num = top;
        GameSetting.MeatUp = GameSetting.SausageUp = GameSetting.BurgerUp = GameSetting.HotdogUp = GameSetting.TomatoUp =
            GameSetting.LettuceUp = GameSetting.CheeseUp = GameSetting.ChetkupUp = GameSetting.SodaUp = GameSetting.CokeUp =
            GameSetting.FriedUp = GameSetting.MachineUp = top;
        GameSetting.m2_MeatUp = GameSetting.m2_RibMeatUp = GameSetting.m2_TomatoUp = GameSetting.m2_LettuceUp = GameSetting.m2_YorgurtUp =
            GameSetting.m2_ChilliUp = GameSetting.m2_BeerUp = GameSetting.m2_MachineBeerUp = GameSetting.m2_BreadUp = GameSetting.m2_MachineBreadUp = top;
        if (level >= GameConstan.levelRestaurant2)
        {
            GameSetting.TimeMeat = GrillPanTime(UpgradeProducts.Restaurant2.SteakPan, top);
            GameSetting.TimeSausage = GrillPanTime(UpgradeProducts.Restaurant2.RibPan, top);
        }
        else
        {
            GameSetting.TimeMeat = LoadData.TimerCook(1, top);
            GameSetting.TimeSausage = LoadData.TimerCook(2, top);
        }
    }

    /// <summary>A grill pan's cooking time at an upgrade rank: the <c>Index</c> of its row.</summary>
    private static float GrillPanTime(int product, int rank)
    {
        float time = 7f;
        foreach (var r in DatabaseManager.EnsureLoaded().ugradeRestaurant2Database)
            if (r.IdProduct == product && r.Rank == rank) time = r.Index;
        return time;
    }

    /// <summary>Opens <paramref name="level"/> and plays it to its end.</summary>
    public SimulationResult Run(int level, UpgradeProfile upgrades)
    {
        int scene = LevelLaunch.Prepare(level);
        ApplyUpgrades(upgrades, level);
        SceneManager.LoadScene(scene);

        var clock = Stopwatch.StartNew();
        long frames = 0;
        string result = "lost";
        for (; frames * Frame < LimitSeconds; )
        {
            _runtime.Step(Frame);
            frames++;
            var manage = GameManage.instance;
            if (manage == null) continue;
            _watch.Observe(manage);
            if (EndOf(manage) is { } end)
            {
                result = end;
                break;
            }
            _bot.Tick();
        }
        clock.Stop();
        var outcome = EndScreenOutcome.Finish(_runtime, result);
        result = outcome.result;

        int type = GameSetting.isFinish;
        int goal = GameManage.GoalValue(type);
        int stars = result == "won" ? LevelStars.ForWin(goal) : 0;
        double seconds = Math.Round(frames * (double)Frame, 2);
        double fps = Math.Round(frames / Math.Max(clock.Elapsed.TotalSeconds, 1e-6));
        return new SimulationResult(level, result, stars, GameSetting.Current_Coins, GameSetting.Current_Heart, _watch.Dishes,
            _watch.Served, _watch.Lost, _watch.Burnt, seconds, frames, fps, _bot.Skill.ToString(), upgrades.ToString(),
            _runtime.Random.Seed, _bot.Taps, outcome.reason, outcome.progress);
    }

    /// <summary>How the level stands: "won", "lost", "offer" (a second chance is offered) or null while it runs.</summary>
    public static string? EndOf(GameManage m)
    {
        if (m._gameLose is { ActiveSelf: true }) return "lost";
        if (m._gameWin is { ActiveSelf: true }) return "won";
        if (m._CusBuy is { ActiveSelf: true } || m._CusBuyTime is { ActiveSelf: true }) return "offer";
        return null;
    }
}
