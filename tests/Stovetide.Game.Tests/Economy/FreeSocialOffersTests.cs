/*
 * Plays through the social rows of the free offers: connect, like and invite. A test opens the
 * offers on a coin or gem tab, taps a row, answers the card that the local social network puts up,
 * collects the reward and then reads balances and preferences. The selected tab decides the
 * currency. The rewards are paid once, and the preference keys remember that, so the tests check
 * the keys along with the money. FriendsMap owns the running game and is disposed after each test.
 */
using Stovetide.Engine;
using Stovetide.Game.Tests.Social;

namespace Stovetide.Game.Tests.Economy;

/// <summary>The free offers' social rows on the real map, driven by taps through the local social network's cards.</summary>
public sealed class FreeSocialOffersTests : IDisposable
{
    /// <summary>
    /// One friend plays and three do not, so an invitation must reach n1, n2 and n3 and leave out
    /// p1.
    /// </summary>
    private static readonly object Friends = new
    {
        me = new { id = "me", name = "Sam Baker" },
        friends = new object[]
        {
            new { id = "p1", name = "Ana Lee", score = 10, plays = true },
            new { id = "n1", name = "Bo Kim", plays = false },
            new { id = "n2", name = "Cy Dee", plays = false },
            new { id = "n3", name = "Di Fox", plays = false },
        },
    };

    private readonly FriendsMap _map;

    /// <summary>
    /// Coins start at 0, so a coin balance equals what was paid. Gems are not set, so the tests
    /// compare them with a count taken beforehand.
    /// </summary>
    public FreeSocialOffersTests() => _map = new FriendsMap(Friends, prefs: p => p.SetInt(PrefKeys.PlayerCoins, 0));

    public void Dispose() => _map.Dispose();

    private GameLaunch Game => _map.Game;
    private PreferenceStore Prefs => Game.Prefs;
    private FreeCoinGem Free => TopBarMap.instance!.coinPopup!.GetComponent<BuyCoinGem>()!.freeOffers!;

    /// <summary>
    /// Choosing the tab is a needed step, as the connect reward is paid in the currency of the tab
    /// that is open.
    /// </summary>
    private void Open(bool coinTab)
    {
        Free.GameObject.SetActive(true);
        Game.Run(0.3f);
        Game.Tap(Free.Transform.Find(coinTab ? "Card/CoinTab" : "Card/GemTab")!.GameObject);
        Game.Step();
    }

    /// <summary>
    /// The path starts below the card, so "Coins/Like" taps Card/Coins/Like/Button. Like has one
    /// row per tab, while Connect and Invite are shared.
    /// </summary>
    private void TapRow(string path) => Game.Tap(Free.Transform.Find("Card/" + path + "/Button")!.GameObject);

    /// <summary>
    /// Writes a saved login straight to the preferences. No card comes up and no connect reward is
    /// paid, which keeps the like and invite amounts apart from the 150.
    /// </summary>
    private void LogIn()
    {
        Prefs.SetString(PrefKeys.SocialToken, "1");
        Prefs.SetInt(PrefKeys.LoginFB, 1);
    }

    /// <summary>
    /// Call this after a card has been answered with yes and before reading balances; it gives the
    /// popup time on both sides of the tap.
    /// </summary>
    private void Collect()
    {
        Game.Run(0.3f);
        Game.Tap(Free.reWardPopUp!.Transform.Find("Card/Collect")!.GameObject);
        Game.Run(0.3f);
    }

    [Theory]
    [InlineData(true, 150, 0)]
    [InlineData(false, 0, 150)]
    public void Connecting_pays_150_of_the_selected_tab_once_also_after_logout_login_and_a_reopen(bool coinTab, int coins, int gems)
    {
        int gemsBefore = GameConstan.GetGem();
        Open(coinTab);
        TapRow("Connect");
        _map.Answer(yes: true);
        Assert.Equal("x 150", Free.reWardPopUp!.textNumber!.Value);
        Collect();
        Assert.Equal(coins, GameConstan.GetCoin());
        Assert.Equal(gemsBefore + gems, GameConstan.GetGem());
        Assert.Equal(1, Prefs.GetInt(PrefKeys.FBLogin, 0));
        Assert.Equal(1, Prefs.GetInt(PrefKeys.FBLoggedIn, 0));
        Assert.True(SocialNetwork.Service.IsLoggedIn);
        Assert.False(Free.connectFBButton!.Interactable);

        // From here on the login is gone but the stored reward key is not, and that key must keep
        // the row closed.
        SocialNetwork.Service.LogOut();
        Free.ClosedPopup();
        Game.Run(0.5f);
        Open(coinTab);
        Assert.False(Free.connectFBButton.Interactable);
        // A tap on the greyed row must not bring up a login card.
        TapRow("Connect");
        Assert.False(_map.CardUp);
        // Logging in again through the invitation row asks, but pays nothing more.
        TapRow("Invite");
        _map.Answer(yes: true);
        Game.Run(0.3f);
        // The login went through, yet no reward popup may open and both balances must stay as they
        // were.
        Assert.False(Free.reWardPopUp.GameObject.ActiveSelf);
        Assert.Equal(coins, GameConstan.GetCoin());
        Assert.Equal(gemsBefore + gems, GameConstan.GetGem());
    }

    [Fact]
    public void A_cancelled_login_pays_nothing_stores_nothing_and_the_row_stays_open()
    {
        Open(coinTab: true);
        TapRow("Connect");
        _map.Answer(yes: false);
        Game.Run(0.3f);
        Assert.False(Free.reWardPopUp!.GameObject.ActiveSelf);
        // The key must be absent, not just 0: a refused login leaves no trace.
        Assert.False(Prefs.HasKey(PrefKeys.FBLogin));
        Assert.False(SocialNetwork.Service.IsLoggedIn);
        Assert.True(Free.connectFBButton!.Interactable);
    }

    [Fact]
    public void Liking_without_a_login_says_to_connect_first_and_opens_no_page()
    {
        Open(coinTab: true);
        // LogIn is left out on purpose, as the missing login is what this test is about.
        TapRow("Coins/Like");
        Assert.True(Free.PopUpMS!.ActiveSelf);
        Assert.Equal("Please connect to Facebook first", Free.ConTentMessage!.Value);
        Assert.False(_map.CardUp);
    }

    [Fact]
    public void The_page_closed_unliked_pays_nothing_then_a_like_pays_100_coins_once_and_greys_both_like_rows()
    {
        LogIn();
        Open(coinTab: true);
        TapRow("Coins/Like");
        _map.Answer(yes: false);
        Game.Run(0.3f);
        Assert.False(Free.reWardPopUp!.GameObject.ActiveSelf);
        // Nothing is stored for a page closed without a like, so the same row can be tried again
        // below.
        Assert.False(Prefs.HasKey(PrefKeys.LikeFB));

        TapRow("Coins/Like");
        _map.Answer(yes: true);
        Assert.Equal("x 100", Free.reWardPopUp.textNumber!.Value);
        Collect();
        Assert.Equal(100, GameConstan.GetCoin());
        Assert.Equal(1, Prefs.GetInt(PrefKeys.LikeFB, 0));
        Assert.False(Free.coinFBLikeButton!.Interactable);
        // The like was made on the coin tab, but it uses up the gem row too, so the reward cannot
        // be taken in both currencies.
        Assert.False(Free.gemFBLikeButton!.Interactable);

        TapRow("Coins/Like");
        Assert.False(_map.CardUp);
        Assert.Equal(100, GameConstan.GetCoin());
    }

    [Fact]
    public void On_the_gem_tab_a_like_pays_2_gems()
    {
        LogIn();
        int gems = GameConstan.GetGem();
        Open(coinTab: false);
        // The same like is worth 100 on the coin tab and 2 here, and the coin balance must stay
        // untouched.
        TapRow("Gems/Like");
        _map.Answer(yes: true);
        Collect();
        Assert.Equal(gems + 2, GameConstan.GetGem());
        Assert.Equal(0, GameConstan.GetCoin());
    }

    [Fact]
    public void Invitations_reach_the_friends_who_do_not_play_and_only_sent_ones_are_counted()
    {
        LogIn();
        Open(coinTab: true);
        TapRow("Invite");
        // Four friends less the one who already plays.
        Assert.Contains("To 3 friends", _map.Card().Transform.Find("Card/Message")!.GetComponent<Text>()!.Value);
        _map.Answer(yes: false);
        // A cancelled request reached nobody, so not even a zero is stored.
        Assert.False(Prefs.HasKey(PrefKeys.FacebookInvitesSent));

        TapRow("Invite");
        _map.Answer(yes: true);
        TapRow("Invite");
        _map.Answer(yes: true);
        // Two sent requests to three friends each make 6; the cancelled one adds nothing.
        Assert.Equal(6, Prefs.GetInt(PrefKeys.FacebookInvitesSent, 0));
        var journal = File.ReadAllLines(Path.Combine(Game.Rt.DataDir, SocialJournal.FileName));
        // Each sent request is one journal line that names the invited friends. Two lines are
        // expected, so the cancelled request must not appear.
        Assert.Equal(2, journal.Count(l => l.Contains("\"request\"") && l.Contains("n1") && l.Contains("n3") && !l.Contains("p1")));
        // The event carries the running total of 6, not the 3 of the last request.
        Assert.Contains(journal, l => l.Contains("AppInvite") && l.Contains("\"fb_invite\":\"6\""));
        Assert.Equal(0, GameConstan.GetCoin());
    }

    [Fact]
    public void Inviting_before_a_login_asks_for_the_login_and_pays_the_connect_reward()
    {
        Open(coinTab: true);
        TapRow("Invite");
        // The card answered here is the login, not the invitation, so the 150 coins are the
        // connect reward. Inviting while logged in pays nothing.
        _map.Answer(yes: true);
        Collect();
        Assert.Equal(150, GameConstan.GetCoin());
        Assert.False(Free.connectFBButton!.Interactable);
    }
}
