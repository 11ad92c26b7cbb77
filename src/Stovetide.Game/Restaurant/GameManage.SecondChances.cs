using Stovetide.Engine;

namespace Stovetide.Game;

// The two second chances a level short of its goal offers for gems.
public sealed partial class GameManage
{
    private const int ExtraCustomers = 3;

    /// <summary>Three more customers for 2 gems; what was earned so far stays.</summary>
    public void NeedCusbuy()
    {
        SoundManager.instance.SoundButtonClick();
        if (GameConstan.GetGem() < GameConstan.gem_buyCus)
        {
            gemPopup.SetActive(true);
            return;
        }
        _StateGame = false;
        GameSetting.CUS_NUM = ExtraCustomers;
        num_customer = 0;
        CountCus = 0;
        idSpawnpoint = 0;
        var bar = TopBar.instance;
        if (bar != null) bar.txtCUS_NUM.Value = ExtraCustomers.ToString();
        Invoke(InitCharCall, 1f);
        GameConstan.AddGem(-GameConstan.gem_buyCus);
        _CusBuy.SetActive(false);
        ResumeMusic();
        GameSetting._gameState = GameSetting.GameState.isPlaying;
    }

    /// <summary>Thirty more seconds for 2 gems.</summary>
    public void NeedTimeBuy()
    {
        SoundManager.instance.SoundButtonClick();
        if (GameConstan.GetGem() < GameConstan.gem_buyTime)
        {
            gemPopup.SetActive(true);
            return;
        }
        _StateGame = false;
        TopBar.instance?.updateProcessTimer();
        CountCus = 0;
        GameConstan.AddGem(-GameConstan.gem_buyTime);
        _CusBuyTime.SetActive(false);
        ResumeMusic();
        GameSetting._gameState = GameSetting.GameState.isPlaying;
    }
}
