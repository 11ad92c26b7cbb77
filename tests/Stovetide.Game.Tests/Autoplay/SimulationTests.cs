/*
 * Plays whole levels with the built-in player and checks how they end, and separately checks that
 * a KitchenView reports the pans and plates as the kitchen holds them. Whole levels go through
 * Play, which builds a new runtime for each run, so two runs with one seed can be compared.
 */
using Stovetide.Engine;
using Stovetide.Game.Tests.Kitchen;
using F = Stovetide.Game.DragButton.Function;

namespace Stovetide.Game.Tests.Autoplay;

/// <summary>The built-in player: what it sees, and whole levels played by it.</summary>
public sealed class SimulationTests
{
    /// <summary>
    /// The runtime comes first because the scenes are registered on it and the simulation runs in
    /// it. It is disposed on return, so callers work only with the returned result.
    /// </summary>
    internal static SimulationResult Play(int level, BotSkill skill, UpgradeProfile upgrades, int seed)
    {
        using var test = new GameTestRuntime(seed);
        GameScenes.Register(test.Runtime.Scenes);
        GameContent.EnsureLoaded();
        return new LevelSimulation(test.Runtime, skill).Run(level, upgrades);
    }

    [Fact]
    public void The_player_reads_pans_and_plates_from_their_pictures_as_the_kitchen_holds_them()
    {
        using var k = new KitchenScene(() => GameSetting.Dish_Bugger_Num = 2);
        var view = new KitchenView(k.Manage);
        k.MakePlainBurger();
        k.TapBin(F.Tomato);
        k.TapBin(F.Bun1);
        k.TapBin(F.Meat);
        k.TapBin(F.Sausage);
        // The same 7.1 seconds are run twice: after the first stretch both pans must look cooked,
        // after the second the round one must look burnt.
        k.Run(7.1f);

        view.Refresh();
        // Only the first BurgerCount entries of the view's Burger belong to the current reading,
        // hence the slice.
        Assert.Equal([3, 1], view.Burger[..view.BurgerCount]);
        Assert.Equal(PanLook.Cooked, view.Round[0]);
        Assert.Equal(PanLook.Cooked, view.Square[0]);
        Assert.True(view.GlassFull[0]);
        k.Run(7.1f);
        view.Refresh();
        Assert.Equal(PanLook.Burnt, view.Round[0]);
        Assert.Equal(k.Manage.SetState_ListDish_Bugger.Values, view.Burger[..view.BurgerCount]);
    }

    [Fact]
    public void The_skilled_player_wins_level_one_and_plays_it_the_same_way_with_the_same_seed()
    {
        var first = Play(1, BotSkill.skilled, UpgradeProfile.@default, seed: 7);
        var second = Play(1, BotSkill.skilled, UpgradeProfile.@default, seed: 7);

        Assert.Equal("won", first.result);
        Assert.True(first.stars >= 1);
        Assert.True(first.served > 0);
        Assert.True(first.dishes >= first.served);
        Assert.Equal(0, first.lost);
        // Frames per wall-clock second is the one figure that depends on the machine.
        Assert.Equal(first with { fps = 0 }, second with { fps = 0 });
    }

    [Fact]
    public void A_walk_out_that_ends_the_level_counts_as_a_lost_customer()
    {
        // Level 22 forbids a customer leaving; the casual player cannot keep up with it.
        var run = Play(22, BotSkill.casual, UpgradeProfile.@default, seed: 3);

        Assert.Equal("lost", run.result);
        Assert.Equal("a customer walked out", run.reason);
        Assert.True(run.lost >= 1);
    }
}
