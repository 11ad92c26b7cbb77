namespace Stovetide.Game;

/// <summary>The clock of a burger-bar pan, glass or fryer, run by the shared clock code with the burger bar's kitchen.</summary>
public sealed class TimeCooking : CookingClock<TimeCooking.FoodOption>
{
    public enum FoodOption { Meat = 0, Sucsage = 1, Coke = 2, Machine = 3 }

    public override RestaurantKitchen Kitchen => BurgerBarKitchen.Kitchen;

    public DragButton? ClickButton => Station as DragButton;
}
