namespace Stovetide.Game;

/// <summary>An item of the burger bar's upgrade screen.</summary>
public enum Product_Type
{
    Round_Pan = 0,
    Square_Pan = 1,
    Dish_Hotdog = 2,
    Dish_Bugger = 3,
    Burger = 4,
    Hotdog = 5,
    Meat = 6,
    Sausage = 7,
    Tomato = 8,
    Chetkup = 9,
    Coke = 10,
    Soda = 11,
    Chesse = 12,
    Lettuce = 13,
    Machine = 14,
    Fried = 15,
}
