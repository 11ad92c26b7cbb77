namespace Stovetide.Game;

/// <summary>Lookups in an upgrade table: a product at a rank, the first matching row winning.</summary>
public static class UpgradeRows
{
    public static Upgrade? Find(Upgrade[] rows, int idProduct, int rank)
    {
        foreach (var r in rows)
            if (r.IdProduct == idProduct && r.Rank == rank) return r;
        return null;
    }

    /// <summary>The burger bar's table, "Upgrade".</summary>
    public static Upgrade[] Restaurant1 => DatabaseManager.EnsureLoaded().ugradeDatabase;

    /// <summary>The grill's table, "UpgradeRestaurant2".</summary>
    public static Upgrade[] Restaurant2 => DatabaseManager.EnsureLoaded().ugradeRestaurant2Database;
}
