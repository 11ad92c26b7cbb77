using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>The amount a collected coin pile paid, rising and going away.</summary>
public sealed class BonusController : Behaviour
{
    public Text textCoin;

    protected override void OnEnable()
    {
        var me = GameObject;
        Tween.MoveLocalY(me, 300f, 2f).OnComplete(() => Destroy(me));
    }
}
