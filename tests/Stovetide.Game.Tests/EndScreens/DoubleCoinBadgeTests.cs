/*
 * Checks that the double-coin badge stays hidden for the first seconds of a level, then appears
 * above its place and drops into it, and only when the boost is on.
 */
using Stovetide.Game.Tests.Gameplay;

namespace Stovetide.Game.Tests.EndScreens;

public class DoubleCoinBadgeTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_badge_drops_in_after_the_goal_card_only_with_the_boost(bool boost)
    {
        using var s = new LevelScene(1, () =>
        {
            LevelScene.Quick();
            GameConstan.doubleCoin = boost;
        });
        var badge = s.Bar.Transform.Find("DoubleCoin")!;
        var home = badge.LocalPosition;
        s.Run(4.9f);
        Assert.Equal(0f, badge.LocalScale.X);

        // Brings the total to 5.05 seconds, just past the badge's start but early enough to catch
        // it above its place.
        s.Run(0.15f);
        Assert.Equal(boost, badge.GameObject.ActiveSelf);
        if (!boost) return;
        Assert.Equal(1f, badge.LocalScale.X);
        Assert.True(badge.LocalPosition.Y > home.Y);
        // About 160 units at 400 a second, then the sparkle plays for a moment.
        s.Run(0.5f);
        Assert.Equal(home, badge.LocalPosition);
        Assert.NotNull(badge.Find("starUpgrade(Clone)"));
    }
}
