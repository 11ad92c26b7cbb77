using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>The explanation popup of a boost shop row: a picture and a line on what the boost does, and the way to buy it.</summary>
public sealed class InfoBoost : Behaviour
{
    public static ref InfoBoost? instance => ref GameSession.Current.Economy.InfoBoost;

    public Image? imgInfor;
    public Text? title;
    public Text? content;
    /// <summary>Opens <see cref="buyShop"/> for the boost shown; hidden while that boost is locked.</summary>
    public GameObject? buyButton;
    public BuyBoostShop? buyShop;
    public KindBoost kind;

    protected override void OnEnable()
    {
        instance = this;
        PopupMotion.ScaleIn(GameObject);
        Log.Debug("InfoBoost shown");
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Fills the popup for <paramref name="boostKind"/>; a locked boost cannot be bought from here either.</summary>
    public void Show(KindBoost boostKind, bool open)
    {
        kind = boostKind;
        int boost = Boosts.Of(boostKind);
        if (title != null) title.Value = Boosts.Name(boost);
        if (content != null)
            content.Value = open ? What(boost) : $"{What(boost)}\nOpens at level {Boosts.OpensAt(boost)}.";
        buyButton?.SetActive(open);
    }

    public static string What(int boost) => boost switch
    {
        1 => "Nothing burns on the pans for a whole level.",
        2 => "Every dish pays twice its price.",
        _ => "Everything cooks in half the time.",
    };

    /// <summary>The buy button: the confirmation of the boost shown.</summary>
    public void OpenBuy()
    {
        if (buyShop == null) return;
        buyShop.kindBoost = kind;
        buyShop.GameObject.SetActive(true);
    }

    public void ClosedInfo()
    {
        SoundManager.instance.SoundButtonClosed();
        PopupMotion.ScaleOut(GameObject);
    }
}
