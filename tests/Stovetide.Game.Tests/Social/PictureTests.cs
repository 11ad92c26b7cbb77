/*
 * Tests how a friend's picture is fetched, decoded and shown, and what stands in for it when that
 * fails. Most panel cases pair a PictureServer script with MapWithPicture, then ShowAndWait steps
 * the game until the avatar stops loading. The remaining tests call PictureLoader and Avatar
 * directly.
 */
using Stovetide.Engine;

namespace Stovetide.Game.Tests.Social;

public class PictureTests
{
    private static FriendsMap MapWithPicture(string picture, bool offline = false) =>
        new(new { me = new { id = "me", name = "Sam" }, friends = new[] { new { id = "f1", name = "Ana Ruiz", score = 50L, picture, plays = true } } },
            offline, p => { p.SetInt(PrefKeys.LoginFB, 1); p.SetString(PrefKeys.SocialToken, "t"); });

    private static Avatar ShowAndWait(FriendsMap map)
    {
        // Set before Show, so the panel's first fetch already uses this loader. The short time
        // keeps three unanswered tries well inside the ten-second limit below.
        map.Panel.pictures = new PictureLoader(TimeSpan.FromMilliseconds(400));
        map.Show();
        var avatar = map.Panel.listLeaderboard.Single(r => r.fId == "f1").imgPic!;
        var until = DateTime.UtcNow.AddSeconds(10);
        while (avatar.IsLoading && DateTime.UtcNow < until)
        {
            Thread.Sleep(20);
            map.Game.Step();
        }
        // One more step lets the avatar show the result once loading has ended.
        map.Game.Step();
        return avatar;
    }

    /// <summary>
    /// The cases are success at once, success on the third and last try, a server that keeps
    /// failing, and one that does not answer. Both failures must stop after three requests.
    /// </summary>
    [Theory]
    [InlineData(new[] { 200 }, true, 1)]
    [InlineData(new[] { 500, 500, 200 }, true, 3)]
    [InlineData(new[] { 500 }, false, 3)]
    [InlineData(new[] { 0 }, false, 3)]
    public void A_picture_comes_within_three_tries_or_the_drawn_avatar_stays(int[] script, bool picture, int requests)
    {
        using var server = new PictureServer(script);
        using var map = MapWithPicture(server.Address + "ana.png");
        var avatar = ShowAndWait(map);
        Assert.Equal(picture, avatar.HasPicture);
        // The initial and the picture exclude each other: the letter is hidden once a picture is
        // there, but its text is set either way.
        Assert.Equal(!picture, avatar.initial!.GameObject.ActiveSelf);
        Assert.Equal("A", avatar.initial.Value);
        Assert.Equal(requests, server.Requests);
    }

    [Fact]
    public void Offline_no_request_is_sent_and_the_drawn_avatar_shows()
    {
        using var server = new PictureServer(200);
        using var map = MapWithPicture(server.Address + "ana.png", offline: true);
        var avatar = ShowAndWait(map);
        Assert.False(avatar.HasPicture);
        Assert.True(avatar.initial!.GameObject.ActiveSelf);
        // The server would have answered 200, so a count of zero shows that the request was held
        // back, not that it failed.
        Assert.Equal(0, server.Requests);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1/a.png")]
    [InlineData("")]
    public async Task Only_web_addresses_are_fetched(string address)
    {
        var loader = new PictureLoader(TimeSpan.FromMilliseconds(200));
        Assert.Null(await loader.FetchAsync(address, offline: false, CancellationToken.None));
        // Zero requests means that the address is turned down before anything is sent.
        Assert.Equal(0, loader.Requests);
    }

    [Fact]
    public void Bytes_that_are_no_picture_decode_to_nothing()
    {
        Assert.Null(PictureLoader.Decode("#!/bin/sh\necho hi\n"u8.ToArray()));
        // MakePng draws an 8 by 8 picture, so the width proves a real decode and not just a result
        // that is not null.
        Assert.Equal(8, PictureLoader.Decode(PictureServer.Png)!.Value.Width);
    }

    [Fact]
    public void The_drawn_colour_follows_the_id()
    {
        Assert.Equal(Avatar.ColourOf("f1"), Avatar.ColourOf("f1"));
        // Twenty ids must give between 3 and 8 different colours: enough to tell friends apart,
        // yet drawn from a small set.
        Assert.Contains(Enumerable.Range(0, 20).Select(i => Avatar.ColourOf("x" + i)).Distinct().Count(), new[] { 3, 4, 5, 6, 7, 8 });
    }
}
