using System.Globalization;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// The rating popup the win chain opens on the listed levels: rate (with the configured reward, unless this is the
/// plain turn) or later. Either way the win chain goes on.
/// </summary>
public sealed class RatingManager : Behaviour
{
    public const string StorePage = "https://stovetide.example/store";

    /// <summary>Set by the counter check: the plain text, no reward.</summary>
    public static ref bool showRateStand => ref GameSession.Current.Services.showRateStand;

    public GameObject? card;
    public Text? TextRate, txtReward;
    public Button? btnRate, btnLater;
    public int NumberAddGem, numberAddCoin;

    private bool _done;

    // Copied from a template: each copy wires its own buttons.
    protected override void Awake()
    {
        btnRate?.OnClick.RemoveAllListeners();
        btnRate?.OnClick.AddListener(SendRate);
        btnLater?.OnClick.RemoveAllListeners();
        btnLater?.OnClick.AddListener(closeRate);
    }

    protected override void OnEnable()
    {
        _done = false;
        var prefs = GameRuntime.Current.Prefs;
        if (showRateStand)
        {
            if (TextRate != null) TextRate.Value = prefs.GetString(GameConstan.rateTextStand, TextRate.Value);
            NumberAddGem = numberAddCoin = 0;
        }
        else
        {
            if (TextRate != null) TextRate.Value = prefs.GetString(GameConstan.rateText, TextRate.Value);
            var config = Cadence.CachedConfig();
            NumberAddGem = Amount(config, GameConstan.numberGemReward);
            numberAddCoin = Amount(config, GameConstan.numberCoinReward);
        }
        if (txtReward != null)
        {
            txtReward.Value = NumberAddGem > 0 || numberAddCoin > 0
                ? "Rate us and get " + Reward() : "";
        }
        if (card != null) PopupMotion.ScaleIn(card);
    }

    private string Reward()
    {
        var parts = new List<string>();
        if (NumberAddGem > 0) parts.Add(NumberAddGem.ToString(CultureInfo.InvariantCulture) + " gems");
        if (numberAddCoin > 0) parts.Add(numberAddCoin.ToString(CultureInfo.InvariantCulture) + " coins");
        return string.Join(" and ", parts) + "!";
    }

    private static int Amount(Dictionary<string, string> config, string key) =>
        config.TryGetValue(key, out var text) && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && n > 0 ? n : 0;

    /// <summary>Rate: pays once, however often it is tapped while the popup goes.</summary>
    public void SendRate()
    {
        if (_done) return;
        _done = true;
        var prefs = GameRuntime.Current.Prefs;
        prefs.SetInt(PrefKeys.Rated, 1);
        prefs.Save();
        if (NumberAddGem > 0) GameConstan.AddGem(NumberAddGem);
        if (numberAddCoin > 0) GameConstan.AddCoin(numberAddCoin);
        Application.OpenURL(StorePage);
        prefs.SetInt(PrefKeys.AlreadyRateGame, 1);
        prefs.Save();
        Close();
    }

    public void closeRate()
    {
        if (_done) return;
        _done = true;
        Close();
    }

    private void Close()
    {
        var root = GameObject;
        if (card != null) PopupMotion.ScaleOut(card, () => root.SetActive(false));
        else root.SetActive(false);
        SoundManager.instance.SoundButtonClosed();
        var manage = GameManage.instance;
        if (manage != null && manage._gameWin.IsAlive() && manage._gameWin.ActiveSelf) manage.GameWin();
    }
}
