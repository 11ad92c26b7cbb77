/*
 * Checks the pack lists of the gem and coin shops by index: entry 0 has type NODE, entries 1 to 3
 * pay the shop's own currency, and entries 4 to 9 form three coin and gem pairs.
 */
using Stovetide.Game;

namespace Stovetide.Game.Tests;

public sealed class CoinGemDataTests
{
    [Fact]
    public void Each_shop_grants_its_own_currency_for_its_three_packs_and_both_for_the_chef_packs()
    {
        var gems = CoinGemData.GemShop().listCurrency;
        var coins = CoinGemData.CoinShop().listCurrency;

        Assert.Equal(10, gems.Count);
        Assert.Equal(Type_Currency.NODE, gems[0].type_Currency);
        Assert.All(gems.GetRange(1, 3), c => Assert.Equal(Type_Currency.GEM, c.type_Currency));
        Assert.All(coins.GetRange(1, 3), c => Assert.Equal(Type_Currency.COIN, c.type_Currency));
        Assert.Equal([20f, 45f, 100f], gems.GetRange(1, 3).Select(c => c.valueCurrency));
        Assert.Equal([500f, 3000f, 6000f], coins.GetRange(1, 3).Select(c => c.valueCurrency));
        // Steps by two, so i is 4, 6 and 8: coins sit at i and gems at i + 1.
        for (int i = 4; i < 10; i += 2)
        {
            Assert.Equal((Type_Currency.COIN, Type_Currency.GEM), (gems[i].type_Currency, gems[i + 1].type_Currency));
            Assert.Equal(gems[i].valueCurrency, coins[i].valueCurrency);
        }
    }
}
