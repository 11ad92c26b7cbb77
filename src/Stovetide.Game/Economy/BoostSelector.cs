using System.Collections;
using System.Globalization;
using System.Numerics;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// One boost's selector on the level popup: locked until its level has been opened, then a tap switches it on
/// or off for the next level while uses are left; with none left its buy badge shows. Each showing starts it off.
/// The first showings after it opens, until its tour is done, pulse it and point the map tour at it.
/// </summary>
public abstract class BoostSelector : Behaviour
{
    public const float OffAlpha = 0.4f;
    /// <summary>Seconds after the popup appears before the selector pulses.</summary>
    public const float OpenDelay = 0.8f;
    public static readonly Vector3 PulseScale = new(1.2f, 1.1f, 1f);

    /// <summary>The padlock (and the grey socket behind it) of a boost not open yet.</summary>
    public GameObject? imageLock;
    /// <summary>The icon: full colour when on, faded when off.</summary>
    public Image? itemBoost;
    public Text? numberText;
    public GameObject? btnBuyBoost;
    /// <summary>The badge holding <see cref="numberText"/>.</summary>
    public GameObject? UsedBoost;
    public GameObject? popUpBuyBoost;
    public bool isUsed;
    public int numberBoost;

    private bool _locked;

    /// <summary>1 no burning, 2 double coin, 3 fast cook.</summary>
    public abstract int Boost { get; }

    /// <summary>The map tour's step for this boost.</summary>
    public int TourStep => TutorialMap.StepBoost1 + Boost - 1;

    protected abstract void Publish();
    protected abstract void Unpublish();

    /// <summary>The selector of <paramref name="boost"/> last shown, while it is there.</summary>
    public static BoostSelector? Showing(int boost)
    {
        BoostSelector? s = boost switch
        {
            1 => NotFireBoost.instance,
            2 => BoostDoubleCoin.instance,
            3 => BoostFastCook.instance,
            _ => null,
        };
        return s.IsAlive() ? s : null;
    }

    protected override void OnEnable()
    {
        Transform.LocalScale = Vector3.One;
        _locked = !Boosts.Unlocked(Boost);
        if (_locked)
        {
            imageLock?.SetActive(true);
            itemBoost?.GameObject.SetActive(false);
            btnBuyBoost?.SetActive(false);
            UsedBoost?.SetActive(false);
            numberBoost = Boosts.Count(Boost);
        }
        else
        {
            imageLock?.SetActive(false);
            itemBoost?.GameObject.SetActive(true);
            SetAlpha(OffAlpha);
            if (!Boosts.TourDone(Boost))
            {
                Boosts.GiveGift(Boost);
                SetAlpha(1f);
                StartCoroutine(AnimationOpen());
            }
            Refresh();
        }
        Publish();
        isUsed = false;
        Boosts.Switch(Boost, false);
    }

    protected override void OnDisable()
    {
        Tween.Cancel(GameObject);
        Transform.LocalScale = Vector3.One;
    }

    protected override void OnDestroy() => Unpublish();

    public void Refresh()
    {
        numberBoost = Boosts.Count(Boost);
        if (_locked) return;
        btnBuyBoost?.SetActive(numberBoost == 0);
        UsedBoost?.SetActive(numberBoost > 0);
        if (numberBoost > 0 && numberText != null) numberText.Value = "x" + numberBoost.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The tap on the icon: on or off for the next level, when uses are left.</summary>
    public void ClickUsed()
    {
        SoundManager.instance.SoundButtonClick();
        if (_locked || numberBoost == 0) return;
        isUsed = !isUsed;
        SetAlpha(isUsed ? 1f : OffAlpha);
        Boosts.Switch(Boost, isUsed);
    }

    /// <summary>The tap on the buy badge.</summary>
    public void ClickBuy()
    {
        SoundManager.instance.SoundButtonClick();
        popUpBuyBoost?.SetActive(true);
    }

    /// <summary>A newly offered boost shows itself: a pulse, a sparkle, and the tour's step for it.</summary>
    public IEnumerator AnimationOpen()
    {
        yield return new WaitForSeconds(OpenDelay);
        // The popup may already be on its way out.
        if (LevelScreen.instance.IsAlive() && !LevelScreen.instance!.IsShowing) yield break;
        var go = GameObject;
        Tween.Scale(go, PulseScale, 0.3f).Ease(Ease.InBack).Then(Tween.Scale(go, Vector3.One, 0.3f).Ease(Ease.OutBack));
        var sparkle = DataManager.instance?.data?.Templates.starUpgrade;
        if (sparkle != null)
        {
            var burst = Instantiate(sparkle, Transform);
            burst.Transform.LocalScale = Vector3.One;
            burst.Transform.LocalPosition = Vector3.Zero;
            burst.SetActive(true);
        }
        TutorialMap.BoostStep(TourStep);
    }

    private void SetAlpha(float alpha)
    {
        if (itemBoost != null) itemBoost.Color = Color.White.WithAlpha(alpha);
    }
}
