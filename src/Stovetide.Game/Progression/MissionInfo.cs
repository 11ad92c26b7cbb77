using System.Globalization;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>One card of the missions list: title, description, progress, rewards, and the claim button when ready.</summary>
public sealed class MissionInfo : Behaviour
{
    public Text txtMissionName, txtMissionContent, txtCoins, txtXP;
    /// <summary>Progress as "n/goal", with its bar.</summary>
    public Text txtProgress;
    public Image imgProgress;
    public Image imgComplete;
    public Button btnClaim_On, btnClaim_Off;
    /// <summary>The row this card shows; the claim pays from it.</summary>
    public Mission? row;

    /// <summary>Fills the card from its row, in the template's look.</summary>
    public void Show(Mission mission)
    {
        row = mission;
        txtMissionName.Value = mission.NAME;
        txtMissionContent.Value = mission.CONTENT;
        txtCoins.Value = mission.COINS_REWARD.ToString(CultureInfo.InvariantCulture);
        txtXP.Value = mission.FINISH_RESULT.ToString(CultureInfo.InvariantCulture);
        int done = Math.Clamp(mission.CUR_RESULT, 0, Math.Max(mission.FINISH_RESULT, 0));
        txtProgress.Value = done.ToString(CultureInfo.InvariantCulture) + "/" + mission.FINISH_RESULT.ToString(CultureInfo.InvariantCulture);
        imgProgress.FillAmount = mission.FINISH_RESULT > 0 ? (float)done / mission.FINISH_RESULT : 1f;
    }

    /// <summary>The claim button: pays the row's gems (its goal) and coins, once.</summary>
    public void OnClick()
    {
        if (row == null || MissionProgress.Claimed(row) || !MissionProgress.Reached(row)) return;
        if (GetComponentInParent<ListScroller>() is { WasDragged: true }) return;
        Log.Info("what's Name Missios :" + row.CONTENT + ":");
        GameConstan.isSaveSomeThing(row.CONTENT);
        GameConstan.AddGem(row.FINISH_RESULT);
        GameConstan.AddCoin(row.COINS_REWARD);
        Database.update_isFinishMission(row.CONTENT);
        GameConstan.setNumberMission(-1);
        GameManage._isClaim = true;
        SoundManager.instance.Sound_cash();
        showCompleteImage();
    }

    public void ClaimMission() { }

    public void showClaimBtn()
    {
        btnClaim_Off.GameObject.SetActive(false);
        btnClaim_On.GameObject.SetActive(true);
        imgComplete.GameObject.SetActive(false);
    }

    public void showCompleteImage()
    {
        btnClaim_Off.GameObject.SetActive(false);
        btnClaim_On.GameObject.SetActive(false);
        imgComplete.GameObject.SetActive(true);
    }
}
