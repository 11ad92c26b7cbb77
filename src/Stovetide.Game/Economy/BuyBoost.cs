using System.Numerics;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>A selector's buy popup: three uses for 5 gems, offered only when none are left.</summary>
public sealed class BuyBoost : Behaviour
{
    public static ref BuyBoost? instance => ref GameSession.Current.Economy.BuyBoost;

    /// <summary>"NotFire", "DoubleCoin" or "FastCook".</summary>
    public string kindBoost = "";
    /// <summary>The gem shop; while the game has none, the notice that gems are short.</summary>
    public GameObject? GemShop;

    public static int BoostOf(string kind) => kind switch
    {
        "NotFire" => 1,
        "DoubleCoin" => 2,
        "FastCook" => 3,
        _ => 0,
    };

    protected override void OnEnable()
    {
        instance = this;
        Transform.LocalScale = Vector3.Zero;
        Tween.Scale(GameObject, Vector3.One, PopupMotion.Seconds).Ease(Ease.OutBack).Unscaled();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void ClickBuyBoost()
    {
        SoundManager.instance.SoundButtonClick();
        int boost = BoostOf(kindBoost);
        if (GameConstan.GetGem() < Boosts.Price)
        {
            BuyHeart.ShowGemShop(GemShop);
            Transform.LocalScale = Vector3.Zero;
        }
        // Only a boost with no uses left is sold here.
        else if (Boosts.IsBoost(boost) && Boosts.Count(boost) == 0)
            Boosts.Buy(boost);
        Tween.Cancel(GameObject);
        GameObject.SetActive(false);
    }

    public void ClosedPopup()
    {
        Tween.Cancel(GameObject);
        Tween.Scale(GameObject, Vector3.Zero, PopupMotion.Seconds).Ease(Ease.InBack).Unscaled().OnComplete(() => GameObject.SetActive(false));
        SoundManager.instance.SoundButtonClosed();
    }
}
