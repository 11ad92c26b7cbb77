/*
 * Presents small scenes in the shared test window and checks when sprite textures are painted,
 * read from the disk cache, replaced or released. Tests build their objects after creating a
 * TestRuntime, present frames through GameHost, then look at log lines, texture handles and
 * captured pixels. The two cache tests make their own renderers over one cache folder, while the
 * others use the fixture's renderer. That renderer and the window size are shared state, so each
 * test sets the size it needs before presenting.
 */
using Raylib_cs;
using SkiaSharp;
using Stovetide.Desktop.Host;
using Stovetide.Desktop.Rendering;
using Stovetide.Engine;
using EngineImage = Stovetide.Engine.Image;

namespace Stovetide.Desktop.Tests;

/// <summary>The window's art: painted per scene into atlases, cached between runs, painted again for a bigger window.</summary>
[Collection(WindowCollection.Name)]
public sealed class SpriteLoaderTests(WindowFixture window)
{
    /// <summary>A scene of two painted pictures: a red disc and a blue bar.</summary>
    private static EngineImage[] Build()
    {
        // The canvas is 2048 units wide and its origin is in the middle, so in a 1024 × 768 window
        // a canvas x becomes 512 + x / 2. The disc at -300 is centred on pixel 362 and the bar at
        // 300 on pixel 662, both on row 384. The pixel checks below rest on these positions.
        var disc = new GameObject("Disc").AddComponent<EngineImage>();
        disc.Sprite = SpritePainter.Paint("test.disc", 400, 400, c =>
        {
            using var red = new SKPaint { Color = new SKColor(230, 40, 40), IsAntialias = true };
            c.DrawCircle(200, 200, 180, red);
        });
        disc.Size = new Vector2(400, 400);
        disc.Transform.LocalPosition = new Vector3(-300, 0, 0);
        var bar = new GameObject("Bar").AddComponent<EngineImage>();
        bar.Sprite = SpritePainter.Paint("test.bar", 300, 80, c =>
        {
            using var blue = new SKPaint { Color = new SKColor(40, 90, 230) };
            c.DrawRect(0, 0, 300, 80, blue);
        });
        bar.Size = new Vector2(300, 80);
        bar.Transform.LocalPosition = new Vector3(300, 0, 0);
        return [disc, bar];
    }

    /// <summary>
    /// Collects the messages logged while the action runs. The lock guards the list in case
    /// messages arrive from several threads, and the finally block unsubscribes even when the
    /// action throws, so later tests do not keep adding to this list.
    /// </summary>
    private static List<string> Logged(Action run)
    {
        var lines = new List<string>();
        void Add(LogLevel _, string m) { lock (lines) lines.Add(m); }
        Log.Written += Add;
        try { run(); }
        finally { Log.Written -= Add; }
        return lines;
    }

    [Fact]
    public void Painted_pages_survive_a_restart_and_a_damaged_one_is_painted_again_with_a_log_line()
    {
        // Reading the property opens the window on first use, or fails the test when there is no
        // display. It has to come before the raylib calls, which need an open window.
        _ = window.Renderer;
        Raylib.SetWindowSize(GameWindow.Width, GameWindow.Height);
        using var test = new TestRuntime();
        string root = Path.Combine(test.Runtime.App.PersistentDataPath, "cache");

        // Plays one start of the program: a new runtime, scene, cache object and renderer each
        // time, with only the folder at root carried over. Whatever a later call does not paint
        // must therefore come from disk.
        CapturedFrame Run(out List<string> log)
        {
            using var runtime = new TestRuntime();
            Build();
            using var renderer = new SceneRenderer(ContentCache.Open(root, typeof(Sprite).Assembly, typeof(SpriteLoaderTests).Assembly));
            CapturedFrame? shot = null;
            log = Logged(() => shot = GameHost.Present(runtime.Runtime, renderer, capture: true));
            return shot!;
        }

        var first = Run(out var firstLog);
        // Both pictures share one page, which is why two painted sprites here become one cached
        // page in the next run.
        Assert.Contains(firstLog, l => l.Contains("2 painted, 0 page(s) from the cache"));

        var second = Run(out var secondLog);
        Assert.Contains(secondLog, l => l.Contains("0 painted, 1 page(s) from the cache"));
        Assert.Equal(first.At(300, 384), second.At(300, 384));

        var page = Directory.EnumerateFiles(root, "*.bin", SearchOption.AllDirectories).Single();
        var bytes = File.ReadAllBytes(page);
        // XOR with 0xFF flips all eight bits, so the byte is sure to change while the file keeps
        // its length. Damage must then be noticed from the content, not from the size.
        bytes[bytes.Length / 2] ^= 0xFF;
        File.WriteAllBytes(page, bytes);
        var third = Run(out var thirdLog);
        Assert.Contains(thirdLog, l => l.StartsWith("Cache: art/", StringComparison.Ordinal) && l.Contains("was damaged"));
        Assert.Contains(thirdLog, l => l.Contains("2 painted, 0 page(s) from the cache"));
        // Pixel 300 lies in the disc, which spans about 272 to 452, and pixel 700 in the bar,
        // which spans 587 to 737. Both sprites are compared because the damaged page held both.
        Assert.Equal(first.At(300, 384), third.At(300, 384));
        Assert.Equal(first.At(700, 384), third.At(700, 384));
    }

    /// <summary>
    /// With unchanged sprites the cached page is used. With a new bar, both sprites are painted,
    /// although the disc is the same, because the page was stored for the pair.
    /// </summary>
    [Theory]
    [InlineData(false, "0 painted, 1 page(s) from the cache")]
    [InlineData(true, "2 painted, 0 page(s) from the cache")]
    public void Art_read_early_is_drawn_only_while_the_scene_still_shows_the_same_sprites(bool changed, string loaded)
    {
        _ = window.Renderer;
        Raylib.SetWindowSize(GameWindow.Width, GameWindow.Height);
        using var test = new TestRuntime();
        string root = Path.Combine(test.Runtime.App.PersistentDataPath, "cache");
        ContentCache? Cache() => ContentCache.Open(root, typeof(Sprite).Assembly, typeof(SpriteLoaderTests).Assembly);
        // Fills the cache and disposes of its renderer and runtime before the second start, so
        // that start can only reuse what was written to disk.
        using (var first = new TestRuntime())
        {
            Build();
            using var filling = new SceneRenderer(Cache());
            GameHost.Present(first.Runtime, filling);
        }

        using var runtime = new TestRuntime();
        var bar = Build()[1];
        using var renderer = new SceneRenderer(Cache());
        // The scene must already be built here, since the early read works from the sprites the
        // runtime shows at this moment.
        renderer.Sprites.Prefetch(runtime.Runtime);
        // Between the early read and the first frame, the bar turns green: the page read early no longer fits.
        if (changed)
            bar.Sprite = SpritePainter.Paint("test.bar.green", 300, 80, c =>
            {
                using var green = new SKPaint { Color = new SKColor(40, 200, 60) };
                c.DrawRect(0, 0, 300, 80, green);
            });
        CapturedFrame? shot = null;
        var log = Logged(() => shot = GameHost.Present(runtime.Runtime, renderer, capture: true));

        Assert.Contains(log, l => l.Contains(loaded));
        var disc = shot!.At(362, 384);
        Assert.True(disc.r > 200 && disc.b < 90, $"the disc is drawn: {disc}");
        var barPixel = shot.At(662, 384);
        // The colour check catches a stale page: if the early read were drawn regardless, the bar
        // would still be blue in the changed case.
        Assert.True(changed ? barPixel.g > 150 && barPixel.b < 120 : barPixel.b > 200 && barPixel.g < 130, $"the bar is drawn as it is now: {barPixel}");
    }

    [Fact]
    public void A_window_grown_past_the_painted_density_gets_sharper_sprites()
    {
        var renderer = window.Renderer;
        using var test = new TestRuntime();
        try
        {
            Raylib.SetWindowSize(GameWindow.Width, GameWindow.Height);
            var disc = Build()[0];
            GameHost.Present(test.Runtime, renderer);
            var small = (SpriteTexture)disc.Sprite!.TextureHandle!;
            // Measured before the window grows, while this texture is still the one in use.
            double soft = EdgeWidth(small);

            Raylib.SetWindowSize(2048, 1536);
            GameHost.Present(test.Runtime, renderer);
            GameHost.Present(test.Runtime, renderer);
            // The handle is fetched again because the sharper texture is a different object; the
            // old one keeps its density of 0.5, which is 1024 pixels over 2048 canvas units.
            var big = (SpriteTexture)disc.Sprite!.TextureHandle!;

            Assert.Equal(0.5f, small.Density);
            Assert.Equal(1f, big.Density);
            // The disc's rim, in canvas units, is half as soft.
            Assert.True(EdgeWidth(big) < soft * 0.7, $"rim {EdgeWidth(big):0.00} units at 2048 × 1536 against {soft:0.00} at 1024 × 768");
        }
        finally { Raylib.SetWindowSize(GameWindow.Width, GameWindow.Height); }
    }

    [Fact]
    public void A_picture_that_loads_when_near_goes_up_as_it_comes_on_screen_and_is_let_go_far_off()
    {
        var renderer = window.Renderer;
        Raylib.SetWindowSize(GameWindow.Width, GameWindow.Height);
        using var test = new TestRuntime();
        var land = Build()[1];
        // Set before the first frame, so the sprite is not loaded along with the scene.
        land.Sprite!.LoadsWhenNear = true;
        // The canvas is 2048 units across: 6000 is far beyond the window's right edge.
        land.Transform.LocalPosition = new Vector3(6000, 0, 0);
        GameHost.Present(test.Runtime, renderer);
        Assert.Null(land.Sprite.TextureHandle);

        land.Transform.LocalPosition = new Vector3(300, 0, 0);
        // Only one frame is presented after the move, so the texture has to be loaded within the
        // same frame that draws it.
        var shot = GameHost.Present(test.Runtime, renderer, capture: true)!;
        Assert.NotNull(land.Sprite.TextureHandle);
        var blue = shot.At(650, 384);
        Assert.True(blue.b > 200 && blue.r < 90, $"the bar is drawn on its first frame on screen: {blue}");

        land.Transform.LocalPosition = new Vector3(6000, 0, 0);
        GameHost.Present(test.Runtime, renderer);
        GameHost.Present(test.Runtime, renderer);
        Assert.Null(land.Sprite.TextureHandle);
    }

    [Fact]
    public void A_hidden_popup_goes_up_on_the_frame_it_is_first_shown_and_a_small_hidden_part_with_the_scene()
    {
        var renderer = window.Renderer;
        Raylib.SetWindowSize(GameWindow.Width, GameWindow.Height);
        using var test = new TestRuntime();
        var disc = Build()[0];
        var popup = new GameObject("Popup");
        var cards = new List<EngineImage>();
        // Uses exactly the threshold number of cards, the smallest hidden group whose loading is
        // put off. The single hidden coin below falls under it and must load with the scene.
        for (int i = 0; i < SceneSprites.SmallestDeferred; i++)
        {
            var card = new GameObject("Card" + i).AddComponent<EngineImage>();
            card.Sprite = Sprite.Solid("test.card" + i, new Engine.Color(0.1f, 0.8f, 0.2f, 1f), new Vector2(100, 100));
            card.Size = new Vector2(200, 200);
            card.Transform.SetParent(popup.Transform, false);
            card.Transform.LocalPosition = new Vector3(300 + i * 10, 0, 0);
            cards.Add(card);
        }
        // Hidden before the first frame; otherwise the cards would be loaded as visible sprites.
        popup.SetActive(false);
        var coin = new GameObject("Coin").AddComponent<EngineImage>();
        coin.Sprite = Sprite.Solid("test.coin", Engine.Color.White, new Vector2(40, 40));
        coin.GameObject.SetActive(false);

        GameHost.Present(test.Runtime, renderer);
        Assert.NotNull(disc.Sprite!.TextureHandle);
        Assert.NotNull(coin.Sprite.TextureHandle);
        Assert.All(cards, c => Assert.Null(c.Sprite!.TextureHandle));

        popup.SetActive(true);
        CapturedFrame? shot = null;
        var log = Logged(() => shot = GameHost.Present(test.Runtime, renderer, capture: true));
        Assert.All(cards, c => Assert.NotNull(c.Sprite!.TextureHandle));
        Assert.Contains(log, l => l.Contains("\"Popup\" shown") && l.Contains($"{cards.Count} sprite(s) on 1 page(s)"));
        // Pixel 660 is canvas x 296, inside the first card, which covers 200 to 400.
        var green = shot!.At(660, 384);
        Assert.True(green.g > 180 && green.r < 80, $"the popup is drawn on the frame it is first shown: {green}");
    }

    /// <summary>How far, in canvas units, the disc's rim takes to go from clear to solid along its middle row, read back from the GPU.</summary>
    private static unsafe double EdgeWidth(SpriteTexture t)
    {
        // Copies the texture from the GPU into memory that must be released by hand, hence the
        // finally block.
        var image = Raylib.LoadImageFromTexture(t.Texture);
        try
        {
            var src = t.Source;
            // The sprite is one rectangle within the texture, so the row is offset by the source's
            // own position. Scanning only the left half crosses the rim once.
            int y = (int)(src.Y + src.Height / 2), partial = 0;
            var px = (byte*)image.Data;
            for (int x = (int)src.X; x < (int)(src.X + src.Width / 2); x++)
            {
                // Four bytes per pixel are assumed, with alpha last. Values from 9 to 246 count as
                // rim; the margins at both ends ignore nearly clear and nearly solid pixels.
                byte a = px[(y * image.Width + x) * 4 + 3];
                if (a is > 8 and < 247) partial++;
            }
            // Dividing by density turns pixels into canvas units, so 3 rim pixels at density 0.5
            // give 6 units. The minimum of 1 keeps a perfectly hard edge from measuring zero.
            return Math.Max(partial, 1) / (double)t.Density;
        }
        finally { Raylib.UnloadImage(image); }
    }
}
