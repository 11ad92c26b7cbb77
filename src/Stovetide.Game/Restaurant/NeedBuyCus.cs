using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// The second chance a level short of its goal offers: three more customers or thirty more seconds for two
/// gems. Its buy button is wired to the manager's offer; declining shows the lost screen.
/// </summary>
public sealed class NeedBuyCus : Behaviour
{
    /// <summary>The offer shown last.</summary>
    public static ref NeedBuyCus? intance => ref GameSession.Current.Restaurant.NeedBuyCus;

    /// <summary>The level's goal text, copied from the top bar.</summary>
    public Text txtCoins;
    /// <summary>The player's gems.</summary>
    public Text txtSpoon;
    /// <summary>Picture of the goal measure.</summary>
    public Image icon;
    /// <summary>The gem shop; unset until the game has one, and then the gem button opens it.</summary>
    public GameObject? gemPopup;
    /// <summary>The lost screen.</summary>
    public GameObject GameLost;

    protected override void Awake() => GameConstan.GemsChanged += OnGemsChanged;

    // The offer in charge shows the gems the player has left.
    private void OnGemsChanged()
    {
        if (intance == this) updateTextCoinGem();
    }

    protected override void OnEnable()
    {
        intance = this;
        if (TopBar.instance?.txtCoins is { } goal) txtCoins.Value = goal.Value;
        GameManage.instance?.PauseMusic();
        updateTextCoinGem();
        GameSetting._gameState = GameSetting.GameState.isPause;
        SoundManager.instance.SoundButtonClick();
    }

    protected override void OnDestroy()
    {
        GameConstan.GemsChanged -= OnGemsChanged;
        if (intance == this) intance = null;
    }

    protected override void Start()
    {
        var icons = DataManager.instance!.data.Icons;
        int type = GameSetting.isFinish;
        if (type is < LevelTypes.First or > LevelTypes.Last) return;
        switch (LevelTypes.Goal(type))
        {
            case GoalMeasure.Hearts: icon.Sprite = icons.heart; break;
            case GoalMeasure.Dishes: icon.Sprite = icons.dish_spoon; break;
        }
    }

    public void updateTextCoinGem() => txtSpoon.Value = GameConstan.GetGem().ToString();

    /// <summary>The gem button: the shop when online, the no-internet notice when not.</summary>
    public void BuyGem()
    {
        if (Application.InternetReachability != NetworkReachability.NotReachable)
        {
            gemPopup?.SetActive(true);
            return;
        }
        Log.Info("Error. Check internet connection!");
        PopupController.instance?.ShowNoInternet();
    }

    /// <summary>The decline button: the level is lost.</summary>
    public void Quit()
    {
        GameLost.SetActive(true);
        GameObject.SetActive(false);
        if (GameSetting._gameState == GameSetting.GameState.isPause) GameSetting._gameState = GameSetting.GameState.isPlaying;
    }
}
