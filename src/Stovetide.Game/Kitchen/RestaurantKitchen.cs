using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// One restaurant's kitchen as data, for the one kitchen code both restaurants run: what each station kind does, the
/// two dish lines, the machine and its baskets, the drink machine and its glasses, dish prices, flying dishes, the
/// upgrade rows that price the stations, and the restaurant's in-level tour.
/// </summary>
public sealed class RestaurantKitchen
{
    /// <summary>The role of each station kind, by its number.</summary>
    public required StationRole[] Roles { get; init; }
    /// <summary>The price row of each station kind, by its number; null for kinds without a price.</summary>
    public required StationPrice?[] Prices { get; init; }
    /// <summary>The restaurant's upgrade rows, which give the stations their coin values.</summary>
    public required Func<Upgrade[]> PriceRows { get; init; }
    public required DishLine[] Lines { get; init; }

    // The machine (fryer, oven) and its baskets
    /// <summary>The machine's upgrade level: how many baskets it may fill.</summary>
    public required Func<int> MachineLevel { get; init; }
    /// <summary>The machine's pictures: 0 idle, 1 working.</summary>
    public required Func<Sprite[]?> MachinePictures { get; init; }
    public required int BasketCode { get; init; }

    // The drink machine and its glasses
    public required Func<int> DrinkMachineLevel { get; init; }
    public required int DrinkCode { get; init; }
    public required Func<Sprite?> FullGlass { get; init; }
    public required Func<Sprite?> EmptyGlass { get; init; }

    // Serving
    /// <summary>The price of a dish code: the sum of its ingredients' prices in this level.</summary>
    public required Func<int, int> PriceOf { get; init; }
    public required Func<DataResources, GameObject?[]> FlyingDishes { get; init; }

    /// <summary>The restaurant's in-level tour; null when it has none.</summary>
    public KitchenTour? Tour { get; init; }

    /// <summary>
    /// The roles every kitchen has, by kind number: a plate stack, a raw-food bin and a pan per line, the machine's bin,
    /// the machine and the drink machine; every other kind does nothing until its restaurant gives it a role.
    /// </summary>
    public static StationRole[] Stations(int kinds, (int first, int second) plates, (int first, int second) raw, (int first, int second) pans,
        int startMachine, int machine, int drinks)
    {
        var roles = new StationRole[kinds];
        Array.Fill(roles, StationRole.None);
        foreach (var (pair, act) in new[] { (plates, StationAct.Plate), (raw, StationAct.Raw), (pans, StationAct.Pan) })
        {
            roles[pair.first] = new(act, 0);
            roles[pair.second] = new(act, 1);
        }
        roles[startMachine] = new(StationAct.StartMachine);
        roles[machine] = new(StationAct.Machine);
        roles[drinks] = new(StationAct.Drinks);
        return roles;
    }

    public StationRole Role(int kind) => (uint)kind < (uint)Roles.Length ? Roles[kind] : StationRole.None;

    public StationPrice? Price(int kind) => (uint)kind < (uint)Prices.Length ? Prices[kind] : null;

    public bool TourRunning => Tour?.Running() == true;

    /// <summary>Moves the tour to <paramref name="step"/> when it runs.</summary>
    public void TourStep(int step)
    {
        if (Tour is { } t && t.Running()) t.SetStep(step);
    }

    public int? TourCurrentStep => Tour is { } t && t.Running() ? t.CurrentStep() : null;
}

/// <summary>How the kitchen reaches a restaurant's in-level tour.</summary>
public sealed record KitchenTour(Func<bool> Running, Func<int> CurrentStep, Action<int> SetStep);
