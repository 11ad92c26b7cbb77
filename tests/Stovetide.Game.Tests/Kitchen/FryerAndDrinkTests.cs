/*
 * Exercises the fryer, which a potato tap starts, and the drink machine, which fills its glasses
 * without a tap. Setup chooses the machine level and the times before the scene is built, and the
 * tests then run the clocks across a deadline. A basket's content is held in three places that
 * have to agree: its entry in List_Fried, the active state of its object and the idFood of its
 * DragOderFood.
 */
using F = Stovetide.Game.DragButton.Function;

namespace Stovetide.Game.Tests.Kitchen;

/// <summary>The fryer and its baskets, and the drink machine's glasses.</summary>
public sealed class FryerAndDrinkTests
{
    /// <summary>Fills baskets as a finished frying run does.</summary>
    private static void Full(KitchenScene k, params int[] baskets)
    {
        // Table entry, visible object and food code are set together, as a basket with only one of
        // them would be full to some readers and empty to others.
        foreach (int b in baskets)
        {
            k.Manage.List_Fried["Fried" + b] = 1;
            k.Manage.Fried[b].SetActive(true);
            k.Manage.Fried[b].GetComponent<DragOderFood>()!.idFood = 9;
        }
    }

    [Theory]
    // fryer level, baskets already full, whether a potato tap starts the fryer
    [InlineData(1, new int[0], true)]
    [InlineData(1, new[] { 0 }, false)]
    [InlineData(2, new[] { 0 }, true)]
    [InlineData(2, new[] { 0, 1 }, false)]
    [InlineData(3, new[] { 0, 2 }, true)]
    [InlineData(3, new[] { 0, 1, 2 }, false)]
    public void A_potato_tap_starts_the_fryer_only_when_one_of_its_baskets_is_empty(int machineUp, int[] full, bool starts)
    {
        using var k = new KitchenScene(() => GameSetting.MachineUp = machineUp);
        Full(k, full);
        var sounds = SoundManager.instance.audio;
        // Counted after the scene is built and just before the tap. The check below expects
        // exactly one more sound, whether the fryer starts or refuses.
        int plays = sounds.PlayCount;

        k.TapBin(F.Potato);

        // The machine level limits which baskets count: at level 1 a full basket 0 blocks the
        // start although 1 and 2 are empty, while at level 3 an empty basket 1 is enough.
        Assert.Equal(starts ? 1 : 0, k.Manage.StateMachine["Machine"]);
        Assert.Equal(starts, k.Manage.ClockMachine!.ActiveSelf);
        Assert.Equal(plays + 1, sounds.PlayCount);
    }

    [Theory]
    [InlineData(3, new[] { 0, 2 }, new[] { 1, 1, 1 })]
    [InlineData(3, new int[0], new[] { 1, 1, 1 })]
    [InlineData(2, new int[0], new[] { 1, 1, 0 })]
    [InlineData(1, new int[0], new[] { 1, 0, 0 })]
    public void One_frying_run_on_the_pan_time_fills_every_empty_basket_it_may_use(int machineUp, int[] full, int[] after)
    {
        using var k = new KitchenScene(() =>
        {
            GameSetting.MachineUp = machineUp;
            // The two times are set far apart to show which one drives the fryer: a run that ends
            // between 3.9 s and 4.1 s can only be following TimeMeat.
            GameSetting.TimeMeat = 4f;
            GameSetting.TimeFried = 20f;
        });
        Full(k, full);
        k.TapBin(F.Potato);
        Assert.Same(KitchenArt.Mode1(machineUp)!.machines[1], k.Manage.Item9!.Sprite);

        k.Run(3.9f);
        Assert.Equal(1, k.Manage.StateMachine["Machine"]);
        k.Run(0.2f);

        Assert.Equal(after, Enumerable.Range(0, 3).Select(b => k.Manage.List_Fried["Fried" + b]));
        for (int b = 0; b < 3; b++)
        {
            Assert.Equal(after[b] == 1, k.Manage.Fried[b].ActiveSelf);
            // Baskets beyond the machine's level keep food code 0: level 2 with nothing full ends
            // as 1, 1, 0.
            Assert.Equal(after[b] == 1 ? 9 : 0, k.Manage.Fried[b].GetComponent<DragOderFood>()!.idFood);
        }
        Assert.Equal(0, k.Manage.StateMachine["Machine"]);
        Assert.False(k.Manage.ClockMachine!.ActiveSelf);
        Assert.Same(KitchenArt.Mode1(machineUp)!.machines[0], k.Manage.Item9!.Sprite);
    }

    [Fact]
    public void A_tap_on_the_fryer_sets_it_idle_while_its_run_goes_on()
    {
        using var k = new KitchenScene(() => GameSetting.TimeMeat = 4f);
        k.TapBin(F.Potato);
        // The clock's parent is the fryer itself. The tap resets the machine's state but does not
        // cancel the clock, so basket 0 still fills at 4 s.
        k.Tap(k.Manage.ClockMachine!.Transform.Parent!.GameObject);
        Assert.Equal(0, k.Manage.StateMachine["Machine"]);
        k.Run(4.1f);
        Assert.Equal(1, k.Manage.List_Fried["Fried0"]);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    public void The_owned_drink_machine_fills_its_glasses_from_the_start(int cokeUp, int glasses)
    {
        using var k = new KitchenScene(() =>
        {
            GameSetting.CokeUp = cokeUp;
            GameSetting.TimeSoda = 5f;
        });
        var machines = new[] { k.Manage.Coke1, k.Manage.Coke2, k.Manage.Coke3 };
        // Just the machine matching the level is active: level 2 gives false, true, false.
        Assert.Equal(Enumerable.Range(1, 3).Select(l => l == cokeUp), machines.Select(m => m!.ActiveSelf));
        var owned = k.Glasses();
        Assert.Equal(glasses, owned.Length);

        k.Run(4.9f);
        Assert.All(owned, g => Assert.Equal(0, g.idFood));
        k.Run(0.2f);
        Assert.All(owned, g => Assert.Equal(8, g.idFood));
        Assert.All(owned, g => Assert.Same(KitchenArt.Mode1(1)!.soda.food, g.Transform.Find("Glass")!.GetComponent<Stovetide.Engine.Image>()!.Sprite));
    }

    [Fact]
    public void A_glass_that_fills_while_paused_fills_only_after_the_game_resumes()
    {
        using var k = new KitchenScene();
        var glass = k.Glasses()[0];
        // The glass is left just short of full. If the 5 s pause counted it would be at 11.8 s,
        // but it is at 6.9 s at the second check and still empty, and at 7.2 s at the last one and
        // full.
        k.Run(6.8f);
        k.Manage.PauseGame();
        k.Run(5f);
        Assert.Equal(0, glass.idFood);

        k.Tap(k.Manage.popupPause.Transform.Find("Card/Continue")!.GameObject);
        k.Run(0.1f);
        Assert.Equal(0, glass.idFood);
        k.Run(0.3f);
        Assert.Equal(8, glass.idFood);
    }
}
