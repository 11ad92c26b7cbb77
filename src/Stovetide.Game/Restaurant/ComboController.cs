using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>The combo banner of quick serves in a row, and the coins it pays. It comes from the effect pool.</summary>
public sealed class ComboController : Behaviour
{
    private const float PayAfter = 2.5f;

    public Text textCombo, textCoin;
    /// <summary>The banner itself.</summary>
    public GameObject conbo;
    /// <summary>How many quick serves in a row; set by the dish that was served.</summary>
    public int numberCombo;
    public int numberCoins = 10;

    private int _authoredCoins;
    private Action? _pay;
    /// <summary>The frame the banner was shown in; it plays from the next, as a new copy would.</summary>
    private int _shownFrame = -1;

    /// <summary>Coins for a combo of 3, 4 or 5; other lengths keep the banner's own amount.</summary>
    internal static int Reward(int numberCombo, int authored) => numberCombo is >= 3 and <= 5 ? numberCombo * 2 + 4 : authored;

    protected override void Awake()
    {
        _authoredCoins = numberCoins;
        _pay = Pay;
    }

    protected override void OnEnable() => _shownFrame = Time.FrameCount;

    protected override void Update()
    {
        if (_shownFrame < 0 || Time.FrameCount <= _shownFrame) return;
        _shownFrame = -1;
        Play();
    }

    private void Play()
    {
        textCombo.Value = LengthCaption(numberCombo);
        numberCoins = Reward(numberCombo, _authoredCoins);
        textCoin.Value = CoinCaption(numberCoins);
        var banner = conbo;
        var coinText = textCoin.GameObject;
        var grow = Tween.Scale(banner, 1.3f, 0.25f);
        grow.Then(Tween.MoveLocalY(coinText, 400f, 0.5f).Ease(Ease.OutBack));
        grow.Then(Tween.Scale(banner, 0f, 5f).Delay(2f));
        Invoke(_pay!, PayAfter);
    }

    // The lengths and rewards a combo has are written out, so showing one makes no string.
    private static string LengthCaption(int n) => n switch { 3 => "+3", 4 => "+4", 5 => "+5", _ => "+" + n };
    private static string CoinCaption(int n) => n switch { 10 => "+10Coins", 12 => "+12Coins", 14 => "+14Coins", _ => "+" + n + "Coins" };

    private void Pay()
    {
        GameSetting.Current_Coins += numberCoins;
        TopBar.instance?.updateProgressCoin();
        EffectPools.PutAway(GameObject);
    }
}
