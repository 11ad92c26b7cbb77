/*
 * Checks that the content cache gives back what was written for the same build and reports
 * anything else as missing. Each test opens a cache in a temporary folder, writes Payload under a
 * key and reads it again. The assemblies passed to Open tell builds apart, and each build has its
 * own folder.
 */
using Stovetide.Engine;

namespace Stovetide.Engine.Tests.Storage;

public sealed class ContentCacheTests
{
    /// <summary>
    /// The cast keeps the low 8 bits, so i = 37 gives 259 - 256 = 3.
    /// </summary>
    private static readonly byte[] Payload = Enumerable.Range(0, 5000).Select(i => (byte)(i * 7)).ToArray();

    [Fact]
    public void An_entry_survives_a_restart_of_the_same_build()
    {
        using var dir = new TempDir();
        ContentCache.Open(dir.Path, typeof(Sprite).Assembly)!.Write("art/page", Payload);

        var reopened = ContentCache.Open(dir.Path, typeof(Sprite).Assembly)!;
        Assert.Equal(Payload, reopened.Read("art/page", Payload.Length));
        Assert.Null(reopened.Read("art/other"));
    }

    [Theory]
    [InlineData("flip")]
    [InlineData("cut")]
    [InlineData("garbage")]
    public void A_damaged_entry_is_logged_removed_and_reported_missing(string damage)
    {
        using var dir = new TempDir();
        var cache = ContentCache.Open(dir.Path, typeof(Sprite).Assembly)!;
        cache.Write("sound/tune", Payload);
        string path = cache.PathOf("sound/tune");
        var bytes = File.ReadAllBytes(path);
        switch (damage)
        {
            // Flips one bit and keeps the length, so only a check of the content can find it; the
            // cut case changes the length instead.
            case "flip": bytes[^10] ^= 0x40; File.WriteAllBytes(path, bytes); break;
            case "cut": File.WriteAllBytes(path, bytes[..^100]); break;
            default: File.WriteAllText(path, "not a cache entry at all"); break;
        }

        using var log = new LogCapture();
        Assert.Null(cache.Read("sound/tune", Payload.Length));
        Assert.Contains(log.At(LogLevel.Warning), l => l.StartsWith("Cache: sound/tune was damaged", StringComparison.Ordinal));
        Assert.False(File.Exists(path));
    }

    [Fact]
    public void Another_build_starts_empty_and_clears_the_old_builds_entries()
    {
        using var dir = new TempDir();
        var old = ContentCache.Open(dir.Path, typeof(Sprite).Assembly)!;
        old.Write("art/page", Payload);

        // One more assembly stands for a changed build. The old folder must be gone afterwards, or
        // entries of past builds would pile up.
        var next = ContentCache.Open(dir.Path, typeof(Sprite).Assembly, typeof(ContentCacheTests).Assembly)!;
        Assert.NotEqual(old.Folder, next.Folder);
        Assert.Null(next.Read("art/page"));
        Assert.False(Directory.Exists(old.Folder));
    }

    [Fact]
    public void An_entry_of_an_unexpected_length_is_not_used()
    {
        using var dir = new TempDir();
        var cache = ContentCache.Open(dir.Path, typeof(Sprite).Assembly)!;
        cache.Write("art/page", Payload);
        // The entry is intact, but the caller expects 10000 bytes and it holds 5000.
        Assert.Null(cache.Read("art/page", Payload.Length * 2));
    }
}
