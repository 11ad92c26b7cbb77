/*
 * Wins a two-second level, taps the win screen's button and checks whether the congratulation
 * popup follows. Level 30 with its stored flag unset brings the popup, while a flag already set or
 * level 29 does not. With the popup, the 25 coins are paid by its own button; without it, they are
 * paid at once.
 */
using Stovetide.Game.Tests.Gameplay;
using static Stovetide.Game.Tests.EndScreens.EndScreenPlay;

namespace Stovetide.Game.Tests.EndScreens;

public class CongratulationTests
{
    [Theory]
    [InlineData(30, false, true)]
    [InlineData(30, true, false)]
    [InlineData(29, false, false)]
    public void Finishing_the_burger_bar_is_congratulated_once(int level, bool shownBefore, bool expected)
    {
        using var s = new LevelScene(level, Timed(2, more: () =>
        {
            if (shownBefore) Store.SetInt(PrefKeys.ShowCongratulation, 1);
        }));
        // Lies between the second threshold, 20, and the third, 30, so the level is won.
        GameSetting.Current_Coins = 25;
        var win = s.WaitForWin(40f);
        s.RunUntil(() => win.btnGreat.ActiveSelf, 5f);
        s.Test.Runtime.Events.Tap(win.btnGreat);

        var popup = s.Manage.GetComponentsInChildren<Congratualation>().SingleOrDefault();
        Assert.Equal(expected, popup != null);
        Assert.Equal(level == 30 ? 1 : 0, Store.GetInt(PrefKeys.ShowCongratulation, 0));
        if (!expected)
        {
            Assert.Equal(25, GameConstan.GetCoin());
            return;
        }
        // The popup holds the way to the map until its button is pressed.
        Assert.Equal(0, GameConstan.GetCoin());
        s.Run(0.3f);
        s.Tap(popup!.GameObject, "Card/Great");
        Assert.Equal(25, GameConstan.GetCoin());
        s.Run(0.3f);
        Assert.False(popup.GameObject.ActiveSelf);
    }
}
