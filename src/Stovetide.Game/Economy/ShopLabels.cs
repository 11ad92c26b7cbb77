using System.Globalization;

namespace Stovetide.Game;

/// <summary>The amount texts of the shops' buttons: the same digits in every language, "2,000 coin", "20 gems".</summary>
public static class ShopLabels
{
    /// <summary>The label of <paramref name="entry"/>; null for an entry that names no amount.</summary>
    public static string? Of(Currency entry) => entry.type_Currency switch
    {
        Type_Currency.COIN => Amount(entry.valueCurrency) + " coin",
        Type_Currency.GEM => Amount(entry.valueCurrency) + " gems",
        _ => null,
    };

    private static string Amount(float value) => ((decimal)value).ToString("N0", CultureInfo.InvariantCulture);
}
