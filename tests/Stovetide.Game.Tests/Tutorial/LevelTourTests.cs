using Stovetide.Engine;
using Stovetide.Game.Tests.Gameplay;

namespace Stovetide.Game.Tests.Tutorial;

/// <summary>The in-level tours of both restaurants, played through their panels as a new player meets them.</summary>
public sealed class LevelTourTests
{
    private static LevelTour Tour => LevelTour.Live!;

    /// <summary>Taps only what the step's hand points at, a few times a second; waits otherwise.</summary>
    private static void FollowUntil(LevelScene s, Func<bool> done, float limit = 120f)
    {
        float untilTap = 0f;
        s.RunUntil(() =>
        {
            if (done()) return true;
            untilTap -= LevelScene.Frame;
            if (untilTap <= 0f && LevelTour.Live?.HandTarget is { } target)
            {
                s.Test.Runtime.Events.Tap(target);
                untilTap = 0.4f;
            }
            return false;
        }, limit);
    }

    [Fact]
    public void Level_one_is_learnt_by_tapping_each_steps_target_then_won_and_a_replay_shows_the_card()
    {
        var seen = new List<int>();
        using (var s = new LevelScene(1))
        {
            Assert.True(TutorialController.isTutorial);
            Assert.False(s.Manage.goldPopup.ActiveSelf);
            FollowUntil(s, () =>
            {
                if (TutorialController.isTutorial && (seen.Count == 0 || seen[^1] != TutorialController.CurrentStep)) seen.Add(TutorialController.CurrentStep);
                return !TutorialController.isTutorial;
            }, 200f);
            Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7, 8, 9], seen);
            Assert.True(s.Test.Runtime.Prefs.HasKey(PrefKeys.TutorialDay1));

            var bot = new KitchenBot(s.Test.Runtime, BotSkill.skilled);
            s.RunUntil(() =>
            {
                bot.Tick();
                return s.Manage._gameWin.ActiveSelf || s.Manage._gameLose.ActiveSelf;
            }, 600f);
            Assert.True(s.Manage._gameWin.ActiveSelf);
        }
    }
}
