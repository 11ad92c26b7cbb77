/*
 * Drives the heart purchase popup through taps and direct calls on the map that HeartsMap opens. A
 * test first writes hearts, gems and the boost to the preferences, then opens the map at a fixed
 * time, acts, and reads back the stored values and the visible popups. The popup is reached either
 * through the bar's add button or by tapping a level with no hearts, and the second way also
 * remembers the level. The video tests move the wall clock by hand to get past the waiting times.
 */
using Stovetide.Engine;
using Stovetide.Game;

namespace Stovetide.Game.Tests.Hearts;

/// <summary>The heart purchase popup on the real map: its texts, the refill for gems, the level it reopens, the video wait.</summary>
public sealed class BuyHeartTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a case starts with its own
    /// HeartsMap and Dispose closes it.
    /// </summary>
    private readonly HeartsMap _map = new();

    public void Dispose() => _map.Dispose();

    private BuyHeart Buy => _map.Bar.buyHeart!;
    private GameObject LevelPopup => MapController.instance!.levelScreen!;
    private GameObject Card(string path) => Buy.Transform.Find("Card/" + path)!.GameObject;

    /// <summary>
    /// Levels count from 1 while Drag_Level counts from 0, hence the minus one. The path is first
    /// scrolled to the negated X of the level, so that its button is in view when it is tapped.
    /// </summary>
    private void TapLevel(int level)
    {
        LoadData.instance!.grid!.GetComponent<PathScroller>()!.OpenAt(-MapLayout.Level(level).X);
        _map.Game.Tap(LoadData.instance!.Drag_Level[level - 1].imageButton!.GameObject);
    }

    /// <summary>
    /// Gives a popup 0.3 seconds to finish opening or closing; its scale is expected to be exactly
    /// one only after that.
    /// </summary>
    private void Settle() => _map.Game.Run(0.3f);

    [Fact]
    public void After_losing_the_last_heart_a_tapped_level_opens_the_purchase_popup_with_the_out_of_lives_text()
    {
        _map.Prefs.SetInt(PrefKeys.PlayerHeart, 1);
        _map.Prefs.SetInt("Levels", 3);
        // Takes the stored count from 1 to 0 before the map opens, so the tap below meets a player
        // with no hearts.
        GameConstan.AddHeart(-1);
        Assert.Equal(0, _map.Hearts);
        _map.OpenAt(HeartsMap.T0);

        TapLevel(2);

        Assert.True(_map.Popup.ActiveSelf);
        Assert.False(LevelPopup.ActiveSelf);
        Assert.Equal("Out of lives! \nRestore lives for 5 Gems? 'Yes' button and 'Watch & Play' button.", Buy.content!.Value);
        Assert.Same(Buy, BuyHeart.intance);
    }

    [Fact]
    public void With_hearts_left_the_bar_opens_the_popup_asking_to_buy_a_life()
    {
        _map.Prefs.SetInt(PrefKeys.PlayerHeart, 2);
        _map.OpenAt(HeartsMap.T0);

        _map.Game.Tap(_map.Bar.imgAddHeart!.GameObject);
        Settle();

        Assert.True(_map.Popup.ActiveSelf);
        Assert.Equal(System.Numerics.Vector3.One, _map.Popup.Transform.LocalScale);
        Assert.Equal("Would you like to buy life to play ?", Buy.content!.Value);
    }

    [Theory]
    // hearts, gems, boost → hearts, gems, the gem shop opened
    [InlineData(1, 5, false, 3, 0, false)]
    [InlineData(1, 4, false, 1, 4, true)]
    [InlineData(0, 9, false, 3, 4, false)]
    [InlineData(2, 5, true, 5, 0, false)]
    [InlineData(3, 9, false, 3, 9, false)]
    public void Yes_refills_the_hearts_for_five_gems_or_opens_the_gem_shop(int hearts, int gems, bool boost, int heartsAfter, int gemsAfter, bool shortOfGems)
    {
        // The boost raises the capacity from 3 to 5, so the same five gems fill 2 hearts up to 5
        // instead of 3.
        if (boost) _map.Prefs.SetInt(PrefKeys.BoostShopHeart, 1);
        _map.Prefs.SetInt(PrefKeys.PlayerHeart, hearts);
        _map.Prefs.SetInt(PrefKeys.PlayerGems, gems);
        _map.OpenAt(HeartsMap.T0);
        _map.Popup.SetActive(true);
        Settle();

        _map.Game.Tap(Card("Yes"));
        Settle();

        Assert.Equal(heartsAfter, _map.Hearts);
        Assert.Equal(gemsAfter, GameConstan.GetGem());
        Assert.Equal(shortOfGems, _map.Bar.gemPopup!.ActiveSelf);
        // Being short of gems leads to the gem shop only; the shared notice must stay closed in
        // that case too.
        Assert.False(PopupController.instance!.popupNoEnoughGem!.ActiveSelf);
        Assert.Equal(gemsAfter.ToString(), _map.Bar.txtGems!.Value);
        if (heartsAfter != hearts) Assert.Equal(boost ? "+++++" : "+++ii", _map.Slots());
        // With 3 of 3 hearts there is nothing to refill: the 9 gems stay and the popup remains
        // open. In the other rows it closes, also when 4 gems are too few and the shop opens.
        bool full = hearts == (boost ? 5 : 3);
        Assert.Equal(full, _map.Popup.ActiveSelf);
    }

    [Fact]
    public void Buying_after_a_level_was_tapped_without_hearts_opens_that_level()
    {
        _map.Prefs.SetInt(PrefKeys.PlayerHeart, 0);
        _map.Prefs.SetInt(PrefKeys.PlayerGems, 7);
        _map.Prefs.SetInt("Levels", 8);
        _map.OpenAt(HeartsMap.T0);
        TapLevel(6);

        // The purchase has to carry on with level 6, tapped earlier: its screen opens, Num_Levels
        // becomes 6 and whenNoheart is cleared, so a later purchase does not reopen it.
        _map.Game.Tap(Card("Yes"));
        Settle();

        Assert.True(LevelPopup.ActiveSelf);
        Assert.False(_map.Popup.ActiveSelf);
        Assert.Equal(6, GameSetting.Num_Levels);
        Assert.Equal(1, _map.Prefs.GetInt("startBoost1"));
        Assert.False(GameConstan.whenNoheart);
        Assert.Equal(3, _map.Hearts);
    }

    [Fact]
    public void Closing_without_hearts_closes_the_popup_and_forgets_the_tapped_level()
    {
        _map.Prefs.SetInt(PrefKeys.PlayerHeart, 0);
        _map.OpenAt(HeartsMap.T0);
        TapLevel(1);
        Settle();

        _map.Game.Tap(Card("Close"));
        Settle();

        Assert.False(_map.Popup.ActiveSelf);
        Assert.False(LevelPopup.ActiveSelf);
        Assert.False(GameConstan.whenNoheart);
    }

    [Theory]
    [InlineData(false, "30:00")]
    [InlineData(true, "15:00")]
    public void After_the_heart_video_the_next_one_waits_a_period_counted_down_in_place_of_its_button(bool boost, string wait)
    {
        if (boost) _map.Prefs.SetInt(PrefKeys.BoostShopHeart, 1);
        _map.Prefs.SetInt(PrefKeys.PlayerHeart, 1);
        _map.OpenAt(HeartsMap.T0);
        _map.Popup.SetActive(true);

        // Calls the reward directly instead of playing a video. It closes the popup, which is then
        // opened again to see the wait in place of the button.
        Buy.RewardCallBack();
        Assert.False(_map.Popup.ActiveSelf);
        Assert.True(GameConstan.isHeartReward);
        _map.Popup.SetActive(true);
        _map.Game.Step();

        Assert.Equal(wait, Buy.TimeWatchAdsForHeart!.Value);
        Assert.True(Buy.timePopup!.ActiveSelf);
        Assert.False(Buy.watchVideoForHeart!.GameObject.ActiveSelf);
        Assert.False(Buy.watchVideoForHeart.Interactable);

        // Moves the clock by exactly the wait that was shown, 30 or 15 minutes. The single frame
        // that follows must remove both stored keys and bring the button back.
        _map.Advance(HeartsMap.Clock(wait));
        Assert.False(_map.Prefs.HasKey("show ads VideoForHeart"));
        Assert.False(_map.Prefs.HasKey("reactivatestartVideoForHeartTime"));
        Assert.True(Buy.watchVideoForHeart.GameObject.ActiveSelf);
        Assert.True(Buy.watchVideoForHeart.Interactable);
        Assert.False(Buy.timePopup.ActiveSelf);
    }

    [Fact]
    public void The_one_gem_video_waits_five_minutes_after_its_reward()
    {
        _map.OpenAt(HeartsMap.T0);
        // These two flags stand for a finished one gem video; the next frame consumes the first
        // and sets the next allowed time to T0 plus five minutes.
        GameConstan.ClosePopupEarn1GemVideo = true;
        GameConstan.watchAds = true;
        _map.Game.Step();

        Assert.False(GameConstan.ClosePopupEarn1GemVideo);
        Assert.Equal(HeartsMap.T0.AddMinutes(5), _map.Bar.timeToWatchNextAd);
        // Four minutes are one too few, so the key must still be stored; the fifth removes it and
        // resets watchAds.
        _map.Advance(TimeSpan.FromMinutes(4));
        Assert.True(_map.Prefs.HasKey("show ads VideoEarn1Gem"));

        _map.Advance(TimeSpan.FromMinutes(1));
        Assert.False(_map.Prefs.HasKey("show ads VideoEarn1Gem"));
        Assert.False(GameConstan.watchAds);
    }
}
