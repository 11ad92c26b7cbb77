/*
 * Buys items on the upgrade screen, restarts the runtime and checks that the kitchen follows, once
 * by comparing simulated games and once by reading the loaded scene. The order matters: purchases,
 * restart, SetData.InitValue, then the level, so what the kitchen shows has come through the
 * restart.
 */
using Stovetide.Engine;
using Stovetide.Game;
using Stovetide.Game.Tests.Autoplay;

namespace Stovetide.Game.Tests;

/// <summary>What is bought on the upgrade screen is what the next level's kitchen has.</summary>
public sealed class KitchenFollowsUpgradeTests
{
    private const int Seed = 5;

    /// <summary>Buys on the burger bar's screen, then starts the level as a new launch with --level would.</summary>
    private static SimulationResult BuyThenPlay(int level, int coins, params string[] items)
    {
        using var s = new UpgradeScreen();
        s.Open(level, coins);
        foreach (var item in items)
        {
            s.TapItem(item);
            s.Buy();
        }
        s.Game.Rt.Restart();
        SetData.InitValue();
        // Reseeded last, so that draws made while buying do not shift the level's random sequence
        // away from the run it is compared with.
        s.Game.Runtime.Random.Reseed(Seed);
        return new LevelSimulation(s.Game.Runtime, BotSkill.skilled).Run(level, UpgradeProfile.@default);
    }

    [Fact]
    public void The_second_round_pan_lets_the_built_in_player_serve_level_eight_faster()
    {
        var one = SimulationTests.Play(8, BotSkill.skilled, UpgradeProfile.@default, Seed);
        // The purchase works with no coins, so the second pan is free.
        var two = BuyThenPlay(8, coins: 0, "RoundPan");

        Assert.Equal("won", two.result);
        // Either gain is enough, more dishes or less time, since a faster kitchen may show only
        // one of them.
        Assert.True(two.dishes > one.dishes || two.seconds < one.seconds,
            $"one pan: {one.dishes} dishes in {one.seconds} s; two pans: {two.dishes} dishes in {two.seconds} s");
    }

    [Fact]
    public void A_level_started_after_purchases_has_the_pans_plates_glasses_art_and_prices_bought()
    {
        using var s = new UpgradeScreen();
        s.Open(level: 12, coins: 2900);
        foreach (var item in new[] { "RoundPan", "BurgerPlate", "DrinkMachine", "Patty" })
        {
            s.TapItem(item);
            s.Buy();
        }
        s.Game.Rt.Restart();
        SetData.InitValue();
        SceneManager.LoadScene(LevelLaunch.Prepare(12));
        s.Game.Step();
        s.Game.Step();

        var manage = GameManage.instance!;
        Assert.Equal(2, manage.Round_Pan.Count(p => p.ActiveInHierarchy));
        Assert.Equal(2, manage.SetState_Round_Pan.Count);
        Assert.Equal(6f, GameSetting.TimeMeat);
        Assert.Equal(2, manage.ListDish_Bugger.Count(d => d.ActiveInHierarchy));
        Assert.Equal(2, GameSetting.CokeUp);
        Assert.Same(KitchenArt.Mode1(2)!.coke, manage.Item10!.Sprite);
        // Despite its name, TimerCook gives the value expected as the price here, for meat at
        // level 2.
        Assert.Equal(LoadData.TimerCook(UpgradeProducts.Restaurant1.Meat, 2), GameSetting.PriceMeat);
    }
}
