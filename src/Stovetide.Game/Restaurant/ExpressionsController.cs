/*
 * Start picks one of three sprites, animates the bubble and schedules its destruction, but pays
 * nothing. The coins are credited only when CaculatorCoins is called, which on coin levels also
 * refreshes the top bar.
 */
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>The reaction bubble over a customer whose order is complete.</summary>
public sealed class ExpressionsController : Behaviour
{
    private const float LifeSeconds = 3f;

    public Image ExpressImage;
    public Sprite sprite1, sprite2, sprite3;
    public Text numberCoinText;
    /// <summary>Coins the reaction pays when its animation asks for them.</summary>
    public int expressions;

    protected override void Start()
    {
        int pick = Rand.Range(0, 3);
        ExpressImage.Sprite = pick == 0 ? sprite1 : pick == 1 ? sprite2 : sprite3;
        Tween.Scale(GameObject, 0.9f, 1f).Speed(1f).Ease(Ease.OutElastic).Then(Tween.MoveLocalY(GameObject, 500f, 4f));
        if (numberCoinText != null) numberCoinText.Value = "";
        // The rise alone takes 4 seconds, so this 3-second limit removes the bubble before it gets
        // to the top.
        Destroy(GameObject, LifeSeconds);
    }

    public void disableExpressions() => ExpressImage.GameObject.SetActive(false);

    /// <summary>Pays the reaction's coins and lights the star the new total has reached.</summary>
    public void CaculatorCoins()
    {
        int type = GameSetting.isFinish;
        if (TopBar.IsCoinLevel(type))
        {
            // Credited before the bar is looked up, so the coins count even when there is no top
            // bar.
            GameSetting.Current_Coins += expressions;
            var bar = TopBar.instance;
            if (bar == null) return;
            int coins = GameSetting.Current_Coins;
            switch (LevelStars.For(coins))
            {
                case 3: bar.LightStar(bar.imgStar3); break;
                case 2: bar.LightStar(bar.imgStar2); break;
                case 1: bar.LightStar(bar.imgStar1); break;
            }
            bar.txtCoins.Value = coins + "/" + GameSetting.STAR1;
            // The text counts against STAR1 but the fill against STAR3: 150 coins with goals 100
            // and 200 read "150/100" and fill 0.75. The cast avoids integer division.
            if (GameSetting.STAR3 > 0) bar.imgCoin.FillAmount = (float)coins / GameSetting.STAR3;
        }
        else if (LevelTypes.IsKnown(type))
        {
            GameSetting.Current_Coins += expressions;
        }
    }
}
