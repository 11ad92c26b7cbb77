using Stovetide.Engine;

namespace Stovetide.Game.Tests.Autoplay;

/// <summary>
/// Short campaigns played through the real screens by the built-in player: what they leave in the store is what the
/// map shows a player, and a campaign stopped and started again on the same store goes on where it was.
/// </summary>
public sealed class CampaignTests
{
    private static readonly DateTime Start = new(2026, 3, 2, 9, 0, 0);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_campaign_stopped_after_level_six_goes_on_at_seven_and_the_map_shows_levels_one_to_eight(int seed)
    {
        using var game = new GameLaunch(seed: seed);
        var lines = new List<CampaignLine>();
        var first = new CampaignRunner(game.Runtime, new CampaignOptions { LastLevel = 6, Start = Start }, lines.Add).Run();
        Assert.True(first.finished, first.stopReason);
        Assert.Equal([1, 2, 3, 4, 5, 6], lines.Where(l => l.result == "won").Select(l => l.level));
        int coins = GameConstan.GetCoin();
        var bought = Bought(lines);
        // The level-5 tour buys the second pan; the coins of six wins buy more.
        Assert.Equal(2, bought["Pan1"]);
        Assert.True(bought.Count > 1, string.Join(", ", bought));

        // A new process on the same data folder, as the player would start the game again.
        game.StartProgram();
        Assert.Equal(coins, GameConstan.GetCoin());
        foreach (var (key, level) in bought) Assert.Equal(level, game.Prefs.GetInt(key));
        int restartAt = lines.Count;
        var second = new CampaignRunner(game.Runtime, new CampaignOptions { LastLevel = 8, Start = Start.AddHours(2) }, lines.Add).Run();
        Assert.True(second.finished, second.stopReason);
        Assert.Equal(7, lines[restartAt].level);
        // It buys on from the kitchen it had: no upgrade level it owned is bought again.
        foreach (var (key, level) in Bought(lines.Skip(restartAt)))
            Assert.True(level > bought.GetValueOrDefault(key, 1), $"{key} {level} bought again");
        coins = GameConstan.GetCoin();
        bought = Bought(lines);

        game.StartProgram();
        game.Open(GameConstan.id_scene_map);
        var map = DataManager.instance!.data._mapScreen;
        for (int level = 1; level <= 8; level++)
        {
            var button = LoadData.instance!.Drag_Level[level - 1];
            int stars = lines.Where(l => l.level == level).Max(l => l.stars);
            Assert.Same(map.level_unlock, button.imageButton!.Sprite);
            Assert.Same(stars switch { 1 => map.star1, 2 => map.star2, _ => map.star3 }, button.star!.Sprite);
        }
        Assert.Same(map.level_play, LoadData.instance!.Drag_Level[8].imageButton!.Sprite);
        Assert.Equal(9, game.Prefs.GetInt(PrefKeys.Levels));
        Assert.Equal(coins.ToString(System.Globalization.CultureInfo.InvariantCulture), TopBarMap.instance!.txtCoins!.Value);
        foreach (var (key, level) in bought) Assert.Equal(level, game.Prefs.GetInt(key));
    }

    /// <summary>The last level bought of each upgrade, from the lines' "Key level" entries.</summary>
    private static Dictionary<string, int> Bought(IEnumerable<CampaignLine> lines)
    {
        var last = new Dictionary<string, int>();
        foreach (var entry in lines.SelectMany(l => l.upgrades))
        {
            int space = entry.LastIndexOf(' ');
            last[entry[..space]] = int.Parse(entry[(space + 1)..], System.Globalization.CultureInfo.InvariantCulture);
        }
        return last;
    }
}
