/*
 * Drives a level to the point where it would be lost and checks the offer to go on for gems. Two
 * objects can carry the offer: _CusBuyTime when a timed level ends short of its goal, and _CusBuy
 * when an impatient customer is about to be lost. Each test waits for the object to become active,
 * then buys, declines, or opens the gem shop, and checks the game state that follows. The game is
 * paused while the offer is up, and both buying and declining set it playing again.
 */
using Stovetide.Engine;
using Stovetide.Game.Tests.Gameplay;
using static Stovetide.Game.Tests.EndScreens.EndScreenPlay;

namespace Stovetide.Game.Tests.EndScreens;

public class SecondChanceOfferTests
{
    [Theory]
    // type, extra time | goal icon
    [InlineData(2, true, "coin")]
    [InlineData(10, true, "heart")]
    [InlineData(1, false, "coin")]
    [InlineData(4, false, "dish_spoon")]
    public void The_offer_pauses_the_level_and_shows_the_goal_and_the_gems(int type, bool extraTime, string icon)
    {
        // A first threshold of 10,000 coins cannot be met here, so the timed level is sure to run
        // out short of its goal.
        using var s = new LevelScene(1, extraTime ? Timed(type, star1: 10_000) : OneImpatientCustomer(type),
            seed: 2);
        // Set before the offer opens, because the offer fills in its gem text on opening.
        Store.SetInt(PrefKeys.PlayerGems, 7);
        var offerObject = extraTime ? s.Manage._CusBuyTime : s.Manage._CusBuy;
        s.RunUntil(() => offerObject.ActiveSelf, 60f);
        s.Run(0.3f);
        var offer = offerObject.GetComponent<NeedBuyCus>()!;

        Assert.Same(offer, NeedBuyCus.intance);
        Assert.Equal(GameSetting.GameState.isPause, GameSetting._gameState);
        Assert.True(s.Manage.backgroundMusic.GetComponent<AudioSource>()!.IsPaused);
        Assert.Equal("7", offer.txtSpoon.Value);
        Assert.Equal(s.Bar.txtCoins.Value, offer.txtCoins.Value);
        var icons = DataManager.instance!.data.Icons;
        // The icon is looked up by field name, so the strings in the rows must match public fields
        // of Icon exactly.
        Assert.Same(typeof(Icon).GetField(icon)!.GetValue(icons), offer.icon.Sprite);
        Assert.Equal(1f, offerObject.Transform.Find("Card")!.LocalScale.X, 3);

        GameConstan.AddGem(-1);
        // The test refreshes the text itself after changing the balance: 7 - 1 gives 6.
        offer.updateTextCoinGem();
        Assert.Equal("6", offer.txtSpoon.Value);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Buying_spends_two_gems_and_the_level_goes_on(bool extraTime)
    {
        using var s = new LevelScene(1, extraTime ? Timed(2, star1: 10_000) : OneImpatientCustomer(1));
        var offer = extraTime ? s.Manage._CusBuyTime : s.Manage._CusBuy;
        s.RunUntil(() => offer.ActiveSelf, 60f);
        s.Run(0.3f);
        // Read just before the tap, so the test checks the price of 2 and not a fixed balance.
        int gems = GameConstan.GetGem();

        s.Tap(offer, "Card/Buy");
        Assert.False(offer.ActiveSelf);
        Assert.False(s.Manage._gameLose.ActiveSelf);
        Assert.Equal(gems - 2, GameConstan.GetGem());
        Assert.Equal(GameSetting.GameState.isPlaying, GameSetting._gameState);
    }

    [Fact]
    public void Declining_shows_the_lost_screen_which_then_ends_the_level()
    {
        using var s = new LevelScene(1, Timed(2, star1: 10_000));
        var lost = s.Decline(s.Manage._CusBuyTime);
        Assert.False(s.Manage._CusBuyTime.ActiveSelf);
        Assert.True(lost.GameObject.ActiveSelf);
        // Declining first returns the state to isPlaying with the lost screen already up; the next
        // frame turns it to isGameover. Code that reads the state in between still sees a running
        // level.
        Assert.Equal(GameSetting.GameState.isPlaying, GameSetting._gameState);
        s.Test.Step(LevelScene.Frame);
        Assert.Equal(GameSetting.GameState.isGameover, GameSetting._gameState);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_gem_button_needs_the_network(bool offline)
    {
        using var s = new LevelScene(1, Timed(2, star1: 10_000), offline: offline);
        var offerObject = s.Manage._CusBuyTime;
        s.RunUntil(() => offerObject.ActiveSelf, 30f);
        var shop = new GameObject("GemShop", offerObject.Transform);
        // Starts inactive, so that it can be active at the end only if BuyGem opened it.
        shop.SetActive(false);
        var offer = offerObject.GetComponent<NeedBuyCus>()!;
        offer.gemPopup = shop;

        offer.BuyGem();
        // Exactly one of the two opens: the shop when online, the no-internet popup when offline.
        Assert.Equal(!offline, shop.ActiveSelf);
        Assert.Equal(offline, PopupController.instance!.popupNoInternet!.ActiveSelf);
    }
}
