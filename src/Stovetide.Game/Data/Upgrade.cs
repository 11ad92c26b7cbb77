namespace Stovetide.Game;

/// <summary>
/// One product at one upgrade rank. <see cref="Index"/> is what the rank gives: the coin value of an ingredient,
/// the cooking time of a pan, or the count of plates, glasses or baskets.
/// </summary>
public sealed class Upgrade
{
    public int IdProduct;
    public int Index;
    public string NameItem = "";
    public int Price;
    public int PriceGem;
    public int Rank;
    public int levelUnlock;
}
