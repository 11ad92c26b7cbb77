using Stovetide.Engine;

namespace Stovetide.Game;

// Pause, music, the missions panel, the room's look and the lost screen.
public sealed partial class GameManage
{
    /// <summary>The pause button. While the goal card is up it does nothing, so the clocks can never be left frozen.</summary>
    public void PauseGame()
    {
        if (Shown(goldPopup)) return;
        GameSetting._gameState = GameSetting.GameState.isPause;
        SoundManager.instance.SoundButtonClick();
        settime = settime == 0 ? 1 : 0;
        Time.TimeScale = 0f;
        popupPause.SetActive(true);
        CopyConfigValue(GameConstan.AdsOnPause);
    }

    /// <summary>
    /// The window lost focus (or the app went to the background): a running level stops under its pause popup, which
    /// stays up when the player comes back, for them to continue.
    /// </summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) return;
        MissionProgress.Save();
        if (GameSetting._gameState != GameSetting.GameState.isPlaying) return;
        // The missions panel already holds the level still; the pause popup under it would undo that on continue.
        if (Shown(popupPause) || Shown(_gameMission) || Shown(goldPopup) || Shown(_gameWin) || Shown(_gameLose) || Shown(_CusBuy) || Shown(_CusBuyTime)) return;
        PauseGame();
    }

    public void ResumeGame()
    {
        if (settime == 0)
        {
            settime = 1;
            Time.TimeScale = 0f;
        }
        else
        {
            Time.TimeScale = 1f;
            settime = 0;
        }
    }

    /// <summary>The pause popup's music button.</summary>
    public void toggleMusic()
    {
        var art = DataManager.instance!.data;
        var button = popupPause.Transform.Find("ButtonSound")?.GameObject.GetComponent<Image>();
        // The button shows the music's state: the crossed speaker only while the music is off.
        backgroundMusic.SetActive(!backgroundMusic.ActiveSelf);
        if (button != null) button.Sprite = backgroundMusic.ActiveSelf ? art.sound_btn_on : art.sound_btn_off;
    }

    internal void PauseMusic() => backgroundMusic?.GetComponent<BackgroudMusic>()?.PauseMusic();

    internal void ResumeMusic() => backgroundMusic?.GetComponent<BackgroudMusic>()?.PlayMusic();

    public void QuitMission()
    {
        if (_gameMission.GetComponent<missionBtnController>() is { } popup) popup.ClosePopup();
        else _gameMission.SetActive(false);
    }

    /// <summary>Missions became ready or were claimed: the top bar's badge shows it at once.</summary>
    private void ShowMissionCount()
    {
        if (_textMissionDone != null) _textMissionDone.Value = GameConstan.getNumberMission().ToString();
    }

    public void GameOver() => _gameLose.SetActive(true);

    /// <summary>The grill's room: the evening hall up to level 50, the terrace from 51.</summary>
    public void displayGrillBG() => displayTypeBackground(GameSetting.Num_Levels <= 50 ? 2 : 3);

    public void displayBG() => displayTypeBackground(GameSetting.Num_Levels <= 35 ? 1 : 2);

    public void displayTypeBackground(int typeBG)
    {
        var art = DataManager.instance!.data;
        (backgroundCruise.Sprite, tableCruise.Sprite) = typeBG switch
        {
            3 => (art.bg_outdoor, art.table_outdoor),
            2 => (art.bG, art.table_no),
            _ => (art.bg_cruise, art.table_cruise),
        };
    }
}
