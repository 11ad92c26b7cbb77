using Stovetide.Desktop.Rendering;
using Stovetide.Engine;

namespace Stovetide.Desktop.Tests;

/// <summary>The shipped font's atlas and measurements; no window needed.</summary>
public sealed class FontTests
{
    /// <summary>
    /// Loaded on first use and then shared, so the atlas is not prepared again for each test.
    /// </summary>
    private static readonly Lazy<SdfFont> Font = new(() => SdfFont.Load(FontLibrary.DefaultFontPath));

    [Fact]
    public void Lines_stack_at_the_font_size_and_the_widest_sets_the_width()
    {
        var one = Font.Value.Measure("Grill", 56);
        var two = Font.Value.Measure("Grill\nBun", 56);
        Assert.Equal(56f, one.Y);
        Assert.Equal(112f, two.Y);
        Assert.Equal(one.X, two.X);
        Assert.True(one.X > Font.Value.Measure("Bun", 56).X);
        // Width grows in proportion to the size; the comparison allows for float rounding at three
        // decimals.
        Assert.Equal(one.X * 2f, Font.Value.Measure("Grill", 112).X, 3);
    }

    [Fact]
    public void Characters_the_font_lacks_are_drawn_and_measured_as_a_question_mark()
    {
        // 0x2603 is a snowman, which the font lacks. The é below shows that the fallback does not
        // take in every character outside ASCII.
        Assert.Equal(Font.Value.GlyphIndex('?'), Font.Value.GlyphIndex(0x2603));
        Assert.Equal(Font.Value.Measure("a?b", 40), Font.Value.Measure("a\u2603b", 40));
        Assert.NotEqual(Font.Value.GlyphIndex('?'), Font.Value.GlyphIndex('é'));
    }

    [Fact]
    public void A_text_is_laid_out_as_it_is_measured_and_again_when_its_string_changes()
    {
        using var test = new TestRuntime();
        var text = new GameObject("Label").AddComponent<Text>();
        text.Value = "Cheese\nMeat";
        var layout = TextLayout.For(text, Font.Value);
        Assert.Equal(2, layout.LineCount);
        // Layout widths are held at the font's base size, so they must be scaled to 56 before they
        // can be compared with Measure.
        float scale = 56f / SdfFont.BaseSize;
        Assert.Equal(Font.Value.Measure("Cheese", 56).X, layout.LineWidth(0) * scale, 3);
        Assert.Equal(Font.Value.Measure("Meat", 56).X, layout.LineWidth(1) * scale, 3);
        // Six letters and four; the line break gets no glyph.
        Assert.Equal(10, layout.Glyphs.Length);

        text.Value = "Bun";
        // The same layout object is refreshed in place, so a caller holding it sees the new text's
        // lines and glyphs.
        Assert.Same(layout, TextLayout.For(text, Font.Value));
        Assert.Equal(1, layout.LineCount);
        Assert.Equal(3, layout.Glyphs.Length);
    }

    [Fact]
    public void The_atlas_kept_in_the_cache_reads_back_whole_and_a_damaged_one_is_built_again_with_a_log_line()
    {
        string root = Path.Combine(Path.GetTempPath(), "stovetide-font-tests", Guid.NewGuid().ToString("N"));
        try
        {
            var cache = ContentCache.Open(root, typeof(SdfFont).Assembly)!;
            var built = FontLibrary.Load(FontLibrary.DefaultFontPath, cache);
            // The folder is new, so nothing can be found there yet; the test writes the entry
            // itself before loading again.
            Assert.False(built.FromCache);
            var entry = built.Font.ToCacheEntry();
            cache.Write(built.Key, entry);

            var read = FontLibrary.Load(FontLibrary.DefaultFontPath, cache);
            Assert.True(read.FromCache);
            Assert.Equal(entry, read.Font.ToCacheEntry());
            Assert.Equal(Font.Value.Measure("Order up\nFries", 48), read.Font.Measure("Order up\nFries", 48));

            var file = File.ReadAllBytes(cache.PathOf(built.Key));
            // Flips some bits in one byte near the end. The file keeps its length, so the damage
            // has to be noticed from the content.
            file[^100] ^= 0x5A;
            File.WriteAllBytes(cache.PathOf(built.Key), file);
            var lines = new List<string>();
            // Log.Written is static and may be raised from other threads, hence the lock here and
            // the removal in the finally block.
            void Add(LogLevel _, string m) { lock (lines) lines.Add(m); }
            Log.Written += Add;
            try { Assert.False(FontLibrary.Load(FontLibrary.DefaultFontPath, cache).FromCache); }
            finally { Log.Written -= Add; }
            Assert.Contains(lines, l => l.Contains(built.Key) && l.Contains("damaged"));
        }
        finally
        {
            if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void Installed_measure_is_the_fonts_own()
    {
        FontLibrary.Install();
        Assert.Equal(Font.Value.Measure("Order up", 64), Engine.Font.Measure(null, "Order up", 64));
    }
}
