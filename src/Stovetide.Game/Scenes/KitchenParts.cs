using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// What one restaurant puts into the shared kitchen layout: its kitchen data, how to add its station, clock and dish
/// components, the kinds of its pans and machines, its art at the player's upgrade levels, its bins and its menu.
/// </summary>
internal sealed class KitchenParts
{
    public required RestaurantKitchen Kitchen { get; init; }
    public required Func<GameObject, KitchenStation> AddStation { get; init; }
    public required Func<GameObject, CookingClock> AddClock { get; init; }
    public required Func<GameObject, ServableDish> AddDish { get; init; }

    /// <summary>The station kinds of the drink machine, the machine (fryer, oven) and each line's pan.</summary>
    public required int DrinksKind { get; init; }
    public required int MachineKind { get; init; }
    public required int[] PanKinds { get; init; }

    // Art
    public required Sprite Dispenser { get; init; }
    public required Sprite EmptyGlass { get; init; }
    /// <summary>Per line: the pan, the raw food on it, the plate under the food (null when the food pictures carry their plate) and the first plate picture.</summary>
    public required Sprite[] PanWare { get; init; }
    public required Sprite[] Raw { get; init; }
    public required Sprite?[] PlateWare { get; init; }
    public required Sprite[] PlateFirst { get; init; }
    public required float[] FoodLift { get; init; }
    public required Sprite MachineIdle { get; init; }
    public required Sprite BasketFull { get; init; }
    /// <summary>The picture over a pan the player does not own; null when unowned pans are simply absent.</summary>
    public Sprite? Cover { get; init; }

    /// <summary>The ingredient bins along the bottom, left to right.</summary>
    public required KitchenBin[] Bins { get; init; }
    /// <summary>Hands the menu the stations it shows by the level's menu (bins by kind, and the machine).</summary>
    public required Action<FoodManage, Func<int, GameObject>, GameObject> Menu { get; init; }
    /// <summary>The manager's picture slot of a bin (Item1 …), by kind; null when none.</summary>
    public required Action<GameManage, int, Image> Picture { get; init; }
    /// <summary>The no-burning badge: the burger bar flies one in; the grill shows one on each pan in use.</summary>
    public bool BadgePerPan { get; init; }
}

/// <summary>One ingredient bin: its name, station kind, picture and whether it is there whatever the menu.</summary>
internal readonly record struct KitchenBin(string Name, int Kind, Sprite Sprite, bool Always);
