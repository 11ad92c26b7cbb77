using System.Numerics;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>The boost shop's confirmation: slides in, and on OK buys three uses of its boost for <see cref="cost"/> gems.</summary>
public sealed class BuyBoostShop : Behaviour
{
    public static ref BuyBoostShop? instance => ref GameSession.Current.Economy.BuyBoostShop;

    /// <summary>Where it waits while hidden, off the left edge.</summary>
    public const float hiddenX = -1024f;

    public KindBoost kindBoost = KindBoost.Boost1;
    public int cost = Boosts.Price;
    /// <summary>The gem shop; while the game has none, the notice that gems are short.</summary>
    public GameObject? buyCoinGem;
    public GameObject? bgBlack;
    /// <summary>The shop's rows, by <see cref="KindBoost"/> value.</summary>
    public ItemBoostShop?[] itemBoost = new ItemBoostShop?[6];
    public Text? title;
    public Text? textContent;

    protected override void OnEnable()
    {
        instance = this;
        bgBlack?.SetActive(true);
        Transform.LocalScale = Vector3.One;
        Tween.Cancel(GameObject);
        Tween.MoveLocalX(GameObject, 0f, 0.1f).Ease(Ease.InOutSine);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void ButtonOk()
    {
        SoundManager.instance.SoundButtonClick();
        if (GameConstan.GetGem() < cost)
        {
            BuyHeart.ShowGemShop(buyCoinGem);
            Hide();
            return;
        }
        int boost = Boosts.Of(kindBoost);
        if (Boosts.Buy(boost, cost))
        {
            Row(kindBoost)?.updateState();
            if (TopBarMap.instance.IsAlive()) TopBarMap.instance!.updateCoinGem();
        }
        Leave();
    }

    public void Closed()
    {
        Leave();
        SoundManager.instance.SoundButtonClosed();
    }

    private ItemBoostShop? Row(KindBoost kind) => (int)kind < itemBoost.Length ? itemBoost[(int)kind] : null;

    private void Leave()
    {
        bgBlack?.SetActive(false);
        Tween.Cancel(GameObject);
        Tween.Scale(GameObject, Vector3.Zero, 0.18f).Ease(Ease.InBack).Unscaled().OnComplete(Hide);
    }

    private void Hide()
    {
        bgBlack?.SetActive(false);
        Tween.Cancel(GameObject);
        Transform.LocalPosition = new Vector3(hiddenX, 0f, 0f);
        Transform.LocalScale = Vector3.One;
        GameObject.SetActive(false);
    }
}
