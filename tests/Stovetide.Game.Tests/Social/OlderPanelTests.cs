/*
 * Tests the older friends panel on the menu scene, with pictures fetched from a local server.
 * SlowFaces answers the later friends first, and gives each number its own colour, so a picture
 * placed on the wrong row is seen by its colour. Menu writes the social file that points at the
 * server, and Open stores the login and loads the scene. The friends' cache lies in the data
 * folder and survives StartProgram, so a second start can be compared with the first by the
 * server's request count.
 */
using System.Net;
using System.Net.Sockets;
using System.Text.Json;
using SkiaSharp;
using Stovetide.Engine;

namespace Stovetide.Game.Tests.Social;

public class OlderPanelTests
{
    /// <summary>Serves "/N.png" as a picture of colour N, the lower N the later, so the answers come out of order.</summary>
    private sealed class SlowFaces : IDisposable
    {
        private readonly HttpListener _listener = new();
        public int Requests;
        public string Address { get; }

        public SlowFaces()
        {
            // Port 0 lets the system pick a free port. It is read and released again, because the
            // HTTP listener's prefix needs an explicit number.
            var l = new TcpListener(IPAddress.Loopback, 0);
            l.Start();
            int port = ((IPEndPoint)l.LocalEndpoint).Port;
            l.Stop();
            Address = $"http://127.0.0.1:{port}/";
            _listener.Prefixes.Add(Address);
            _listener.Start();
            _ = Serve();
        }

        /// <summary>
        /// Friend 0 gets (0, 200, 90) and friend 3 gets (120, 110, 90). The values stay within a
        /// byte for the four numbers used here.
        /// </summary>
        public static SKColor Colour(int n) => new((byte)(40 * n), (byte)(200 - 30 * n), 90);

        private async Task Serve()
        {
            while (_listener.IsListening)
            {
                HttpListenerContext c;
                // Disposing the server aborts this wait with an exception, which is the normal way
                // for the loop to end.
                try { c = await _listener.GetContextAsync(); }
                catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
                Interlocked.Increment(ref Requests);
                int n = int.Parse(c.Request.Url!.AbsolutePath.Trim('/').Replace(".png", ""));
                // Runs apart from the loop, so a slow answer does not hold up the next request.
                // Otherwise the answers would come in order and the test would prove nothing.
                _ = Task.Run(async () =>
                {
                    // Waits 300, 240, 180 and 120 ms for friends 0 to 3, so the last friend's
                    // picture tends to arrive first.
                    await Task.Delay(300 - 60 * n);
                    using var bitmap = new SKBitmap(4, 4);
                    bitmap.Erase(Colour(n));
                    using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
                    try
                    {
                        await c.Response.OutputStream.WriteAsync(data.ToArray());
                        c.Response.Close();
                    }
                    catch (HttpListenerException) { }
                });
            }
        }

        public void Dispose() => _listener.Abort();
    }

    private static readonly string[] Names = ["Alexandra Stone", "Jo", "Marcus Lee", "Priya N"];

    private static GameLaunch Menu(SlowFaces server) => new(beforeStart: dir =>
    {
        var social = new
        {
            me = new { id = "me", name = "Sam Baker" },
            friends = Names.Select((name, i) => new { id = "f" + i, name, score = 4000 - i * 1000, picture = server.Address + i + ".png", plays = true }).ToArray(),
        };
        File.WriteAllText(Path.Combine(dir, SocialProfile.FileName), JsonSerializer.Serialize(social));
    });

    private static SKColor ShownColour(Avatar a)
    {
        // One pixel is enough, as the whole picture has one colour and PNG keeps it exactly.
        var px = a.Pixels!.Value;
        return new SKColor(px.Rgba[0], px.Rgba[1], px.Rgba[2]);
    }

    private static List<Avatar> Rows(FacebookManager panel) =>
        Enumerable.Range(0, panel.content!.ChildCount).Select(i => panel.content.GetChild(i).Find("ava/avaImage")!.GetComponent<Avatar>()!).ToList();

    /// <summary>
    /// The keys go in before the scene loads, so the panel finds a login and fills itself without a
    /// tap.
    /// </summary>
    private static void Open(GameLaunch game)
    {
        game.Prefs.SetInt(PrefKeys.LoginFB, 1);
        game.Prefs.SetString(PrefKeys.SocialToken, "t");
        game.Open(1);
    }

    [Fact]
    public void Pictures_coming_out_of_order_stay_with_their_friends_and_come_back_from_the_cache_after_a_restart()
    {
        using var server = new SlowFaces();
        using var game = Menu(server);
        Open(game);
        var panel = game.Find<FacebookManager>();
        var cache = new FriendsCache(game.Rt.DataDir);
        var until = DateTime.UtcNow.AddSeconds(10);
        // The appearance of the list file is the sign that the pictures are in. Steps are needed
        // because the game must run to take in the answers, and the deadline turns a hang into a
        // failed check.
        while (!File.Exists(cache.ListPath) && DateTime.UtcNow < until) { Thread.Sleep(20); game.Step(); }

        var rows = Rows(panel);
        // Four friends and one further row. The colour check covers the first four.
        Assert.Equal(5, rows.Count);
        for (int i = 0; i < 4; i++) Assert.Equal(SlowFaces.Colour(i), ShownColour(rows[i]));
        int asked = server.Requests;
        Assert.Equal(4, asked);

        game.StartProgram();
        Open(game);
        panel = game.Find<FacebookManager>();
        // Read at once, with no waiting loop: the pictures must already be there from the cache.
        rows = Rows(panel);
        for (int i = 0; i < 4; i++) Assert.Equal(SlowFaces.Colour(i), ShownColour(rows[i]));
        // An unchanged count proves that the restart sent no picture request.
        Assert.Equal(asked, server.Requests);
        var names = Enumerable.Range(0, 2).Select(i => panel.content!.GetChild(i).Find("name")!.GetComponent<Text>()!.Value);
        // The older panel shortens first names to five letters, so "Alexandra" becomes "Alexa"
        // while "Jo" stays whole.
        Assert.Equal(["Alexa", "Jo"], names);
    }

    [Fact]
    public void A_damaged_cache_is_thrown_away_and_asked_for_again()
    {
        using var server = new SlowFaces();
        using var game = Menu(server);
        // The array is left open and the Id is a number, so reading the list fails. It must be
        // written before Open, which loads the panel.
        File.WriteAllText(new FriendsCache(game.Rt.DataDir).ListPath, "[{\"Id\": 3}");
        Open(game);
        Assert.True(game.Rt.Logged(LogLevel.Warning, "friends' cache cannot be read"));
        Assert.Equal(5, game.Find<FacebookManager>().content!.ChildCount);
    }

    [Fact]
    public void The_plain_logout_forgets_the_login_so_the_next_panel_does_not_log_back_in()
    {
        using var server = new SlowFaces();
        using var game = Menu(server);
        Open(game);
        var man = game.Find<FacebookMan>();
        Assert.True(man.LogoutBtn!.ActiveSelf);
        game.Tap(man.LogoutBtn);
        Assert.False(game.Prefs.HasKey(PrefKeys.LoginFB));
        Assert.False(game.Prefs.HasKey(PrefKeys.SocialToken));
        Assert.True(man.LoginBtn!.ActiveSelf);
    }
}
