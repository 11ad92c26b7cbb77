/*
 * Checks that adding coins or gems through GameConstan, with no direct call to the map, brings the
 * two texts of its top bar to the new totals.
 */
using Stovetide.Engine;
using Stovetide.Game;

namespace Stovetide.Game.Tests.Hearts;

/// <summary>The map's top bar follows the totals whoever changes them.</summary>
public sealed class MapTotalsTests : IDisposable
{
    private readonly HeartsMap _map = new();

    public void Dispose() => _map.Dispose();

    [Fact]
    public void Adding_coins_or_gems_anywhere_refreshes_the_map_bar()
    {
        _map.OpenAt(HeartsMap.T0);
        _map.Game.Run(1.5f);
        // The old texts are kept so that a real change can be told from a bar that already showed
        // the final totals.
        string coinsBefore = _map.Bar.txtCoins!.Value, gemsBefore = _map.Bar.txtGems!.Value;
        GameConstan.AddCoin(120);
        GameConstan.AddGem(4);
        _map.Game.Run(1.5f);
        Assert.NotEqual(coinsBefore, _map.Bar.txtCoins.Value);
        Assert.NotEqual(gemsBefore, _map.Bar.txtGems!.Value);
        Assert.Equal(GameConstan.GetCoin().ToString(), _map.Bar.txtCoins.Value);
        Assert.Equal(GameConstan.GetGem().ToString(), _map.Bar.txtGems.Value);
    }
}
