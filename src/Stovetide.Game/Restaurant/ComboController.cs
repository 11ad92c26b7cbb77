using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>The combo banner of quick serves in a row, and the coins it pays.</summary>
public sealed class ComboController : Behaviour
{
    private const float PayAfter = 2.5f;

    public Text textCombo, textCoin;
    /// <summary>The banner itself.</summary>
    public GameObject conbo;
    /// <summary>How many quick serves in a row; set by the dish that was served.</summary>
    public int numberCombo;
    public int numberCoins = 10;

    /// <summary>Coins for a combo of 3, 4 or 5; other lengths keep the banner's own amount.</summary>
    internal static int Reward(int numberCombo, int authored) => numberCombo is >= 3 and <= 5 ? numberCombo * 2 + 4 : authored;

    protected override void Start()
    {
        textCombo.Value = "+" + numberCombo;
        numberCoins = Reward(numberCombo, numberCoins);
        textCoin.Value = "+" + numberCoins + "Coins";
        var banner = conbo;
        var coinText = textCoin.GameObject;
        var grow = Tween.Scale(banner, 1.3f, 0.25f);
        grow.Then(Tween.MoveLocalY(coinText, 400f, 0.5f).Ease(Ease.OutBack));
        grow.Then(Tween.Scale(banner, 0f, 5f).Delay(2f));
        Invoke(Pay, PayAfter);
    }

    private void Pay()
    {
        GameSetting.Current_Coins += numberCoins;
        TopBar.instance?.updateProgressCoin();
        Destroy(GameObject);
    }
}
