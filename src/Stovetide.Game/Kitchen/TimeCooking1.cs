namespace Stovetide.Game;

/// <summary>The clock of a grill pan, beer glass or bread oven, run by the shared clock code with the grill's kitchen.</summary>
public sealed class TimeCooking1 : CookingClock<TimeCooking1.FoodOption>
{
    public enum FoodOption { Meat = 0, RibMeat = 1, Beer = 2, MachineBread = 3 }

    public override RestaurantKitchen Kitchen => GrillKitchen.Kitchen;

    public DragButton1? ClickButton => Station as DragButton1;
}
