using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>The grill's art at one upgrade level (entry k − 1 of <c>listUpgrade_Mode2</c> is level k).</summary>
public sealed class UpgraeMode2_Level
{
    public SpriteFood beer, bread;
    /// <summary>Bin pictures: chillies, lettuce.</summary>
    public Sprite chilli;
    /// <summary>The empty beer mug.</summary>
    public Sprite glass0;
    public Sprite lettucle;
    /// <summary>The bread oven: 0 idle, 1 baking; one tray per level.</summary>
    public Sprite[] breadMachines;
    /// <summary>The beer tap, with as many taps as its level gives mugs.</summary>
    public Sprite beerMachine;
    /// <summary>The steak on a pan: 0 raw, 1 cooked, 2 burnt.</summary>
    public Sprite[] meats;
    /// <summary>Bin picture: raw steaks.</summary>
    public Sprite meat;
    /// <summary>0 plate, 1 ribs, 2 + lettuce, 3 + yogurt, 4 + lettuce and yogurt.</summary>
    public SpriteFood[] ribs;
    /// <summary>The rib rack on a pan: 0 raw, 1 cooked, 2 burnt.</summary>
    public Sprite[] ribmeats;
    /// <summary>Bin picture: raw ribs.</summary>
    public Sprite rib;
    /// <summary>0 plate, 1 steak, 2 + tomato, 3 + chilli, 4 + tomato and chilli.</summary>
    public SpriteFood[] steaks;
    /// <summary>Bin pictures: tomatoes, yogurt.</summary>
    public Sprite tomato, yorgurt;

    // Ware the scenes place under the food.
    public Sprite steakPan, ribPan;
}
