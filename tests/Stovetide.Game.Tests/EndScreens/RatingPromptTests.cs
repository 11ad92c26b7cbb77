/*
 * Plays levels to a win and checks when the rating popup appears, what tapping Rate pays and
 * stores, and how the counter settings switch RatingManager.showRateStand. The first two tests go
 * through WinAndContinue, which wins the level, leaves the win screen and hands back the popup;
 * the last calls showRateCouter directly on a running scene. Settings reach the game as a plist
 * string built by Config and stored under KEY_CONTENT_PLIST, so they must be in place before the
 * call that reads them.
 */
using Stovetide.Engine;
using Stovetide.Game.Tests.Gameplay;
using static Stovetide.Game.Tests.EndScreens.EndScreenPlay;

namespace Stovetide.Game.Tests.EndScreens;

public class RatingPromptTests
{
    /// <summary>
    /// Keys and values go in as raw XML text, so an entry must not hold characters such as &lt; or
    /// &amp;.
    /// </summary>
    private static string Config(params (string key, string value)[] entries) =>
        "<?xml version=\"1.0\" encoding=\"UTF-8\"?><plist version=\"1.0\"><dict>"
        + string.Concat(entries.Select(e => $"<key>{e.key}</key><string>{e.value}</string>"))
        + "</dict></plist>";

    /// <summary>
    /// Returns null when no popup exists, which is the "no prompt" result, and throws if there are
    /// two.
    /// </summary>
    private static RatingManager? WinAndContinue(LevelScene s)
    {
        GameSetting.Current_Coins = 25;
        var win = s.WaitForWin(40f);
        // The button stays inactive while the stars are presented, so the tap has to wait for it.
        s.RunUntil(() => win.btnGreat.ActiveSelf, 5f);
        s.Test.Runtime.Events.Tap(win.btnGreat);
        return s.Manage.GetComponentsInChildren<RatingManager>().SingleOrDefault();
    }

    [Theory]
    [InlineData(10, false, false)]
    [InlineData(15, false, true)]
    [InlineData(15, true, false)]
    public void The_prompt_comes_once_on_a_listed_level(int level, bool wonBefore, bool prompt)
    {
        using var s = new LevelScene(level, Timed(2, more: () =>
        {
            if (wonBefore) Store.SetInt(PrefKeys.RateLevelPrefix + level, 1);
        }));
        var popup = WinAndContinue(s);
        Assert.Equal(prompt, popup != null);
        // Level 15 reads 1 in both its rows, set either by the prompt or beforehand; level 10 must
        // leave its key unset.
        Assert.Equal(level == 15 ? 1 : 0, Store.GetInt(PrefKeys.RateLevelPrefix + level, 0));
    }

    [Fact]
    public void Rate_tapped_twice_pays_once_opens_the_store_page_and_the_chain_reaches_the_map()
    {
        var opened = new List<string>();
        // A coin reward of 0 keeps the final balance at the 25 coins won in the level.
        using var s = new LevelScene(5, Timed(2, more: () =>
            Store.SetString(GameConstan.KEY_CONTENT_PLIST, Config(("numberGemReward", "2"), ("numberCoinReward", "0")))));
        s.Test.Runtime.App.UrlOpener = opened.Add;
        int gems = GameConstan.GetGem();
        var popup = WinAndContinue(s)!;
        s.Run(0.3f);
        s.Tap(popup.GameObject, "Card/Rate");
        // If the second tap counted too, gems would rise by 4 and the store page would be listed
        // twice.
        s.Tap(popup.GameObject, "Card/Rate");
        Assert.Equal(gems + 2, GameConstan.GetGem());
        Assert.Equal([RatingManager.StorePage], opened);
        Assert.Equal(1, Store.GetInt(PrefKeys.Rated, 0));
        Assert.Equal(1, Store.GetInt(PrefKeys.AlreadyRateGame, 0));
        s.RunUntil(() => SceneManager.GetActiveScene().BuildIndex == GameConstan.id_scene_map, 10f);
        Assert.Equal(25, GameConstan.GetCoin());
    }

    [Theory]
    [InlineData("ON", false)]
    [InlineData("OFF", true)]
    public void A_rating_turn_of_the_counter_picks_the_text_and_reward(string system, bool stand)
    {
        using var s = new LevelScene(1);
        s.Test.Prefs.SetString(GameConstan.KEY_CONTENT_PLIST, Config(("CanRate_", "YES"), ("rateCounter1", "3"), ("rateCounter2", "5"), ("RateSystem", system)));
        // Starts from the opposite value, so the check passes only if showRateCouter really writes
        // the flag.
        RatingManager.showRateStand = !stand;
        s.Manage.showRateCouter(3);
        Assert.Equal(stand, RatingManager.showRateStand);
    }
}
