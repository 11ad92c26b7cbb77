using Stovetide.Engine;
using static Stovetide.Game.Tests.MissionRows;

namespace Stovetide.Game.Tests.Gameplay;

/// <summary>The missions popup in a level: opened from the top bar, it holds the level still until it is closed.</summary>
public sealed class LevelMissionsTests
{
    [Fact]
    public void The_level_waits_while_its_missions_are_up_and_a_claim_there_moves_the_top_bars_count()
    {
        using var s = new LevelScene(10, () =>
        {
            LevelScene.Quick();
            GameSetting.TIME_CUS = 3;
            DatabaseManager.EnsureLoaded().missionDatabase = JsonHelper.FromJson<Mission>(Table(("DRINK I", 8, 8, 80)));
        });
        var button = s.Bar.Transform.Find("Missions")!.GameObject;
        var popup = s.Manage._gameMission.GetComponent<missionBtnController>()!;
        // Under the goal card the button does nothing.
        s.Test.Runtime.Events.Tap(button);
        s.Test.Step(LevelScene.Frame);
        Assert.False(popup.IsOpen);

        var c = s.WaitForOrder(20f);
        s.Test.Runtime.Events.Tap(button);
        s.Run(0.4f);
        Assert.True(popup.IsOpen);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal("1", s.Manage._textMissionDone.Value);

        // Far longer than this customer's patience: in a level no one may leave, it would have lost.
        float waited = c._timeLeft;
        s.Run(10f);
        Assert.Equal(waited, c._timeLeft);
        Assert.False(s.Manage._gameLose.ActiveSelf);

        var card = s.Manage._gameMission.GetComponentInChildren<MisionManage>()!._Grid.GetComponentInChildren<MissionInfo>()!;
        s.Test.Runtime.Events.Tap(card.btnClaim_On.GameObject);
        s.Test.Step(LevelScene.Frame);
        Assert.Equal("0", s.Manage._textMissionDone.Value);

        Assert.Equal("Close", EscapeKey.Press()?.GameObject.Name);
        s.Run(0.3f);
        Assert.False(popup.IsOpen);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(1, Row("DRINK I").IS_FINISH);
    }
}
