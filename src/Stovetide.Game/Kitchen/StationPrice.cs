namespace Stovetide.Game;

/// <summary>
/// Which upgrade row gives a station its coin value, at which of the player's upgrade levels, and which
/// ingredient price of the level it feeds. Dish prices are sums of these.
/// </summary>
public sealed record StationPrice(int ProductId, Func<int> UpgradeLevel, Action<int> Store)
{
    /// <summary>The burger bar's price row of a station kind; null for kinds that carry no price (pans, plates, the fryer).</summary>
    public static StationPrice? For(DragButton.Function kind) => BurgerBarKitchen.Kitchen.Price((int)kind);
}
