using System.Numerics;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// The coin pile a served customer leaves on the counter. Collecting it (a tap, the tutorial hand, its own
/// timer or the end of a timed level, whichever comes first) pays the tip and frees the counter position.
/// </summary>
public sealed class CoinsEffect : Behaviour, IPointerClickHandler
{
    private const float AutoCollectSeconds = 5f;

    /// <summary>Index 0 to 3 of its counter position.</summary>
    public int id;
    public int bonus;
    /// <summary>The star that flies to the top bar's coin counter.</summary>
    public GameObject StarEffect;
    /// <summary>The coin counter of the top bar.</summary>
    public Transform Topbar;

    private Vector3 _position;

    protected override void OnEnable()
    {
        _position = Transform.LocalPosition;
        if (!GameManage.BurgerTutorialRunning) StartTimer();
    }

    /// <summary>The pile pays by itself after a while; a pile left while a tour held its timer starts it when the tour ends.</summary>
    public void StartTimer()
    {
        CancelInvoke(nameof(DestroyCoins));
        Invoke(DestroyCoins, AutoCollectSeconds);
    }

    public void OnPointerClick(PointerEventData e) => Collect(withSound: true);

    /// <summary>The tutorial hand collects the pile as a tap would.</summary>
    public void ClickCoin(Vector3 position) => Collect(withSound: true);

    public void DestroyCoins() => Collect(withSound: false);

    private void Collect(bool withSound)
    {
        if (!GameObject.ActiveSelf) return;
        var manage = GameManage.instance!;
        if (StarEffect != null)
        {
            var star = Instantiate(StarEffect, manage.Transform);
            star.Transform.CanvasPosition = Transform.CanvasPosition;
            var flight = star.GetComponentInChildren<StarEffect>();
            if (flight != null) flight._target = Topbar;
            star.SetActive(true);
        }
        GameObject.SetActive(false);
        manage.ListOrders[id].GetComponent<ListOrder>()!.checkCus = false;
        if (withSound) SoundManager.instance.Sound_cash();
        CancelInvoke(nameof(DestroyCoins));
        AddCoinTopbar();
        if (bonus >= MissionProgress.TopTip) MissionProgress.Count(GameConstan.MISSION_TIPS);
        LevelTour.Live?.PileCollected();
    }

    /// <summary>Shows the amount rising from the pile and credits the tip.</summary>
    public void AddCoinTopbar()
    {
        var template = DataManager.instance?.data.Templates.Bonus;
        if (template != null)
        {
            var rising = Instantiate(template, Transform.Parent);
            rising.Transform.LocalPosition = _position;
            rising.Transform.LocalScale = Vector3.One;
            var text = rising.GetComponent<BonusController>()?.textCoin;
            if (text != null) text.Value = "+" + bonus;
            rising.SetActive(true);
        }
        int type = GameSetting.isFinish;
        if (type is >= LevelTypes.First and <= LevelTypes.Last)
        {
            GameSetting.Current_Coins += bonus;
            if (LevelTypes.Goal(type) == GoalMeasure.Coins) TopBar.instance?.updateProgressCoin();
        }
    }
}
