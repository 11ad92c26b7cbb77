/*
 * Builds small scenes, draws them through the real renderer and reads the pixels back to check
 * place, fill, turn, order, clipping and text. Scenes are laid out in canvas units on a 2048 by
 * 1536 canvas, with the origin in the middle and y upwards; at the normal 1024 by 768 window one
 * pixel is two units. Solid makes the coloured boxes, Draw steps and presents the runtime and
 * returns a captured frame, and AssertColor and Bounds turn canvas positions into pixels to
 * inspect it. The window is shared, so each test sets the size it needs before drawing.
 */
using Raylib_cs;
using Stovetide.Desktop.Host;
using Stovetide.Desktop.Rendering;
using Stovetide.Engine;
using EngineColor = Stovetide.Engine.Color;
using EngineImage = Stovetide.Engine.Image;

namespace Stovetide.Desktop.Tests;

/// <summary>Draws scenes in the real window and looks at the pixels where each element must be.</summary>
[Collection(WindowCollection.Name)]
public sealed class RendererTests(WindowFixture window)
{
    /// <summary>
    /// The colours lie far enough apart that the tolerance of 6 a channel used by AssertColor
    /// cannot take one for another.
    /// </summary>
    private static readonly EngineColor Cream = EngineColor.FromHex("#FFF4DC");
    private static readonly EngineColor Tomato = EngineColor.FromHex("#E8473A");
    private static readonly EngineColor Lettuce = EngineColor.FromHex("#5CB83A");
    private static readonly EngineColor Sky = EngineColor.FromHex("#4FA8E0");
    private static readonly EngineColor Mustard = EngineColor.FromHex("#F5B72E");
    private static readonly EngineColor Outline = EngineColor.FromHex("#4A2A12");

    private static readonly string ShotDir = Path.Combine(AppContext.BaseDirectory, "screenshots");

    [Fact]
    public void Scene_draws_each_element_where_and_how_it_is_placed()
    {
        var renderer = window.Renderer;
        using var test = new TestRuntime();
        // Resizing needs an open window, so the renderer is fetched first. The size is set in each
        // test because the window outlives it.
        Raylib.SetWindowSize(GameWindow.Width, GameWindow.Height);

        Solid("Background", Cream, new Vector2(2048, 1536), Vector2.Zero);

        // A sprite with a different colour in each quarter shows it is neither flipped nor mirrored.
        var quarters = new GameObject("Quarters").AddComponent<EngineImage>();
        quarters.Sprite = QuarterSprite();
        quarters.Size = new Vector2(300, 300);
        quarters.Transform.LocalPosition = new Vector3(-600, 300, 0);

        // A quarter of a clock face from twelve o'clock, clockwise: the top-right quarter only.
        var clock = Solid("Clock", Tomato, new Vector2(300, 300), new Vector2(0, 300));
        // The sprite is white, so the image's tomato tint comes through unchanged.
        clock.Sprite = Sprite.Solid("Clock", EngineColor.White, new Vector2(300, 300));
        clock.FillMethod = FillMethod.Radial360;
        // For a radial fill, origin 2 is the middle of the top edge.
        clock.FillOrigin = 2;
        clock.FillClockwise = true;
        clock.FillAmount = 0.25f;

        // A long bar turned 30° counter-clockwise.
        var bar = Solid("Bar", Lettuce, new Vector2(400, 60), new Vector2(600, 300));
        bar.Transform.LocalRotation = 30f;

        // Half a bar, filled from the left.
        var gauge = Solid("Gauge", Mustard, new Vector2(400, 80), new Vector2(0, -100));
        gauge.FillMethod = FillMethod.Horizontal;
        // The bar runs from x -200 to 200, so half of it ends at x 0; the samples at -100 and 100
        // fall on either side.
        gauge.FillAmount = 0.5f;

        // Translucent black over cream.
        Solid("Shade", new EngineColor(0, 0, 0, 0.5f), new Vector2(120, 120), new Vector2(-300, -100));

        // The quartered sprite mirrored left to right (a negative scale must not hide it).
        var mirrored = new GameObject("Mirrored").AddComponent<EngineImage>();
        mirrored.Sprite = quarters.Sprite;
        mirrored.Size = new Vector2(200, 200);
        mirrored.Transform.LocalPosition = new Vector3(-650, -100, 0);
        mirrored.Transform.LocalScale = new Vector3(-1, 1, 1);

        // A 2:1 picture kept in proportion inside a square box: a band across its middle.
        var wide = Solid("Wide", Sky, new Vector2(200, 200), new Vector2(-300, 300));
        // Fitted into the 200 by 200 box, the 200 by 100 sprite covers only y 250 to 350. The
        // sample at y 380 is inside the box but above the band.
        wide.Sprite = Sprite.Solid("Wide", EngineColor.White, new Vector2(200, 100));
        wide.PreserveAspect = true;

        // Filled from the top, halfway down.
        var level = Solid("Level", Lettuce, new Vector2(200, 200), new Vector2(300, 300));
        level.FillMethod = FillMethod.Vertical;
        // For a vertical fill, origin 1 is the top. The box runs from y 200 to 400, so the fill
        // covers 300 to 400.
        level.FillOrigin = 1;
        level.FillAmount = 0.5f;

        // The first sibling lifted above the second by its sorting order.
        var lifted = Solid("Lifted", Sky, new Vector2(120, 120), new Vector2(600, -100));
        // Both boxes sit at the same place and Under is created later, so without the sorting
        // order its tomato would cover the sky blue.
        lifted.GameObject.SortingOrder = 5;
        Solid("Under", Tomato, new Vector2(120, 120), new Vector2(600, -100));

        var title = new GameObject("Title").AddComponent<Text>();
        title.Value = "Stovetide";
        title.FontSize = 120;
        title.Color = EngineColor.White;
        title.OutlineColor = Outline;
        title.OutlineWidth = 8;
        title.Size = new Vector2(1600, 200);
        title.Transform.LocalPosition = new Vector3(0, -420, 0);

        var frame = Draw(test.Runtime, "scene.png");

        AssertColor(frame, test.Runtime, new Vector2(-675, 375), Tomato, "sprite, top-left quarter");
        // The sprite is 300 wide around (-600, 300), so a step of 75 each way lands in the middle
        // of a quarter.
        AssertColor(frame, test.Runtime, new Vector2(-525, 375), Lettuce, "sprite, top-right quarter");
        AssertColor(frame, test.Runtime, new Vector2(-675, 225), Sky, "sprite, bottom-left quarter");
        AssertColor(frame, test.Runtime, new Vector2(-525, 225), Mustard, "sprite, bottom-right quarter");

        AssertColor(frame, test.Runtime, new Vector2(75, 375), Tomato, "radial fill, filled quarter");
        // Ten units right of the centre line and ten below the top edge: the first sliver of the
        // sweep, which a wrong start angle would leave empty.
        AssertColor(frame, test.Runtime, new Vector2(10, 440), Tomato, "radial fill, just right of twelve");
        AssertColor(frame, test.Runtime, new Vector2(-75, 375), Cream, "radial fill, top-left unfilled");
        AssertColor(frame, test.Runtime, new Vector2(-75, 225), Cream, "radial fill, bottom-left unfilled");
        AssertColor(frame, test.Runtime, new Vector2(75, 225), Cream, "radial fill, bottom-right unfilled");

        // A point 150 units along a 30° axis is about (130, 75) from the centre, well within the
        // bar's half length of 200.
        var along = new Vector2(MathF.Cos(MathF.PI / 6), MathF.Sin(MathF.PI / 6)) * 150f;
        AssertColor(frame, test.Runtime, new Vector2(600, 300) + along, Lettuce, "rotated bar, along its turned axis");
        AssertColor(frame, test.Runtime, new Vector2(600, 300) - along, Lettuce, "rotated bar, along its turned axis (other end)");
        AssertColor(frame, test.Runtime, new Vector2(600 + along.X, 300 - along.Y), Cream, "rotated bar, where a clockwise turn would put it");
        // This point is 150 × sin 30° = 75 units off the turned axis, beyond the bar's half
        // thickness of 30, so only an unturned bar would cover it.
        AssertColor(frame, test.Runtime, new Vector2(750, 300), Cream, "rotated bar, where the unturned bar would reach");

        AssertColor(frame, test.Runtime, new Vector2(-100, -100), Mustard, "horizontal fill, left half");
        AssertColor(frame, test.Runtime, new Vector2(100, -100), Cream, "horizontal fill, right half");

        // Half black over cream halves each channel, from 255, 244, 220 to about 128, 122, 110.
        AssertColor(frame, test.Runtime, new Vector2(-300, -100), EngineColor.Lerp(Cream, EngineColor.Black, 0.5f), "half-transparent shade");
        AssertColor(frame, test.Runtime, new Vector2(-700, -50), Lettuce, "mirrored sprite, top-left shows the top-right quarter");
        AssertColor(frame, test.Runtime, new Vector2(-600, -150), Sky, "mirrored sprite, bottom-right shows the bottom-left quarter");
        AssertColor(frame, test.Runtime, new Vector2(-300, 300), Sky, "kept proportions, middle");
        AssertColor(frame, test.Runtime, new Vector2(-300, 380), Cream, "kept proportions, above the band");
        AssertColor(frame, test.Runtime, new Vector2(300, 350), Lettuce, "vertical fill from the top, upper half");
        AssertColor(frame, test.Runtime, new Vector2(300, 250), Cream, "vertical fill from the top, lower half");
        AssertColor(frame, test.Runtime, new Vector2(600, -100), Sky, "sorting order above a later sibling");

        // The text: its outline sits centred in its box, about as wide as the font measures it, with white strokes inside.
        var box = Bounds(frame, test.Runtime, new Vector2(0, -420), new Vector2(1700, 260), p => Near(p, Outline, 40));
        // Counted first, because with no matching pixel the box's limits are meaningless.
        Assert.True(box.count > 500, $"expected the text's dark outline, found {box.count} outline pixels");
        // The font measures in canvas units, and the screen scale, 0.5 here, turns that into
        // pixels.
        var measured = Engine.Font.Measure(title.EffectiveFont, title.Value, title.FontSize) * test.Runtime.Screen.Scale;
        var (cx, cy) = Pixel(test.Runtime, new Vector2(0, -420));
        Assert.InRange((box.minX + box.maxX) / 2f, cx - 8, cx + 8);
        // The vertical range is twice as wide as the horizontal one, as the letters' ink need not
        // be centred within the line's height.
        Assert.InRange((box.minY + box.maxY) / 2f, cy - 16, cy + 16);
        Assert.InRange(box.maxX - box.minX, measured.X * 0.85f, measured.X * 1.15f);
        // The limit of 250 keeps the cream background out, whose green is 244 and blue 220.
        var white = Bounds(frame, test.Runtime, new Vector2(0, -420), new Vector2(1700, 260), p => p is (>= 250, >= 250, >= 250));
        Assert.True(white.count > 300, $"expected white letter strokes, found {white.count} white pixels");
        // The comparisons are strict, so at least one outline pixel must show beyond the white on
        // all four sides.
        Assert.True(white.minX > box.minX && white.maxX < box.maxX && white.minY > box.minY && white.maxY < box.maxY, "white strokes lie inside their outline");
    }

    [Theory]
    [InlineData(TextAlign.UpperLeft, "Stove")]
    [InlineData(TextAlign.MiddleRight, "Stove")]
    [InlineData(TextAlign.LowerCenter, "Stove\nStove")]
    public void Text_sits_in_its_box_as_aligned(TextAlign alignment, string value)
    {
        var renderer = window.Renderer;
        using var test = new TestRuntime();
        Raylib.SetWindowSize(GameWindow.Width, GameWindow.Height);
        Solid("Background", Cream, new Vector2(2048, 1536), Vector2.Zero);
        var text = new GameObject("Text").AddComponent<Text>();
        text.Value = value;
        text.FontSize = 100;
        text.Color = EngineColor.Black;
        text.Size = new Vector2(1000, 400);
        text.Alignment = alignment;

        var frame = Draw(test.Runtime, $"align-{alignment}.png");
        // Searches 1200 by 600 units, more than the 1000 by 400 text box, so ink that spills out
        // of the box is found and fails the ranges below.
        var ink = Bounds(frame, test.Runtime, Vector2.Zero, new Vector2(1200, 600), p => p is (< 80, < 80, < 80));
        Assert.True(ink.count > 200, "the text was drawn");
        // At half scale the box runs from pixel (262, 284) to (762, 484).
        var (left, top) = Pixel(test.Runtime, new Vector2(-500, 200));
        var (right, bottom) = Pixel(test.Runtime, new Vector2(500, -200));
        const float near = 30f;
        // Relies on the alignments being numbered row by row from the upper left, three to a row:
        // a value of 5 gives column 2 and row 1, which is middle right.
        int column = (int)alignment % 3, row = (int)alignment / 3;
        // Ink must start inside the box and within 30 pixels of its edge, which leaves room for
        // the space around a letter.
        if (column == 0) Assert.InRange(ink.minX, left, left + near);
        // The box is centred on the canvas, so its middle is the window's, 512 across and 384
        // down, with 15 pixels allowed each way.
        if (column == 1) Assert.InRange((ink.minX + ink.maxX) / 2, 512 - near / 2, 512 + near / 2);
        if (column == 2) Assert.InRange(ink.maxX, right - near, right);
        if (row == 0) Assert.InRange(ink.minY, top, top + near);
        if (row == 1) Assert.InRange((ink.minY + ink.maxY) / 2, 384 - near / 2, 384 + near / 2);
        if (row == 2) Assert.InRange(ink.maxY, bottom - near, bottom);
        // Each line is one font size (50 pixels here) below the last.
        int lines = value.Split('\n').Length;
        // The ink of one line is 25 to 50 pixels high. Two lines add one step of 50, which gives
        // 75 to 100.
        Assert.InRange(ink.maxY - ink.minY, (lines - 1) * 50 + 25, (lines - 1) * 50 + 50);
    }

    [Fact]
    public void Texts_keep_their_place_in_the_draw_order_under_and_over_pictures()
    {
        var renderer = window.Renderer;
        using var test = new TestRuntime();
        Raylib.SetWindowSize(GameWindow.Width, GameWindow.Height);
        Solid("Background", Cream, new Vector2(2048, 1536), Vector2.Zero);
        // All the labels share text, size and colour, so only their place in the draw order can
        // make a difference.
        Text Label(string name, float x)
        {
            var t = new GameObject(name).AddComponent<Text>();
            t.Value = "MMMM";
            t.FontSize = 160;
            t.Color = EngineColor.Black;
            t.Size = new Vector2(600, 220);
            t.Transform.LocalPosition = new Vector3(x, 0, 0);
            return t;
        }
        // Under a picture drawn later; beside one drawn later (and not under it); over a picture drawn earlier.
        Label("Covered", -500);
        Label("Beside", 0);
        // Covers x -850 to -150, which takes in the whole box of the Covered label, x -800 to
        // -200.
        Solid("Cover", Tomato, new Vector2(700, 300), new Vector2(-500, 0));
        Solid("Away", Sky, new Vector2(200, 200), new Vector2(0, 400));
        Solid("Under", Lettuce, new Vector2(700, 300), new Vector2(500, 0));
        Label("Over", 500);

        var frame = Draw(test.Runtime, "text-order.png");
        // None of the picture colours has all three channels below 80, so only the black letters
        // count as ink.
        bool Ink((byte R, byte G, byte B) p) => p is (< 80, < 80, < 80);
        // The searched area is smaller than the covering picture, so a single dark pixel means
        // that the text came out on top.
        Assert.Equal(0, Bounds(frame, test.Runtime, new Vector2(-500, 0), new Vector2(650, 280), Ink).count);
        Assert.True(Bounds(frame, test.Runtime, new Vector2(0, 0), new Vector2(650, 280), Ink).count > 200, "the text beside the later picture");
        Assert.True(Bounds(frame, test.Runtime, new Vector2(500, 0), new Vector2(650, 280), Ink).count > 200, "the text over the earlier picture");
        AssertColor(frame, test.Runtime, new Vector2(0, 400), Sky, "the picture drawn after the texts");
    }

    [Fact]
    public void A_rect_mask_clips_what_lies_under_it_and_nothing_drawn_after_it()
    {
        var renderer = window.Renderer;
        using var test = new TestRuntime();
        Raylib.SetWindowSize(GameWindow.Width, GameWindow.Height);
        Solid("Background", Cream, new Vector2(2048, 1536), Vector2.Zero);
        var view = new GameObject("View");
        view.Transform.LocalPosition = new Vector3(-300, 0, 0);
        // The mask is 400 wide around x -300, so it lets through x -500 to -100.
        view.AddComponent<RectMask>().Size = new Vector2(400, 400);
        var band = Solid("Band", Tomato, new Vector2(1000, 200), Vector2.Zero);
        band.Transform.SetParent(view.Transform);
        // Set again after the change of parent, since a local position is relative to the parent.
        // The band is now centred on the mask and would reach from x -800 to 200 if it were not
        // clipped.
        band.Transform.LocalPosition = Vector3.Zero;
        // Not a child of the mask and drawn after it, so it shows whether the clipping ends with
        // the mask's own children.
        Solid("After", Sky, new Vector2(200, 200), new Vector2(500, 0));

        var frame = Draw(test.Runtime, "mask.png");
        AssertColor(frame, test.Runtime, new Vector2(-300, 0), Tomato, "inside the window");
        AssertColor(frame, test.Runtime, new Vector2(-150, 0), Tomato, "near the window's right edge");
        AssertColor(frame, test.Runtime, new Vector2(-50, 0), Cream, "past the window's right edge");
        AssertColor(frame, test.Runtime, new Vector2(-550, 0), Cream, "past the window's left edge");
        AssertColor(frame, test.Runtime, new Vector2(500, 0), Sky, "a later element outside the mask");
    }

    [Fact]
    public void Wide_window_fits_the_canvas_to_its_height_and_shows_the_sides()
    {
        var renderer = window.Renderer;
        using var test = new TestRuntime();
        // A 2:1 window is wider than the 4:3 canvas, so the height decides the scale: 640 / 1536,
        // about 0.417.
        Raylib.SetWindowSize(1280, 640);
        try
        {
            Solid("Canvas", Cream, new Vector2(2048, 1536), Vector2.Zero);
            // With a half size of 50, the box touches the canvas corner at (1024, 768) exactly.
            Solid("Corner", Tomato, new Vector2(100, 100), new Vector2(974, 718));
            // Spans x -1250 to -1150, wholly outside the canvas, whose left edge is at -1024.
            Solid("Beyond", Sky, new Vector2(100, 100), new Vector2(-1200, 0));

            var frame = Draw(test.Runtime, "wide.png", settle: 5);
            Assert.Equal((1280, 640), (frame.Width, frame.Height));
            Assert.Equal(640f / 1536f, test.Runtime.Screen.Scale, 4);

            // 2048 canvas units are 853 pixels at this height, centred: the canvas spans x 213…1067.
            var letterbox = SceneRenderer.Letterbox;
            // On this row the Beyond box covers about pixels 119 to 161, so pixel 100 lies to its
            // left and shows the bare letterbox. The letterbox colour is in bytes and is divided
            // by 255 to make an engine colour.
            Assert.True(Near(frame.At(100, 320), new EngineColor(letterbox.R / 255f, letterbox.G / 255f, letterbox.B / 255f), 6), "letterbox at the left");
            Assert.True(Near(frame.At(1200, 320), new EngineColor(letterbox.R / 255f, letterbox.G / 255f, letterbox.B / 255f), 6), "letterbox at the right");
            AssertColor(frame, test.Runtime, new Vector2(-1000, 0), Cream, "canvas near its left edge");
            AssertColor(frame, test.Runtime, new Vector2(974, 718), Tomato, "top-right corner of the canvas");
            AssertColor(frame, test.Runtime, new Vector2(-1200, 0), Sky, "beyond the canvas, seen on a wide window");
            // The canvas's right edge is at 640 + 1024 × 0.417, or 1066.7 pixels; one pixel is
            // allowed for rounding.
            Assert.Equal(1067, Pixel(test.Runtime, new Vector2(1024, 0)).x, 1f);
        }
        finally
        {
            // Runs even when an assertion fails, so the shared window does not stay wide for other
            // tests.
            Raylib.SetWindowSize(GameWindow.Width, GameWindow.Height);
        }
    }

    private CapturedFrame Draw(GameRuntime runtime, string file, int settle = 2)
    {
        // A resize reaches raylib with the next events; a few frames let it settle.
        for (int i = 0; i < settle; i++)
        {
            runtime.Step(1f / 60f);
            GameHost.Present(runtime, window.Renderer);
        }
        // Presents once more without stepping, so the captured picture shows the state after the
        // last settled step.
        var frame = GameHost.Present(runtime, window.Renderer, capture: true)!;
        Directory.CreateDirectory(ShotDir);
        // Saved before the caller checks anything, so a failing test leaves its picture to look
        // at.
        frame.SavePng(Path.Combine(ShotDir, file));
        return frame;
    }

    private static EngineImage Solid(string name, EngineColor color, Vector2 size, Vector2 position)
    {
        // The object has no parent, so its position is in canvas units from the middle. Order of
        // creation matters, as later objects draw over earlier ones of the same sorting order.
        var image = new GameObject(name).AddComponent<EngineImage>();
        image.Color = color;
        image.Size = size;
        image.Transform.LocalPosition = new Vector3(position, 0);
        return image;
    }

    private static Sprite QuarterSprite()
    {
        const int n = 64;
        // Four bytes a pixel: red, green, blue and alpha.
        var px = new byte[n * n * 4];
        for (int y = 0; y < n; y++)
        for (int x = 0; x < n; x++)
        {
            // Rows from the top: top-left tomato, top-right lettuce, bottom-left sky, bottom-right mustard.
            var c = (x < n / 2, y < n / 2) switch
            {
                (true, true) => Tomato,
                (false, true) => Lettuce,
                (true, false) => Sky,
                _ => Mustard,
            };
            // Rows follow one another from the top, so pixel (32, 0), the first of the top-right
            // quarter, starts at byte 128.
            int i = (y * n + x) * 4;
            (px[i], px[i + 1], px[i + 2], px[i + 3]) = (c.R8, c.G8, c.B8, 255);
        }
        // The picture is 64 pixels square but is given a size of 300 by 300 canvas units.
        return new Sprite("Quarters", n, n, px, new Vector2(300, 300));
    }

    private static (int x, int y) Pixel(GameRuntime runtime, Vector2 canvas) => WindowShots.PixelOf(runtime, canvas);

    private static void AssertColor(CapturedFrame frame, GameRuntime runtime, Vector2 canvas, EngineColor expected, string what)
    {
        var (x, y) = Pixel(runtime, canvas);
        var actual = frame.At(x, y);
        // Six steps a channel absorb the rounding of blending and scaling.
        Assert.True(Near(actual, expected, 6),
            $"{what}: at canvas {canvas} (pixel {x},{y}) expected {expected.R8},{expected.G8},{expected.B8} but found {actual.r},{actual.g},{actual.b}");
    }

    /// <summary>
    /// Each channel has to be within the tolerance by itself; a close match in two does not make up
    /// for the third.
    /// </summary>
    private static bool Near((byte r, byte g, byte b) p, EngineColor c, int tolerance) =>
        Math.Abs(p.r - c.R8) <= tolerance && Math.Abs(p.g - c.G8) <= tolerance && Math.Abs(p.b - c.B8) <= tolerance;

    /// <summary>Bounding box (in pixels) and count of the pixels matching inside a canvas rectangle.</summary>
    private static (int count, float minX, float maxX, float minY, float maxY) Bounds(
        CapturedFrame frame, GameRuntime runtime, Vector2 centre, Vector2 size, Func<(byte r, byte g, byte b), bool> match)
    {
        // Canvas y points up and pixel y down, so the corner with the larger canvas y gives the
        // smaller pixel y. For the title, a centre of (0, -420) and a size of 1700 by 260 give
        // pixels (87, 529) to (937, 659).
        var (x0, y0) = Pixel(runtime, centre + new Vector2(-size.X, size.Y) / 2);
        var (x1, y1) = Pixel(runtime, centre + new Vector2(size.X, -size.Y) / 2);
        int count = 0;
        // The limits start inside out, so the first match sets all four. With no match they stay
        // that way and only the count of 0 can be used.
        float minX = float.MaxValue, maxX = float.MinValue, minY = float.MaxValue, maxY = float.MinValue;
        // Clamped to the frame, so an area reaching past the window is cut off instead of read out
        // of range. The right and bottom ends are not included.
        for (int y = Math.Max(0, y0); y < Math.Min(frame.Height, y1); y++)
        for (int x = Math.Max(0, x0); x < Math.Min(frame.Width, x1); x++)
        {
            if (!match(frame.At(x, y))) continue;
            count++;
            minX = Math.Min(minX, x); maxX = Math.Max(maxX, x);
            minY = Math.Min(minY, y); maxY = Math.Max(maxY, y);
        }
        return (count, minX, maxX, minY, maxY);
    }
}
