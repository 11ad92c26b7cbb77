namespace Stovetide.Game;

/// <summary>
/// What the campaign player buys between levels, with what it earned in play. Upgrades: the cheapest one it can
/// afford on the restaurant's upgrade screen, again and again while it can, paying gems only when five stay for a
/// boost. Boosts: only when stuck (the level lost twice or more): every boost with uses left is switched on, and
/// one with none left is bought (three uses for five gems) when the gems allow.
/// </summary>
public sealed class SpendingPolicy
{
    /// <summary>Gems kept back from upgrades, so a stuck level can still have a boost.</summary>
    public const int GemReserve = Boosts.Price;
    /// <summary>Losses on a level after which it counts as stuck.</summary>
    public const int StuckAfterLosses = 2;

    /// <summary>The cheapest affordable item, or null when none is.</summary>
    public UpgradeItem? NextUpgrade(IEnumerable<UpgradeItem> items, int coins, int gems)
    {
        UpgradeItem? best = null;
        foreach (var item in items)
        {
            if (!item.unlock || item.CurrentLevel >= GameConstan.MaxUpgrade) continue;
            if (item.price > coins) continue;
            if (item.priceGem > 0 && gems - item.priceGem < GemReserve) continue;
            if (best == null || Cost(item) < Cost(best)) best = item;
        }
        return best;
    }

    /// <summary>A gem weighs as much as a hundred coins when two prices are compared.</summary>
    private static int Cost(UpgradeItem item) => item.price + 100 * item.priceGem;

    public bool Stuck(int losses) => losses >= StuckAfterLosses;

    /// <summary>The boost to buy for a stuck level: the first open one with no uses left, when the gems allow.</summary>
    public int? BoostToBuy(int losses, int gems)
    {
        if (!Stuck(losses) || gems < Boosts.Price) return null;
        foreach (int b in BuyOrder)
            if (Boosts.Unlocked(b) && Boosts.Count(b) == 0) return b;
        return null;
    }

    /// <summary>Fast cooking helps every level, double coins the coin goals, no burning the rest.</summary>
    private static readonly int[] BuyOrder = [3, 2, 1];
}
