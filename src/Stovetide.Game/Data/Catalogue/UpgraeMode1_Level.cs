using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>The burger bar's art at one upgrade level (entry k − 1 of <c>listUpgrade_Mode1</c> is level k).</summary>
public sealed class UpgraeMode1_Level
{
    /// <summary>0 bun, 1 + meat, 2 + tomato, 3 + tomato and lettuce, 4 + tomato and cheese, 5 everything.</summary>
    public SpriteFood[] burgers;
    /// <summary>Bin pictures: buns, raw patties, cheese.</summary>
    public Sprite burgerbun, burger, cheese;
    /// <summary>The drink machine, with as many taps as its level gives glasses.</summary>
    public Sprite coke;
    public SpriteFood fried;
    /// <summary>The empty glass of the drink machine.</summary>
    public Sprite glass0;
    /// <summary>0 bun, 1 with sausage, 2 with ketchup.</summary>
    public SpriteFood[] hotdogs;
    /// <summary>Bin pictures: long buns, raw sausages, ketchup bottle, lettuce.</summary>
    public Sprite hotdogbun, hotdog, ketchup, lettucle;
    /// <summary>The fryer: 0 idle, 1 working; one basket per level.</summary>
    public Sprite[] machines;
    /// <summary>The patty on a round pan: 0 raw, 1 cooked, 2 burnt.</summary>
    public Sprite[] meats;
    /// <summary>The fryer as the upgrade screen shows it, and the potato bin.</summary>
    public Sprite potatoMachine, potatoFood;
    /// <summary>The sausage on a square pan: 0 raw, 1 cooked, 2 burnt.</summary>
    public Sprite[] sausages;
    public SpriteFood soda;
    /// <summary>Bin picture: tomatoes.</summary>
    public Sprite tomato;

    // Ware the scenes place under the food (same look ladder as the rest of the level).
    public Sprite roundPan, squarePan, burgerDish, hotdogDish;
}
