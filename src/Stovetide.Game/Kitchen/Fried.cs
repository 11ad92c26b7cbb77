using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>Fries (bread in the grill) at the player's upgrade level: a kitchen basket or an order picture.</summary>
public sealed class Fried : Behaviour
{
    /// <summary>The basket number b of the "Fried" + b slots.</summary>
    public int index;
    /// <summary>True for the kitchen basket, false for an order picture.</summary>
    public bool in_UI;

    protected override void Awake()
    {
        var image = GetComponent<Image>();
        if (image == null) return;
        var pair = GameSetting.Num_Levels >= GameConstan.levelRestaurant2
            ? KitchenArt.Mode2(GameSetting.m2_BreadUp)?.bread
            : KitchenArt.Mode1(GameSetting.FriedUp)?.fried;
        if (pair == null) return;
        if (in_UI)
        {
            image.Sprite = pair.food;
        }
        else
        {
            image.Sprite = pair.order;
            image.SetNativeSize();
        }
    }
}
