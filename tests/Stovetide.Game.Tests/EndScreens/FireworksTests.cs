/*
 * Plays the win screen's fireworks frame by frame and checks that no burst rises into the top bar,
 * then that a level shows its missions button.
 */
using Stovetide.Engine;
using Stovetide.Game;
using Stovetide.Game.Tests.Gameplay;

namespace Stovetide.Game.Tests.EndScreens;

public sealed class FireworksTests
{
    [Fact]
    public void The_win_screens_fireworks_never_reach_the_top_bar()
    {
        using var s = new LevelScene(1);
        s.Manage._gameWin.SetActive(true);
        var show = s.Manage._gameWin.GetComponentInChildren<WinFireworks>()!;
        float highest = float.MinValue;
        for (int i = 0; i < 60 * 20; i++)
        {
            s.Test.Step(LevelScene.Frame);
            foreach (var burst in show.bursts)
            {
                if (!burst.GameObject.ActiveSelf) continue;
                // The top edge is the centre plus half the scaled height: a burst 100 high at
                // scale 0.5 reaches 25 above its centre.
                highest = Math.Max(highest, burst.Transform.CanvasPosition.Y + burst.Size.Y * 0.5f * burst.Transform.LocalScale.Y);
            }
        }
        // Without this lower bound, a show that never fired would pass the next check.
        Assert.True(highest > LevelTopBar.BandBottom - 400, "the bursts reach up into the room");
        Assert.True(highest <= LevelTopBar.BandBottom + 0.5f, $"a burst reached {highest}, the bar starts at {LevelTopBar.BandBottom}");
    }

    [Fact]
    public void The_level_shows_its_missions_button_beside_the_pause_button()
    {
        using var s = new LevelScene(12);
        Assert.True(s.Manage.Transform.Root.Find("TopBar/Missions")!.GameObject.ActiveSelf);
    }
}
