namespace Stovetide.Game;

/// <summary>The catalogue's product ids in their order, and the positions of the shared price list.</summary>
public static class StoreProducts
{
    public static readonly string[] All =
    [
        GameConstan.IAP_25_GEMS, GameConstan.IAP_45_GEMS, GameConstan.IAP_100_GEMS,
        GameConstan.IAP_2500_COINS, GameConstan.IAP_4500_COINS, GameConstan.IAP_10000_COINS,
        GameConstan.IAP_JUNIOR_CHEF_PACK, GameConstan.IAP_MASTER_CHEF_PACK, GameConstan.IAP_SOUS_CHEF_PACK,
        GameConstan.STARTER_PACK, GameConstan.IAP_5_HEARTS,
    ];

    public const int StarterPackPrice = 9, HeartBoostPrice = 10;

    /// <summary>The name of the button that buys <paramref name="id"/> (the shops' buttons before the heart row's).</summary>
    public static string ButtonOf(string id) => Buttons.First(b => OfButton(b) == id);

    private static readonly string[] Buttons =
    [
        GameConstan.BUY_25_GEMS, GameConstan.BUY_45_GEMS, GameConstan.BUY_100_GEMS, GameConstan.BUY_2500_COINS, GameConstan.BUY_4500_COINS,
        GameConstan.BUY_10000_COINS, GameConstan.BUY_JUNIOR_CHEF_PACK, GameConstan.BUY_MASTER_CHEF_PACK, GameConstan.BUY_SOUS_CHEF_PACK,
        GameConstan.BUY_STARTER_PACK, GameConstan.BUY_5_HEARTS,
    ];

    /// <summary>A button's name to its product, for both shops, the heart row and the starter pack.</summary>
    public static string? OfButton(string button) => button switch
    {
        GameConstan.BUY_25_GEMS => GameConstan.IAP_25_GEMS,
        GameConstan.BUY_45_GEMS => GameConstan.IAP_45_GEMS,
        GameConstan.BUY_100_GEMS => GameConstan.IAP_100_GEMS,
        GameConstan.BUY_2500_COINS => GameConstan.IAP_2500_COINS,
        GameConstan.BUY_4500_COINS => GameConstan.IAP_4500_COINS,
        GameConstan.BUY_10000_COINS => GameConstan.IAP_10000_COINS,
        GameConstan.BUY_JUNIOR_CHEF_PACK => GameConstan.IAP_JUNIOR_CHEF_PACK,
        GameConstan.BUY_MASTER_CHEF_PACK => GameConstan.IAP_MASTER_CHEF_PACK,
        GameConstan.BUY_SOUS_CHEF_PACK => GameConstan.IAP_SOUS_CHEF_PACK,
        GameConstan.BUY_STARTER_PACK => GameConstan.STARTER_PACK,
        GameConstan.BUY_5_HEARTS => GameConstan.IAP_5_HEARTS,
        _ => null,
    };
}
