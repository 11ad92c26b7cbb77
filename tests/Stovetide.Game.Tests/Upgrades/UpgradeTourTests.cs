/*
 * Walks the guided tour of the upgrade screen step by step, tapping the tour's own controls. The
 * static isTutorial flag must be set before Open, or no step appears. Steps 0 to 3 run from item
 * to popup hint, purchase and way back, and after a tap AssertOnlyStep checks that exactly one is
 * showing.
 */
using Stovetide.Engine;
using Stovetide.Game;

namespace Stovetide.Game.Tests;

/// <summary>The upgrade tour on the burger bar's screen, tapped through as a new player at level 5 would.</summary>
public sealed class UpgradeTourTests : IDisposable
{
    private readonly UpgradeScreen _s = new();

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// Looks the step up through its parent, which also finds hidden steps; AssertOnlyStep needs
    /// those to check that they are off.
    /// </summary>
    private GameObject Step(int n) => _s.Game.Object("Canvas/TutorialUpgrade").Transform.Find($"Step{n}")!.GameObject;

    private void Tap(string path)
    {
        _s.Game.Tap("Canvas/TutorialUpgrade/" + path);
        // Gives the tour time to react before the caller checks the next step.
        _s.Game.Run(0.4f);
    }

    private void AssertOnlyStep(int n)
    {
        for (int i = 0; i < 4; i++) Assert.Equal(i == n, Step(i).ActiveSelf);
        Assert.Equal(n, TutorialUpgrade.instance!.currentStep);
    }

    [Fact]
    public void The_tour_leads_from_the_round_pan_through_its_popup_and_purchase_to_the_map()
    {
        TutorialUpgrade.isTutorial = true;
        _s.Open(level: 5);
        AssertOnlyStep(0);

        Tap("Step0/Item");
        Assert.True(_s.Popup.ActiveSelf);
        AssertOnlyStep(1);

        Tap("Step1/Hint/OK");
        AssertOnlyStep(2);

        Tap("Step2/Buy");
        Assert.Equal(2, _s.Prefs.GetInt("Pan1"));
        Assert.False(_s.Popup.ActiveSelf);
        AssertOnlyStep(3);

        Tap("Step3/Back");
        // Finishing is stored and the flag cleared before the map has loaded.
        Assert.Equal(1, _s.Prefs.GetInt(PrefKeys.TutorialUpgrade));
        Assert.False(TutorialUpgrade.isTutorial);
        Assert.False(_s.Game.Object("Canvas").Transform.Find("TutorialUpgrade")!.GameObject.ActiveSelf);
        _s.Game.Run(GameConstan.time_run_animation_loading + 0.2f);
        Assert.Equal(GameConstan.id_scene_map, _s.Game.ActiveIndex);
    }

    [Fact]
    public void While_a_step_is_up_the_screen_under_it_takes_no_tap()
    {
        TutorialUpgrade.isTutorial = true;
        _s.Open(level: 5, coins: 500);
        _s.TapItem("Patty");
        Assert.False(_s.Popup.ActiveSelf);
        _s.Game.Tap(_s.Game.Object("Canvas/TopBar/Back"));
        // Waits as long as a real scene change would take, so a tap that got through would show.
        _s.Game.Run(GameConstan.time_run_animation_loading + 0.2f);
        Assert.Equal(GameConstan.id_scene_upgrade, _s.Game.ActiveIndex);
    }

    [Fact]
    public void An_item_the_player_already_owns_leaves_the_tour_only_the_way_back()
    {
        // With the second pan owned there is nothing to buy here, so the first tap jumps from step
        // 0 to step 3.
        _s.Prefs.SetInt("Pan1", 2);
        TutorialUpgrade.isTutorial = true;
        _s.Open(level: 5);
        Tap("Step0/Item");
        AssertOnlyStep(3);
    }

    [Fact]
    public void Without_the_tour_due_the_screen_shows_no_step()
    {
        _s.Open(level: 5);
        Assert.False(_s.Game.Object("Canvas").Transform.Find("TutorialUpgrade")!.GameObject.ActiveSelf);
        // With no step in the way, the same tap reaches the item and opens its popup.
        _s.TapItem("RoundPan");
        Assert.True(_s.Popup.ActiveSelf);
    }
}
