using Stovetide.Engine;

namespace Stovetide.Game.Tests.Social;

public class GraphTests
{
    private static LocalGraph Graph(long mine = 0)
    {
        var profile = new SocialProfile
        {
            Me = new SocialPerson { Id = "me", Name = "Sam" },
            Friends = [new SocialPerson { Id = "a/b", Name = "Slash", Picture = "https://x.example/a.png" }, new SocialPerson { Id = "z", Name = "Z", Score = 5 }],
        };
        return new LocalGraph(profile, () => mine, _ => { });
    }

    [Fact]
    public void An_id_is_escaped_in_the_picture_path_and_answered_as_itself()
    {
        string path = Util.GetPictureURL("a/b");
        // The slash in the id becomes %2F, so "a/b" stays one path segment. The graph must decode
        // it again to find the friend, whose picture address is returned below.
        Assert.Equal("/a%2Fb/picture?g&redirect=false", path);
        var answer = Graph().Answer(path, "GET", null);
        Assert.True(answer.Ok);
        Assert.Equal("https://x.example/a.png", Util.DeserializePictureURLString(answer.Text));
    }

    /// <summary>
    /// Some cases are near misses: "me/friends" lacks the leading slash, and "/me/scores" is a path
    /// that works with POST but is asked with GET.
    /// </summary>
    [Theory]
    [InlineData("/../etc/passwd", "GET")]
    [InlineData("me/friends", "GET")]
    [InlineData("/unknown/picture", "GET")]
    [InlineData("/me/scores", "GET")]
    [InlineData("app/scores", "POST")]
    public void Any_other_path_is_an_error(string path, string method)
    {
        Assert.False(Graph().Answer(path, method, null).Ok);
    }

    [Theory]
    [InlineData("12", true)]
    [InlineData("-3", false)]
    [InlineData("many", false)]
    public void Posting_a_score_takes_only_a_whole_number(string score, bool ok)
    {
        // Marks that nothing was stored. It differs from the refused -3, so storing that score by
        // mistake would show.
        long stored = -1;
        var graph = new LocalGraph(new SocialProfile(), () => 0, s => stored = s);
        var answer = graph.Answer("/me/scores", "POST", new Dictionary<string, string> { ["score"] = score });
        Assert.Equal(ok, answer.Ok);
        Assert.Equal(ok ? 12 : -1, stored);
    }
}

public class GamePageTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_games_page_returns_to_the_game_and_a_like_is_kept_once(bool like)
    {
        using var map = new FriendsMap(FriendsMap.Playing(("Jo", 1)));
        var answers = new List<bool>();
        Time.TimeScale = 1f;
        // Service is used right after this, so the network has to be started first.
        SocialNetwork.Start();
        SocialNetwork.Service.OpenGamePage(answers.Add);
        Assert.Equal(0f, Time.TimeScale);
        map.Answer(like);
        // Comparing the whole list also proves that the callback ran exactly once.
        Assert.Equal([like], answers);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(like, map.Game.Prefs.HasKey(PrefKeys.LikedPage));
    }
}
