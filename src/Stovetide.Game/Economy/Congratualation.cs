using System.Globalization;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// The one-time congratulation for finishing the burger bar. Its button pays the configured gems and coins once,
/// closes it and lets the win screen's leaving steps go on.
/// </summary>
public sealed class Congratualation : Behaviour
{
    /// <summary>The card, which shrinks away on the button; the backdrop stays put.</summary>
    public GameObject? card;
    public Button? btnGreat;
    /// <summary>The reward amounts the configuration names for this moment (0 when missing or not a number).</summary>
    public int numberGem, numberCoin;

    private bool _done;

    // The popup is copied from a template: each copy wires its own button to itself.
    protected override void Awake()
    {
        if (btnGreat == null) return;
        btnGreat.OnClick.RemoveAllListeners();
        btnGreat.OnClick.AddListener(btn_great);
    }

    protected override void OnEnable()
    {
        var config = Cadence.CachedConfig();
        numberGem = Amount(config, GameConstan.numberGemRewardCongRat);
        numberCoin = Amount(config, GameConstan.numberCoinRewardCongRat);
        card?.SetActive(true);
        _done = false;
    }

    private static int Amount(Dictionary<string, string> config, string key) =>
        config.TryGetValue(key, out var text) && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : 0;

    public void btn_great()
    {
        // A second tap while it shrinks away neither pays nor moves the chain again.
        if (_done) return;
        _done = true;
        SoundManager.instance.SoundButtonClosed();
        if (numberGem > 0) GameConstan.AddGem(numberGem);
        if (numberCoin > 0) GameConstan.AddCoin(numberCoin);
        var root = GameObject;
        if (card != null) PopupMotion.ScaleOut(card, () => root.SetActive(false));
        else PopupMotion.ScaleOut(root);
        var manage = GameManage.instance;
        if (manage != null && manage._gameWin.IsAlive() && manage._gameWin.ActiveSelf) manage.GameWin();
    }
}
