using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// The guided tour of the burger bar's upgrade screen, run once when the player reaches level 5: tap an item,
/// read what it gives, buy it, go back to the map. While it is due, the level popup at level 5 does not start the level.
/// </summary>
public partial class TutorialUpgrade : Behaviour
{

    /// <summary>The tour is due: set by the level popup at level 5 until the key "TutorialUpgrade" exists.</summary>
    public static ref bool isTutorial => ref GameSession.Current.Tutorial.upgradeTour;
    public static ref TutorialUpgrade? instance => ref GameSession.Current.Tutorial.TutorialUpgrade;

    public int currentStep;
    /// <summary>Steps 0–3: the item, its popup, the buy button, the back button.</summary>
    public GameObject?[] Tutorial = new GameObject?[4];
    /// <summary>The item the tour buys, its popup and the screen it leaves by.</summary>
    public UpgradeItem? pan1;
    public GameObject? popUp1;
    public UpgradeManage? manage;

    protected override void Start()
    {
        instance = this;
        if (!isTutorial)
        {
            GameObject.SetActive(false);
            return;
        }
        currentStep = 0;
        ActiveStep(0);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void SetStep(int step)
    {
        if (step < 0 || step >= Tutorial.Length) return;
        currentStep = step;
        ActiveStep(step);
    }

    public void ActiveStep(int number)
    {
        for (int i = 0; i < Tutorial.Length; i++) Tutorial[i]?.SetActive(i == number);
    }

    public void FinishTutorial()
    {
        GameRuntime.Current.Prefs.SetInt(PrefKeys.TutorialUpgrade, 1);
        isTutorial = false;
        GameObject.SetActive(false);
    }

    /// <summary>Step 0's tap on the item: its popup opens. An item that cannot be bought any more leaves only the way back.</summary>
    public void ClickItem()
    {
        if (pan1 == null || popUp1 == null) return;
        pan1.ClickItem();
        SetStep(popUp1.ActiveSelf ? 1 : 3);
    }

    /// <summary>Step 1's OK: on to the buy button.</summary>
    public void Next() => SetStep(2);

    /// <summary>Step 2's tap on the buy button: after a purchase the way back; if it did not go through, the item again.</summary>
    public void ClickBuy()
    {
        var popup = popUp1?.GetComponent<UpgradePopup>();
        if (popup == null) return;
        popup.Upgrade();
        SetStep(popup.buySuccessful ? 3 : 0);
    }

    /// <summary>Step 3's tap on the back button: the tour is done, and the map follows.</summary>
    public void ClickBack()
    {
        FinishTutorial();
        manage?.BackMap();
    }
}
