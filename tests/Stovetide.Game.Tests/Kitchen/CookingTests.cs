/*
 * Takes burger bar food from raw to cooked to burnt by tapping an ingredient bin and then running
 * game time to just before and just after a deadline. Each test builds its own KitchenScene, whose
 * setup action changes static settings before the scene is built. Results are read from the pan
 * components, GameManage's slot tables and the static flags on DragButton. Clocks move on only
 * through Run, so the runs since the tap add up to the age of the food.
 */
using Stovetide.Engine;
using F = Stovetide.Game.DragButton.Function;

namespace Stovetide.Game.Tests.Kitchen;

/// <summary>Cooking clocks: cooked, then burnt 7 s later; the boosts; the rules of levels that forbid burning or the bin.</summary>
public sealed class CookingTests
{
    [Theory]
    [InlineData(false, false, 7f, 14f)]
    [InlineData(true, false, 3.5f, 10.5f)]
    [InlineData(false, true, 7f, float.PositiveInfinity)]
    public void Meat_cooks_in_its_time_and_burns_seven_seconds_later(bool fastCook, bool noBurning, float cookedAt, float burntAt)
    {
        using var k = new KitchenScene(() =>
        {
            GameConstan.fastCooking = fastCook;
            GameConstan.notFire = noBurning;
        });
        var pan = k.RoundPan(0);
        var art = KitchenArt.Mode1(1)!;
        k.TapBin(F.Meat);

        // The two runs bracket the deadline by 0.1 s on each side: for a 7 s cook the checks fall
        // at 6.9 s and 7.1 s.
        k.Run(cookedAt - 0.1f);
        Assert.False(pan.MeatCompletel);
        k.Run(0.2f);
        Assert.True(pan.MeatCompletel);
        Assert.Same(art.meats[1], k.Manage.Meat[0].Sprite);
        // The same clock object goes on to count down to the burn, so it stays on after cooking
        // unless burning is switched off.
        Assert.Equal(!noBurning, k.Manage.Clock_Round[0].ActiveSelf);

        // The food is already 0.1 s past cooked, so taking off 0.2 s stops 0.1 s short of the
        // burn: 14 - 7 - 0.2 = 6.8, and 7.1 + 6.8 = 13.9 s. With no burn time, 30 s stands in for
        // "not at all".
        float left = float.IsInfinity(burntAt) ? 30f : burntAt - cookedAt - 0.2f;
        k.Run(left);
        Assert.False(pan.burn);
        if (float.IsInfinity(burntAt)) return;

        k.Run(0.2f);
        Assert.True(pan.burn);
        Assert.True(DragButton.isBurnt);
        // Burning takes the cooked flag back, so a pan is not cooked and burnt at once.
        Assert.False(pan.MeatCompletel);
        Assert.Same(art.meats[2], k.Manage.Meat[0].Sprite);
        Assert.False(k.Manage.Clock_Round[0].ActiveSelf);
        var smoke = k.Manage.Meat[0].Transform.Find("burnSmoke(Clone)");
        Assert.NotNull(smoke);
        Assert.Null(k.Manage.Meat[0].Transform.Find("cookingSmoke(Clone)"));
        var hiss = smoke!.GameObject.GetComponent<AudioSource>()!;
        Assert.True(hiss.IsPlaying && hiss.Loop);
        Assert.Same(DataManager.instance!.data._music.meat_burn, hiss.Clip);
    }

    [Fact]
    public void The_fast_cook_clock_shows_its_own_face_and_the_burn_clock_its_own()
    {
        using var k = new KitchenScene(() => GameConstan.fastCooking = true);
        var art = DataManager.instance!.data;
        k.TapBin(F.Meat);
        Assert.Same(art.clock3, k.RoundClock(0).imgClock!.Sprite);
        // At 3.6 s the fast cook of 3.5 s has just ended, so the burn clock is 0.1 s into its 7 s
        // and its face is almost empty.
        k.Run(3.6f);
        Assert.Same(art.clock2, k.RoundClock(0).imgClock!.Sprite);
        Assert.True(k.RoundClock(0).imgClockFull!.FillAmount < 0.1f);
    }

    [Theory]
    // level type, lost the moment it burns, lost once the burnt pan is thrown away
    [InlineData(12, false, true)]
    [InlineData(7, false, true)]
    [InlineData(6, true, true)]
    [InlineData(11, true, true)]
    [InlineData(1, false, false)]
    public void Burning_and_binning_lose_the_levels_that_forbid_them(int type, bool lostAtBurn, bool lostAtThrow)
    {
        using var k = new KitchenScene(() =>
        {
            GameSetting.isFinish = type;
            GameSetting.TIME_LEVEL = 300;
        });
        k.TapBin(F.Meat);
        // 7 s to cook, 7 s to burn and 0.1 s of margin.
        k.Run(14.1f);
        Assert.True(k.RoundPan(0).burn);
        Assert.Equal(lostAtBurn, k.Manage._gameLose.ActiveSelf);
        if (lostAtBurn)
        {
            // A burn loses on the rule, but the screen shows the goal marks rather than the broken-rule mark.
            k.Run(0.1f);
            var lost = k.Manage._gameLose.GetComponent<GameLost>()!;
            Assert.False(lost.isError.ActiveSelf);
            Assert.True(lost.notErro.ActiveSelf);
            Assert.True(lost.error.ActiveSelf);
            return;
        }

        // Tapping a burnt pan bins its food, which is the second way to lose: types 12 and 7
        // survive the burn above and lose only here, while type 1 survives both.
        k.Tap(k.Manage.Round_Pan[0]);
        k.Run(0.05f);
        Assert.Equal(lostAtThrow, k.Manage._gameLose.ActiveSelf);
        Assert.True(DragButton.ItemsRecycleBin);
    }

    [Fact]
    public void A_burnt_sausage_in_a_no_burning_level_shows_the_lost_panel_as_it_burns()
    {
        using var k = new KitchenScene(() => GameSetting.isFinish = 11);
        k.TapBin(F.Sausage);
        // A sausage also burns at 14 s, so the panel must still be hidden at 13.9 s and shown at
        // 14.1 s.
        k.Run(13.9f);
        Assert.False(k.Manage._gameLose.ActiveSelf);
        k.Run(0.2f);
        Assert.True(GameLost.errorPlay);
        Assert.True(k.Manage._gameLose.ActiveSelf);
    }

    [Theory]
    [InlineData(3, 0)]
    [InlineData(2, 0)]
    [InlineData(10, 7)]
    public void Throwing_burnt_food_away_costs_three_coins_never_below_zero(int coins, int after)
    {
        using var k = new KitchenScene();
        k.TapBin(F.Sausage);
        k.Run(14.1f);
        // Set just before the tap, so that the cost of binning is all that can change it: 10
        // leaves 7, while 2 stops at 0 instead of going to -1.
        GameSetting.Current_Coins = coins;
        var bin = k.Manage.RecycleBin!.GetComponent<Animator>()!;

        k.Tap(k.Manage.Square_Pan[0]);

        Assert.Equal(after, GameSetting.Current_Coins);
        Assert.Equal($"{after}/{GameSetting.STAR1}", k.Level.Bar.txtCoins.Value);
        Assert.Equal(RecycleBinLid.Open, bin.CurrentState);
        Assert.False(k.SquarePan(0).burn);
        Assert.False(DragButton.isBurnt);
        Assert.Equal(0, k.Manage.SetState_Square_Pan["Sausage0"]);
        Assert.False(k.Manage.Sausage[0].GameObject.ActiveSelf);
        // The smoke is looked for only after a short run, so its removal may come a moment later
        // than the tap.
        k.Run(0.05f);
        Assert.Null(k.Manage.Sausage[0].Transform.Find("burnSmoke(Clone)"));
        k.Run(1f);
        Assert.Equal(RecycleBinLid.Closed, bin.CurrentState);
    }

    [Fact]
    public void Pausing_stops_the_clocks_and_their_sound()
    {
        using var k = new KitchenScene();
        k.TapBin(F.Meat);
        k.Run(3f);
        GameSetting._gameState = GameSetting.GameState.isPause;
        // The pause outlasts the whole 7 s cook, so a clock that ignored it would have finished by
        // the next check. Only 3 + 4.1 = 7.1 s count towards cooking.
        k.Run(10f);
        Assert.False(k.RoundPan(0).MeatCompletel);
        Assert.True(k.RoundClock(0).audio!.IsPaused);
        GameSetting._gameState = GameSetting.GameState.isPlaying;
        k.Run(4.1f);
        Assert.True(k.RoundPan(0).MeatCompletel);
    }
}
