/*
 * Shows one video reward and pays it when its button is pressed. Callers set the reward flags in
 * GameConstan before activating the object, because OnEnable reads them to pick the icon and
 * amount. ClosedPopup reads the same flags again to pay, then clears the ones it paid. The static
 * addHeart also serves reward1Gem, which pays its heart through it.
 */
using System.Globalization;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>The popup that shows and pays a video's reward: a heart, a gem or 100 coins, paid once on its button.</summary>
public sealed class watchVideoForEarn : Behaviour
{
    public static ref watchVideoForEarn? intance => ref GameSession.Current.Economy.watchVideoForEarn;
    /// <summary>Set by the callers for the popup's currency; the flags of GameConstan decide what is paid.</summary>
    public static ref bool isGem => ref GameSession.Current.Economy.isGem;
    public static ref bool isHeart => ref GameSession.Current.Economy.isHeart;

    public int numberReward;
    public Text? textNumber;
    public GameObject? iconGem, iconHeart, iconCoin;

    private bool _paid;

    protected override void OnEnable()
    {
        intance = this;
        _paid = false;
        PopupMotion.ScaleIn(GameObject);
        SoundManager.instance.SoundButtonClick();
        // Shows the amount already in numberReward, which stays if no flag is set. The three flags
        // share that field and a later Show overwrites an earlier one, so callers raise one flag
        // and lower the others, as WatchAd does.
        ShowAmount();
        if (GameConstan.isHeartReward) Show(iconHeart, 1);
        if (GameConstan.isGemReward) Show(iconGem, 1);
        if (GameConstan.isCoinReward) Show(iconCoin, 100);
    }

    protected override void OnDestroy()
    {
        // A popup enabled later may have taken the reference, so only its current holder clears
        // it.
        if (intance == this) intance = null;
    }

    private void Show(GameObject? icon, int amount)
    {
        iconHeart?.SetActive(icon == iconHeart);
        iconGem?.SetActive(icon == iconGem);
        iconCoin?.SetActive(icon == iconCoin);
        numberReward = amount;
        ShowAmount();
    }

    private void ShowAmount()
    {
        if (textNumber != null) textNumber.Value = "x " + numberReward.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Pays what the flags say, once, and shrinks away.</summary>
    public void ClosedPopup()
    {
        // A second press while the popup shrinks pays nothing; the next OnEnable rearms it.
        if (_paid) return;
        _paid = true;
        if (GameConstan.isHeartReward)
        {
            SoundManager.instance.SoundButtonClosed();
            addHeart(numberReward);
            GameConstan.isHeartReward = false;
            // The heart is added before the level opens. Without a live BuyHeart, whenNoheart
            // stays set.
            if (GameConstan.whenNoheart && BuyHeart.intance.IsAlive())
            {
                BuyHeart.intance!.showLevel(GameConstan.LevelUnlockWhenNoHeart);
                GameConstan.whenNoheart = false;
            }
        }
        if (GameConstan.isGemReward)
        {
            EndEarn1Gem();
            SoundManager.instance.Sound_CollectGem();
            GameConstan.AddGem(numberReward);
            GameConstan.isGemReward = false;
        }
        if (GameConstan.isCoinReward)
        {
            EndEarn1Gem();
            SoundManager.instance.Sound_CollectGem();
            GameConstan.AddCoin(numberReward);
            GameConstan.isCoinReward = false;
        }
        PopupMotion.ScaleOut(GameObject);
    }

    private static void EndEarn1Gem()
    {
        // Only a reward begun by WatchAd.RewardGemForVideo passes here.
        if (!GameConstan.Earn1GemVideo) return;
        GameConstan.ClosePopupEarn1GemVideo = true;
        GameConstan.Earn1GemVideo = false;
    }

    /// <summary>Hearts, unless they are full already.</summary>
    public static void addHeart(int n)
    {
        SoundManager.instance.SoundButtonClick();
        // With full hearts nothing is added, yet ClosedPopup still clears its flag, so the reward
        // is used up.
        if (Hearts.IsFull(GameConstan.GetHeart())) return;
        GameConstan.AddHeart(n);
        if (!TopBarMap.instance.IsAlive()) return;
        TopBarMap.instance!.updateHeart();
        TopBarMap.instance.updateCoinGem();
    }
}
