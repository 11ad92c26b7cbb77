/*
 * Checks two ways on from the lost screen: a replay that is refused for want of hearts, and a
 * replay followed by a refill from the pause popup. Lose ends the level, which costs a heart, and
 * returns the lost screen. A restart is recognised by GameManage.instance being a different
 * object.
 */
using Stovetide.Engine;
using Stovetide.Game;
using Stovetide.Game.Tests.Gameplay;

namespace Stovetide.Game.Tests.Hearts;

/// <summary>Hearts around the lost screen of the real burger bar: replay without a heart, a refill after a replay.</summary>
public sealed class LostScreenHeartsTests : IDisposable
{
    private readonly LevelScene _level = new(1, LevelScene.Quick);

    public void Dispose() => _level.Dispose();

    private GameLost Lose()
    {
        _level.Manage.GameOver();
        _level.Run(0.2f);
        return GameLost.intance!;
    }

    [Fact]
    public void Replay_from_the_lost_screen_with_no_heart_left_offers_hearts_and_does_not_restart()
    {
        // One heart is stored because losing takes it, which leaves 0 for the replay.
        _level.Test.Prefs.SetInt(PrefKeys.PlayerHeart, 1);
        var lost = Lose();
        Assert.Equal(0, GameConstan.GetHeart());
        var manage = _level.Manage;

        lost.Replay();
        _level.Run(0.5f);

        Assert.True(lost.buyHeart.ActiveSelf);
        Assert.Same(manage, GameManage.instance);
        Assert.Equal(0, GameConstan.GetHeart());
    }

    [Fact]
    public void After_a_replay_the_leave_popup_refill_restarts_the_level_although_the_old_lost_screen_is_gone()
    {
        _level.Test.Prefs.SetInt(PrefKeys.PlayerHeart, 2);
        _level.Test.Prefs.SetInt(PrefKeys.PlayerGems, 6);
        // Losing takes 2 hearts to 1, enough for the replay, which destroys the lost screen along
        // with the old level.
        Lose().Replay();
        _level.Run(0.1f);
        Assert.False(GameLost.intance.IsAlive());
        var replayed = _level.Manage;

        _level.Manage.PauseGame();
        var pause = _level.Manage.popupPause.GetComponent<PauseGameControll>()!;
        pause.ClickBackMap();
        // The refill must restart the level without relying on that lost screen. Five of the 6
        // gems buy the full 3 hearts, leaving 1.
        pause.lostHeart.GetComponent<LostHeart>()!.BuyHeart();
        _level.Run(0.1f);

        Assert.NotSame(replayed, GameManage.instance);
        Assert.Equal(3, GameConstan.GetHeart());
        Assert.Equal(1, GameConstan.GetGem());
    }
}
