namespace Stovetide.Game;

/// <summary>
/// Which upgrade row gives a station its coin value, at which of the player's upgrade levels, and which
/// ingredient price of the level it feeds. Dish prices are sums of these.
/// </summary>
public sealed record StationPrice(int ProductId, Func<int> UpgradeLevel, Action<int> Store)
{
    private static readonly StationPrice?[] Table = Build();

    /// <summary>The price row of a station kind; null for kinds that carry no price (pans, plates, the fryer).</summary>
    public static StationPrice? For(DragButton.Function kind) => (uint)kind < (uint)Table.Length ? Table[(int)kind] : null;

    private static StationPrice?[] Build()
    {
        var t = new StationPrice?[(int)DragButton.Function.Machine + 1];
        t[(int)DragButton.Function.Lectuce] = new(13, () => GameSetting.LettuceUp, p => GameSetting.PriceLettuce = p);
        t[(int)DragButton.Function.Tomato] = new(9, () => GameSetting.TomatoUp, p => GameSetting.PriceTomato = p);
        t[(int)DragButton.Function.TuongCa] = new(10, () => GameSetting.ChetkupUp, p => GameSetting.PriceKetchup = p);
        t[(int)DragButton.Function.Sausage] = new(7, () => GameSetting.SausageUp, p => GameSetting.PriceSausage = p);
        t[(int)DragButton.Function.Chesse] = new(12, () => GameSetting.CheeseUp, p => GameSetting.PriceChesse = p);
        t[(int)DragButton.Function.Meat] = new(8, () => GameSetting.MeatUp, p => GameSetting.PriceMeat = p);
        t[(int)DragButton.Function.Bun1] = new(6, () => GameSetting.BurgerUp, p => GameSetting.PriceBurger = p);
        t[(int)DragButton.Function.Bun2] = new(5, () => GameSetting.HotdogUp, p => GameSetting.PriceHotdog = p);
        t[(int)DragButton.Function.Potato] = new(15, () => GameSetting.FriedUp, p => GameSetting.PricePotato = p);
        t[(int)DragButton.Function.Coke] = new(11, () => GameSetting.SodaUp, p => GameSetting.PriceSoda = p);
        return t;
    }
}
