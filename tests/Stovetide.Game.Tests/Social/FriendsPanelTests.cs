/*
 * Exercises the friends panel on the map, mostly through FriendsMap: a social file is written, the
 * map opens, the panel is shown, and taps raise cards that Answer accepts or refuses. Tests that
 * begin logged in set both login keys in the prefs callback, which runs before the map scene
 * opens. Outcomes are read from the panel's lists, the preferences, the time scale and the journal
 * in the data folder. The last two tests use LocalSocialService directly, without a map.
 */
using System.Text.Json;
using Stovetide.Engine;

namespace Stovetide.Game.Tests.Social;

public class FriendsPanelTests
{
    [Fact]
    public void Logging_in_out_and_in_again_pays_the_five_gems_once()
    {
        using var map = new FriendsMap(FriendsMap.Playing(("Jo", 10)));
        // The starting balance is taken as it is, so the checks count only the gems gained.
        int gems = GameConstan.GetGem();
        map.Show();
        map.Tap(map.Panel.fbLogin);
        map.Answer(yes: true);
        Assert.Equal(gems + 5, GameConstan.GetGem());
        Assert.True(map.Game.Prefs.HasKey(PrefKeys.LoginFB));

        map.Tap(map.Panel.fbLogout);
        Assert.False(map.Game.Prefs.HasKey(PrefKeys.LoginFB));
        Assert.False(map.Game.Prefs.HasKey(PrefKeys.SocialToken));
        Assert.Empty(map.Panel.listLeaderboard);

        map.Tap(map.Panel.fbLogin);
        map.Answer(yes: true);
        // Still five and not ten: logging out clears the login keys, but must not clear whatever
        // remembers that the reward was paid.
        Assert.Equal(gems + 5, GameConstan.GetGem());
        Assert.NotEmpty(map.Panel.listLeaderboard);
    }

    [Fact]
    public void A_cancelled_login_stores_nothing_and_gives_back_the_time_scale_it_found()
    {
        using var map = new FriendsMap(FriendsMap.Playing(("Jo", 10)));
        map.Show();
        // A value other than the usual 1 shows that closing the card restores the scale it found,
        // and does not just set it to 1.
        Time.TimeScale = 0.5f;
        map.Tap(map.Panel.fbLogin);
        Assert.Equal(0f, Time.TimeScale);
        map.Answer(yes: false);
        Assert.Equal(0.5f, Time.TimeScale);
        Assert.False(map.Game.Prefs.HasKey(PrefKeys.LoginFB));
        Assert.False(map.Game.Prefs.HasKey(PrefKeys.SocialToken));
        Assert.Equal("User cancelled login", map.Panel.infoText!.Value);
    }

    [Fact]
    public void Seven_friends_show_the_best_three_with_first_names_scores_and_ranks()
    {
        // The file order differs from the score order, so the panel must sort: 9000, 7000 and 1200
        // lead, and 400 falls just short of the three rows. Names are cut at the first blank, and
        // ranks count from 1.
        using var map = new FriendsMap(FriendsMap.Playing(
            ("Tom Ellis", 400), ("Alexandra Stone", 9000), ("Jo", 1200), ("Priya N", 50), ("Marcus Lee", 7000), ("Ines D", 10), ("Kofi M", 300)));
        map.Show();
        map.Tap(map.Panel.fbLogin);
        map.Answer(yes: true);

        var rows = map.Panel.listLeaderboard;
        Assert.Equal(3, rows.Count);
        Assert.Equal(["Alexandra", "Marcus", "Jo"], rows.Select(r => r.txtName!.Value));
        Assert.Equal(["9000", "7000", "1200"], rows.Select(r => r.txtScore!.Value));
        Assert.Equal(["1", "2", "3"], rows.Select(r => r.txtRank!.Value));
        Assert.All(rows, r => Assert.True(r.GameObject.ActiveInHierarchy));
    }

    [Fact]
    public void A_hundred_and_twenty_invitations_go_in_dialogs_of_50_50_and_20_each_after_the_last_answer()
    {
        var social = new
        {
            me = new { id = "me", name = "Sam" },
            friends = Enumerable.Range(0, 120).Select(i => new { id = "i" + i, name = "Friend " + i, plays = false }).ToArray(),
        };
        using var map = new FriendsMap(social, prefs: p => { p.SetInt(PrefKeys.LoginFB, 1); p.SetString(PrefKeys.SocialToken, "t"); });
        map.Show();
        Assert.Equal(120, map.Panel.listInvites.Count);
        map.Tap(map.Panel.btnSlctAll);
        Assert.Equal(ToggleState.Checked, map.Panel.tglStateSlctAll);

        map.Tap(map.Panel.btnInvite);
        // InviteDialogs holds the size of each dialog opened so far. A single entry here proves
        // that the next batch waits for an answer.
        Assert.Equal([50], map.Panel.InviteDialogs);
        map.Answer(yes: true);
        Assert.Equal([50, 50], map.Panel.InviteDialogs);
        // Refusing the second batch must not stop the third: 120 - 50 - 50 leaves 20 still to
        // offer.
        map.Answer(yes: false);
        Assert.Equal([50, 50, 20], map.Panel.InviteDialogs);
        map.Answer(yes: true);
        Assert.False(map.CardUp);

        // The journal holds one JSON object per line. Lines of kind "request" are the invitations
        // really sent, and the length of "to" is the number of people in each.
        var sent = File.ReadAllLines(Path.Combine(map.Game.Rt.DataDir, SocialJournal.FileName))
            .Select(l => JsonDocument.Parse(l).RootElement).Where(e => e.GetProperty("kind").GetString() == "request")
            .Select(e => e.GetProperty("to").GetArrayLength());
        // The refused batch of 50 leaves no request, so two entries remain although three dialogs
        // were shown.
        Assert.Equal([50, 20], sent);
    }

    [Fact]
    public void Switching_one_row_off_after_select_all_makes_it_partial()
    {
        var social = new { me = new { id = "me", name = "Sam" }, friends = new[] { new { id = "a", name = "A", plays = false }, new { id = "b", name = "B", plays = false } } };
        using var map = new FriendsMap(social, prefs: p => { p.SetInt(PrefKeys.LoginFB, 1); p.SetString(PrefKeys.SocialToken, "t"); });
        map.Show();
        map.Tap(map.Panel.btnSlctAll);
        // With two friends, one off leaves one of two selected, hence Partial. Switching the
        // second off leaves none, hence Unchecked.
        map.Game.Tap(map.Panel.listInvites[0].tglBtn!.GameObject);
        Assert.Equal(ToggleState.Partial, map.Panel.tglStateSlctAll);
        map.Game.Tap(map.Panel.listInvites[1].tglBtn!.GameObject);
        Assert.Equal(ToggleState.Unchecked, map.Panel.tglStateSlctAll);
    }

    [Fact]
    public void Posting_asks_for_the_publish_permission_and_sends_the_levels_best_score()
    {
        using var map = new FriendsMap(FriendsMap.Playing(("Jo", 500)), prefs: p =>
        {
            p.SetInt(PrefKeys.LoginFB, 1);
            p.SetString(PrefKeys.SocialToken, "t");
            // The level number is part of the key, so this is the best score of level 4, the level
            // chosen below through Num_Levels.
            p.SetInt(PrefKeys.HighScore + 4, 777);
        });
        GameSetting.Num_Levels = 4;
        map.Show();
        map.Panel.PostScore();
        // Accepts the permission card. The score is stored after this answer.
        map.Answer(yes: true);
        Assert.Equal(777, map.Game.Prefs.GetInt(PrefKeys.SocialScore, 0));
        // Sam's 777 beats Jo's 500, so the player's own row must be added and sorted to the top
        // without reopening the panel.
        Assert.Equal(["Sam", "Jo"], map.Panel.listLeaderboard.Select(r => r.txtName!.Value));
        Assert.Equal("777", map.Panel.listLeaderboard[0].txtScore!.Value);
    }

    /// <summary>
    /// The cases cover text that is not JSON and JSON of the wrong shape, where "friends" is a
    /// number and not a list.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"friends\": 12}")]
    [InlineData("")]
    public void A_damaged_social_file_is_said_in_the_log_and_leaves_no_friends(string text)
    {
        // The file is written before the runtime starts, so the service finds the damaged text in
        // place and does not copy the sample.
        using var rt = new GameTestRuntime(beforeStart: dir => File.WriteAllText(Path.Combine(dir, SocialProfile.FileName), text));
        var service = new LocalSocialService();
        service.Init(() => { });
        Assert.Empty(service.Profile.Friends);
        Assert.True(rt.Logged(LogLevel.Warning, "social file"));
    }

    [Fact]
    public void The_shipped_sample_is_copied_to_the_data_folder_when_there_is_none()
    {
        using var rt = new GameTestRuntime();
        var service = new LocalSocialService();
        service.Init(() => { });
        Assert.True(File.Exists(Path.Combine(rt.DataDir, SocialProfile.FileName)));
        Assert.NotEmpty(service.Profile.Friends);
    }
}
