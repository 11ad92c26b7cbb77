/*
 * Reaches the starter pack from the win screen or from the lost screen, closes or buys it, and
 * follows the player to the map. The pack opens only because the test sets hasStaterPack before
 * tapping the button that leaves the end screen. The coin balance is read three times: with the
 * pack open, right after it closes, and on the map.
 */
using Stovetide.Engine;
using Stovetide.Game.Tests.Gameplay;
using static Stovetide.Game.Tests.EndScreens.EndScreenPlay;

namespace Stovetide.Game.Tests.EndScreens;

/// <summary>
/// Declining or buying the starter pack goes on the way the player was leaving the level: a won level banks its coins, a
/// lost one does not; a bought pack adds its own coins on top.
/// </summary>
public class StarterPackTests
{
    [Theory]
    [InlineData(true, 40, false, false)]
    [InlineData(false, 0, true, false)]
    [InlineData(true, 40, false, true)]
    [InlineData(false, 0, true, true)]
    public void Closing_or_buying_leaves_for_the_map_the_way_the_end_screen_does(bool won, int banked, bool heartFlies, bool buy)
    {
        const int coins = 25;
        // With 40 coins a threshold of 10 is a win, while 10,000 forces the loss.
        using var s = new LevelScene(4, Timed(2, star1: won ? 10 : 10_000, more: () => Store.SetInt(PrefKeys.PlayerCoins, coins)));
        if (won)
        {
            GameSetting.Current_Coins = 40;
            var win = s.WaitForWin();
            s.RunUntil(() => win.btnGreat.ActiveInHierarchy, 10f);
            s.Manage.hasStaterPack = true;
            s.Test.Runtime.Events.Tap(win.btnGreat);
        }
        else
        {
            s.Decline(s.Manage._CusBuyTime);
            // The lost level gets the same 40 coins, so the unchanged balance shows that they are
            // dropped and not that there were none.
            GameSetting.Current_Coins = 40;
            s.Manage.hasStaterPack = true;
            s.Run(1f);
            s.Tap(s.Manage._gameLose, "Card/Map");
        }
        var pack = s.Manage.PopupStarterPack;
        Assert.True(pack.ActiveSelf);
        // Nothing is banked while the pack is open; that waits for the player's choice.
        Assert.Equal(coins, GameConstan.GetCoin());

        if (buy)
        {
            s.Run(0.2f);
            // This tap only opens the store dialog; the purchase happens when its own Buy button
            // is tapped.
            s.Tap(pack, "Card/" + GameConstan.BUY_STARTER_PACK);
            var dialog = StoreDialog.instance!;
            Assert.True(dialog.Showing);
            s.Run(0.3f);
            s.Test.Runtime.Events.Tap(dialog.dialog!.Transform.Find("Card/Buy")!.GameObject);
            banked += StoreGoods.StarterCoins;
            Assert.Equal(1, Store.GetInt(PrefKeys.BuyStarterPack));
        }
        else s.Tap(pack, "Card/Close");
        Assert.False(pack.ActiveSelf);
        Assert.Equal(coins + banked, GameConstan.GetCoin());
        Assert.Equal(heartFlies, HeartControl.isHeartAnimation);
        s.RunUntil(() => SceneManager.GetActiveScene().BuildIndex == GameConstan.id_scene_map, 5f);
        // Checked again on the map to catch coins banked twice: a closed pack after a win must
        // stay at 25 + 40 = 65.
        Assert.Equal(coins + banked, GameConstan.GetCoin());
    }
}
