namespace Stovetide.Game;

/// <summary>An item of the grill's upgrade screen.</summary>
public enum Product_Type1
{
    Pan_Steak = 0,
    Pan_Rib = 1,
    Dish_Rib = 2,
    Dish_Steak = 3,
    Meat = 4,
    RibMeat = 5,
    Tomato = 6,
    Chilli = 7,
    BeerMachine = 8,
    Beer = 9,
    Yorgurt = 10,
    Lettuce = 11,
    MachineBread = 12,
    Bread = 13,
}
