/*
 * Checks the goal card shown at the start of a level: its icons and numbers, its timed entrance
 * and exit, and how the first two levels hold it back for their tutorials. The settings are
 * written in LevelScene's setup callback, so they are in place before the scene and its card are
 * built.
 */
using System.Numerics;
using Stovetide.Engine;

namespace Stovetide.Game.Tests.Gameplay;

public class GoalCardTests
{
    [Theory]
    [InlineData(1, "people_icon", "coin", null)]
    [InlineData(2, "timer", "coin", null)]
    [InlineData(4, "people_icon", "dish_spoon", null)]
    [InlineData(8, "timer", "coin", "no_angry")]
    [InlineData(10, "timer", "coin", "heart")]
    [InlineData(12, "people_icon", "dish_spoon", "icontr")]
    public void The_card_shows_the_levels_counter_target_and_rule(int type, string finish, string goal, string? rule)
    {
        using var s = new LevelScene(3, () => { GameSetting.isFinish = type; GameSetting.CUS_NUM = 9; GameSetting.TIME_LEVEL = 120; GameSetting.STAR1 = 44; });
        var card = s.Manage.goldPopup.GetComponent<GoalPopup>()!;
        var icons = DataManager.instance!.data.Icons;
        // Looks an icon up by field name so that the inline data can name it. A name that matches
        // no public field makes GetField return null, and the test throws.
        Sprite Icon(string name) => (Sprite)typeof(Icon).GetField(name)!.GetValue(icons)!;

        Assert.Same(Icon(finish), card.imgFinish.Sprite);
        // A timed type shows the seconds and the others show the customer count: type 2 gives
        // "120", type 1 gives "9".
        Assert.Equal(LevelTypes.IsTimed(type) ? "120" : "9", card.finish.Value);
        Assert.Same(Icon(goal), card.imgConis.Sprite);
        Assert.Equal(rule != null, card.imgIcon.GameObject.ActiveSelf);
        if (rule != null) Assert.Same(Icon(rule), card.imgIcon.Sprite);
        else Assert.Equal(new Vector3(-55f, 10f, 0f), card.imgFinish.Transform.LocalPosition);
        s.Run(0.1f);
        Assert.Equal("Level 3", card.levelText.Value);
        Assert.Equal("44", card.goldText.Value);
    }

    [Fact]
    public void The_card_drops_in_sends_its_icons_to_the_top_bar_and_slides_away()
    {
        using var s = new LevelScene(5);
        var card = s.Manage.goldPopup;
        // The checks fall at 1.05 s (card at rest), 2.25 s (icon clones in flight) and 6.35 s
        // (card gone).
        s.Run(1.05f);
        Assert.Equal(Vector3.Zero, card.Transform.LocalPosition);
        s.Run(1.2f);
        Assert.Contains(card.GetComponentsInChildren<Image>(), i => i.Name == "clone");
        s.Run(4.1f);
        Assert.False(card.ActiveSelf);
        // The card is inactive by now, so inactive children must be included or leftover clones
        // would go unseen.
        Assert.DoesNotContain(card.GetComponentsInChildren<Image>(includeInactive: true), i => i.Name == "clone");
    }

    [Theory]
    [InlineData(1, "TutorialDay1")]
    [InlineData(2, "TutorialDay2")]
    public void The_first_two_levels_keep_the_card_away_until_their_tutorial_is_done(int level, string key)
    {
        using (var s = new LevelScene(level, tours: true))
            Assert.False(s.Manage.goldPopup.ActiveSelf);
        // The key is stored in setup because the card's state is decided by the time the
        // constructor returns.
        using (var s = new LevelScene(level, () => GameRuntime.Current.Prefs.SetInt(key, 1), tours: true))
            Assert.True(s.Manage.goldPopup.ActiveSelf);
    }
}
