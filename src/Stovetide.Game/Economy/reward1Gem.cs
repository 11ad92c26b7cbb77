using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>The short reward popup for one gem or the video's heart; its button pays once.</summary>
public sealed class reward1Gem : Behaviour
{
    private bool _paid;

    protected override void OnEnable()
    {
        _paid = false;
        PopupMotion.ScaleIn(GameObject);
        SoundManager.instance.SoundButtonClick();
    }

    public void ClosedPopup()
    {
        if (_paid) return;
        _paid = true;
        if (GameConstan.isGemReward)
        {
            if (GameConstan.Earn1GemVideo)
            {
                GameConstan.ClosePopupEarn1GemVideo = true;
                GameConstan.Earn1GemVideo = false;
            }
            SoundManager.instance.Sound_CollectGem();
            GameConstan.AddGem(1);
            GameConstan.isGemReward = false;
        }
        PopupMotion.ScaleOut(GameObject);
    }

    /// <summary>The heart video's popup: one heart, then the level tapped without hearts, if one was.</summary>
    public void ClosedPopupRewardHeart()
    {
        if (_paid) return;
        _paid = true;
        SoundManager.instance.SoundButtonClosed();
        watchVideoForEarn.addHeart(1);
        GameConstan.isHeartReward = false;
        if (GameConstan.whenNoheart)
        {
            if (BuyHeart.intance.IsAlive()) BuyHeart.intance!.showLevel(GameConstan.LevelUnlockWhenNoHeart);
            GameConstan.whenNoheart = false;
        }
        PopupMotion.ScaleOut(GameObject);
    }
}
