namespace Stovetide.Game;

public enum Type_Currency { NODE = 0, COIN = 1, GEM = 2 }

/// <summary>One amount a shop grants.</summary>
public sealed class Currency
{
    public Type_Currency type_Currency;
    public float valueCurrency;

    public Currency() { }

    public Currency(Type_Currency type, float value)
    {
        type_Currency = type;
        valueCurrency = value;
    }
}

/// <summary>
/// The amounts behind a shop's buttons. Entry 0 is the shop's title slot, entries 1 to 3 the shop's own
/// three packs, and 4 to 9 the coins and gems of the junior, master and sous-chef packs.
/// </summary>
public sealed class CoinGemData
{
    public List<Currency> listCurrency = new();

    /// <summary>The gem shop: 20, 45 and 100 gems.</summary>
    public static CoinGemData GemShop() => WithPacks(Type_Currency.GEM, 20, 45, 100);

    /// <summary>The coin shop: 500, 3000 and 6000 coins.</summary>
    public static CoinGemData CoinShop() => WithPacks(Type_Currency.COIN, 500, 3000, 6000);

    private static CoinGemData WithPacks(Type_Currency own, float small, float medium, float large) => new()
    {
        listCurrency =
        [
            new(Type_Currency.NODE, 0),
            new(own, small),
            new(own, medium),
            new(own, large),
            // Junior chef: a first push
            new(Type_Currency.COIN, 2000),
            new(Type_Currency.GEM, 10),
            // Master chef: the big one
            new(Type_Currency.COIN, 8000),
            new(Type_Currency.GEM, 40),
            // Sous-chef: in between
            new(Type_Currency.COIN, 4000),
            new(Type_Currency.GEM, 20),
        ],
    };
}
