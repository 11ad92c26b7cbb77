using System.Diagnostics;
using System.Runtime;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using Stovetide.Engine;

namespace Stovetide.Desktop.Rendering;

/// <summary>
/// Puts on the GPU what a scene can show, when it is first shown: when a new scene is live, its sprites (see
/// <see cref="SceneSprites"/>) are painted on all cores at the density the window needs, packed into atlas pages and
/// uploaded before its first frame is drawn; pages no sprite of the new scene uses are freed. Parts of the scene that
/// start hidden (popups, shops, tour steps) go up together on the first frame they are shown. A sprite drawn that was
/// not found that way is painted the moment it is first drawn. When the window grows past the painted density,
/// everything is painted again, sharper. Painted pages are kept in the content cache, so later starts read them.
/// Sprites that load when near (<see cref="Sprite.LoadsWhenNear"/>) are left out of that: each gets a page of its own
/// when its picture comes close to the window (painted or read on a worker, waited for only once it is on screen), and
/// the page is freed again when the picture is drawn nowhere near the window.
/// </summary>
internal sealed class SpriteLoader : IDisposable
{
    /// <summary>Pixels painted per window pixel at scale 1: room for sprites shown somewhat larger than their native size.</summary>
    public const float Headroom = 1f;
    /// <summary>How close to the window, in window widths, a picture that loads when near starts loading, and how far off it is let go.</summary>
    public const float LoadMargin = 0.5f, KeepMargin = 1f;

    private readonly ContentCache? _cache;
    private readonly List<AtlasPage> _pages = new();
    private readonly ConditionalWeakTable<Sprite, string> _recipes = new();
    private readonly Dictionary<Sprite, Nearby> _near = new(ReferenceEqualityComparer.Instance);
    // Parts of the scene that started hidden: their sprites go up on the first frame they are shown.
    private readonly List<GameObject> _hidden = new();
    private Scene? _scene;
    private float _density;
    private int _frame;
    private Early? _early;

    /// <summary>A sprite that loads when near: its page once up, or its page image being made, and the last frame it was near.</summary>
    private sealed class Nearby
    {
        public AtlasPage? Page;
        public Task<PageImage>? Making;
        public int SeenAt;
    }

    /// <summary>A page image with its mipmaps, ready to go up, outside the managed heap (freed once it is up or not wanted).</summary>
    private sealed unsafe record PageImage(nint Chain, int Width, int Height, List<AtlasPage.Placement> Placed)
    {
        public void Free() => NativeMemory.Free((void*)Chain);
    }

    /// <summary>
    /// The pages of a scene just loaded, its first one being read from the cache (mipmaps made) on a worker before its
    /// first frame: the sprites they were laid out for, the layout and keys, and per page the image read early, if any.
    /// </summary>
    private sealed record Early(Scene Scene, float Density, HashSet<Sprite> Sprites, List<(int width, int height, List<AtlasPage.Placement> placed)> Layout,
        string?[] Keys, Task<PageImage?>?[] Pages)
    {
        /// <summary>
        /// Frees the images not taken: when their reading ends, or with <paramref name="now"/> at once, waiting for a read
        /// still running (so the load that follows never holds a second copy beside it).
        /// </summary>
        public void Drop(bool now = false)
        {
            foreach (var page in Pages)
            {
                if (page == null) continue;
                if (now) page.GetAwaiter().GetResult()?.Free();
                else page.ContinueWith(static made => { if (made.IsCompletedSuccessfully) made.Result?.Free(); }, TaskScheduler.Default);
            }
        }
    }

    public SpriteLoader(ContentCache? cache) => _cache = cache;

    /// <summary>Pixels per canvas unit sprites are painted at now (never more than a sprite's own density).</summary>
    public float Density => _density;
    public int PageCount => _pages.Count + _near.Values.Count(n => n.Page != null);
    public long TextureBytes => _pages.Sum(p => p.Bytes) + _near.Values.Sum(n => n.Page?.Bytes ?? 0);

    /// <summary>
    /// Runs the layout, keying and mipmap code once over a tiny sprite, off the main thread: much of it is generic code
    /// compiled on first use, and a start-up would otherwise compile it on the main thread before its first frame.
    /// </summary>
    public static void WarmUp()
    {
        var probe = Sprite.Solid("warm-up", Engine.Color.White, new Vector2(4, 4));
        var (w, h, placed) = AtlasPage.Layout([(probe, 4, 4)])[0];
        var chain = new byte[MipChain.Length(w, h, 4)];
        AtlasPage.Blit(chain, w, placed[0], probe.Paint(probe.Density).Rgba);
        MipChain.Build(chain, w, h, 4);
        _ = new SpriteLoader(null).PageKey(placed, 1f);
        probe.DropPixels();
    }

    /// <summary>
    /// Starts reading the art of the scene that has just been loaded from the cache on a worker, so that its first page
    /// is ready (its mipmaps made) when its first frame is drawn: a start steps that frame meanwhile. The frame takes it
    /// only if the scene still shows the same sprites then; otherwise it is dropped and the scene loads as usual.
    /// </summary>
    public unsafe void Prefetch(GameRuntime runtime)
    {
        _early?.Drop();
        _early = null;
        float density = DensityFor(runtime.Screen);
        if (_cache == null || density <= _density * 1.001f) return;
        var sprites = SceneSprites.Of(runtime.Scenes, new List<GameObject>());
        sprites.RemoveWhere(s => s.LoadsWhenNear || !NeedsTexture(s, density));
        if (sprites.Count == 0) return;
        var layout = LayoutOf(sprites.ToList(), density);
        var keys = new string?[layout.Count];
        var pages = new Task<PageImage?>?[layout.Count];
        for (int p = 0; p < layout.Count; p++)
        {
            var (w, h, placed) = layout[p];
            keys[p] = placed.Exists(at => !at.Sprite.IsPainted) ? null : PageKey(placed, density);
            // Only the first page is read early: the others go up one at a time as before, each buffer given back
            // before the next is read, where reading them all ahead would hold every one of them at once.
            if (p > 0 || keys[p] is not { } key) continue;
            pages[p] = Task.Run(() =>
            {
                var chain = (byte*)NativeMemory.Alloc((nuint)MipChain.Length(w, h, 4));
                if (!_cache.TryRead(key, new Span<byte>(chain, w * h * 4)))
                {
                    NativeMemory.Free(chain);
                    return null;
                }
                MipChain.Build(chain, w, h, 4);
                return new PageImage((nint)chain, w, h, placed);
            });
        }
        _early = new Early(runtime.Scenes.ActiveScene, density, sprites, layout, keys, pages);
    }

    /// <summary>The density a window of this size needs.</summary>
    public static float DensityFor(ScreenInfo screen) => screen.Scale * Headroom;

    /// <summary>Before a frame is drawn: paints the art of a scene that has just gone live, or all of it again for a grown window.</summary>
    public void Prepare(GameRuntime runtime)
    {
        float want = DensityFor(runtime.Screen);
        bool grown = want > _density * 1.001f;
        LetGoOfFarOnes(everything: grown);
        if (!grown && ReferenceEquals(runtime.Scenes.ActiveScene, _scene))
        {
            LoadShown();
            return;
        }
        if (grown)
        {
            if (_density > 0f) Log.Info($"Art: the window grew; painting sprites again at {want:0.###} pixels per unit (was {_density:0.###})");
            _density = want;
            _recipes.Clear();
            foreach (var p in _pages) p.Release();
            _pages.Clear();
        }
        _scene = runtime.Scenes.ActiveScene;
        LoadScene(runtime.Scenes);
    }

    /// <summary>The sprite's place on the GPU, painting it now if it has none at the current density.</summary>
    public SpriteTexture TextureOf(Sprite sprite)
    {
        if (sprite.TextureHandle is SpriteTexture t && (t.Density >= _density || t.Density >= sprite.Density)) return t;
        if (_density <= 0f) _density = 1f;
        Load([sprite], $"sprite {sprite.Name}");
        return (SpriteTexture)sprite.TextureHandle!;
    }

    private void LoadScene(SceneDirector scenes)
    {
        _hidden.Clear();
        var wanted = SceneSprites.Of(scenes, _hidden);
        wanted.RemoveWhere(s => s.LoadsWhenNear);
        for (int i = _pages.Count - 1; i >= 0; i--)
        {
            var page = _pages[i];
            if (page.Sprites.Any(wanted.Contains)) continue;
            page.Release();
            _pages.RemoveAt(i);
        }
        var missing = wanted.Where(s => NeedsTexture(s, _density)).ToList();
        var early = _early;
        _early = null;
        if (early != null && !(ReferenceEquals(early.Scene, scenes.ActiveScene) && early.Density == _density && early.Sprites.SetEquals(missing)))
        {
            early.Drop(now: true);
            early = null;
        }
        if (missing.Count == 0) return;
        Load(missing, $"scene {scenes.ActiveScene.BuildIndex} \"{scenes.ActiveScene.Name}\"", early);
        // The page buffers and what the painters left are garbage now, most of it large: hand it back before the
        // scene plays, so its own allocations do not pile up on top of it.
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
    }

    private static bool NeedsTexture(Sprite s, float density) => !(s.TextureHandle is SpriteTexture t && (t.Density >= density || t.Density >= s.Density));

    /// <summary>
    /// Puts up, together, the sprites of every part that started hidden and is shown now, before the frame that first
    /// draws it (a popup's first frame is its smallest, so the short load hides behind its grow-in).
    /// </summary>
    private void LoadShown()
    {
        List<GameObject>? shown = null;
        for (int i = _hidden.Count - 1; i >= 0; i--)
        {
            var go = _hidden[i];
            if (go.IsDestroyed) _hidden.RemoveAt(i);
            else if (go.ActiveInHierarchy)
            {
                _hidden.RemoveAt(i);
                (shown ??= new()).Add(go);
            }
        }
        if (shown == null) return;
        var wanted = new HashSet<Sprite>(ReferenceEqualityComparer.Instance);
        foreach (var go in shown) SceneSprites.Shown(go, wanted, _hidden);
        var missing = wanted.Where(s => !s.LoadsWhenNear && NeedsTexture(s, _density)).ToList();
        if (missing.Count > 0) Load(missing, $"\"{shown[0].Name}\" shown" + (shown.Count > 1 ? $" with {shown.Count - 1} more" : ""));
    }

    private static List<(int width, int height, List<AtlasPage.Placement> placed)> LayoutOf(IReadOnlyList<Sprite> sprites, float density) =>
        AtlasPage.Layout(sprites.Select(s => { var (w, h) = s.SizeAt(density); return (s, w, h); }).ToList());

    /// <summary>Lays out, reads or paints, and uploads <paramref name="sprites"/>; with <paramref name="early"/>, its layout and the pages it read.</summary>
    private unsafe void Load(IReadOnlyList<Sprite> sprites, string what, Early? early = null)
    {
        var clock = Stopwatch.StartNew();
        float density = _density;
        var layout = early?.Layout ?? LayoutOf(sprites, density);
        // Pages from the cache go up one by one, each read into memory of its own size that is given back to the
        // system the moment the page is up (so the next page's upload does not stand on it); pages to paint each get
        // their own buffer, painted together.
        var toPaint = new List<(int page, AtlasPage.Placement at)>();
        var painting = new byte[layout.Count][];
        var keys = new string?[layout.Count];
        int fromCache = 0;
        for (int p = 0; p < layout.Count; p++)
        {
            var (w, h, placed) = layout[p];
            // Sprites made from raw pixels have no recipe to key on; their pages are never cached.
            keys[p] = early != null ? early.Keys[p] : _cache == null || placed.Exists(at => !at.Sprite.IsPainted) ? null : PageKey(placed, density);
            if (early?.Pages[p] is { } reading)
            {
                // Read early: up it goes, or (not in the cache after all) it is painted below without asking again.
                if (reading.GetAwaiter().GetResult() is { } image)
                {
                    try { _pages.Add(AtlasPage.Upload((byte*)image.Chain, w, h, placed, density, mipsBuilt: true)); }
                    finally { image.Free(); }
                    fromCache++;
                    continue;
                }
            }
            else if (keys[p] is { } key)
            {
                var read = (byte*)NativeMemory.Alloc((nuint)MipChain.Length(w, h, 4));
                try
                {
                    if (_cache!.TryRead(key, new Span<byte>(read, w * h * 4)))
                    {
                        _pages.Add(AtlasPage.Upload(read, w, h, placed, density));
                        fromCache++;
                        continue;
                    }
                }
                finally { NativeMemory.Free(read); }
            }
            painting[p] = new byte[MipChain.Length(w, h, 4)];
            foreach (var at in placed) toPaint.Add((p, at));
        }
        Parallel.ForEach(toPaint, job =>
        {
            var at = job.at;
            var painted = at.Sprite.Paint(MathF.Min(density, at.Sprite.Density));
            if (painted.Width != at.Width || painted.Height != at.Height)
                throw new InvalidOperationException($"Sprite '{at.Sprite.Name}' painted {painted.Width}×{painted.Height}, not the {at.Width}×{at.Height} it was laid out at.");
            AtlasPage.Blit(painting[job.page], layout[job.page].width, at, painted.Rgba);
        });
        for (int p = 0; p < layout.Count; p++)
        {
            if (painting[p] is not { } image) continue;
            var (w, h, placed) = layout[p];
            if (keys[p] is { } key) _cache!.Write(key, image.AsSpan(0, w * h * 4));
            _pages.Add(AtlasPage.Upload(image, w, h, placed, density));
            painting[p] = null!;
        }
        // The pixels live on the GPU now; what a painter kept in memory can go.
        foreach (var s in sprites) s.DropPixels();
        Log.Info($"Art: {what}: {sprites.Count} sprite(s) on {layout.Count} page(s) at {density:0.###} pixels per unit, " +
                 $"{toPaint.Count} painted, {fromCache} page(s) from the cache, {clock.ElapsedMilliseconds} ms");
    }

    /// <summary>A page's cache key: what each of its sprites is painted from, where it sits, and the density.</summary>
    private string PageKey(List<AtlasPage.Placement> placed, float density)
    {
        var sb = new StringBuilder();
        sb.Append(density).Append(';').Append(AtlasPage.Gutter).Append(',').Append(AtlasPage.Align).Append(';');
        foreach (var at in placed)
            sb.Append(_recipes.GetValue(at.Sprite, s => SpriteRecipe.Of(s, MathF.Min(density, s.Density))))
              .Append('@').Append(at.X).Append(',').Append(at.Y).Append(',').Append(at.Width).Append(',').Append(at.Height).Append(';');
        return "art/" + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(sb.ToString())))[..32];
    }

    /// <summary>
    /// For a sprite that loads when near: whether to draw its picture, which is <paramref name="gap"/> window pixels off a
    /// window <paramref name="windowWidth"/> wide (0 when it overlaps). Keeps the sprite while it is near, starts making
    /// its page when it comes close, and puts it up (waiting for it if need be) once the picture is on screen.
    /// </summary>
    public unsafe bool Near(Sprite sprite, float gap, float windowWidth)
    {
        if (!_near.TryGetValue(sprite, out var near))
        {
            if (gap > windowWidth * LoadMargin) return false;
            _near[sprite] = near = new Nearby();
        }
        else if (gap > windowWidth * KeepMargin) return false;
        near.SeenAt = _frame;
        if (near.Page == null)
        {
            if (_density <= 0f) _density = 1f;
            float density = _density;
            near.Making ??= Task.Run(() => MakeAlone(sprite, density));
            if (gap > 0f && !near.Making.IsCompleted) return false;
            var clock = Stopwatch.StartNew();
            var image = near.Making.GetAwaiter().GetResult();
            near.Making = null;
            try { near.Page = AtlasPage.Upload((byte*)image.Chain, image.Width, image.Height, image.Placed, density, mipsBuilt: true); }
            finally { image.Free(); }
            sprite.DropPixels();
            Log.Info($"Art: sprite {sprite.Name} came near the window: its own page of {image.Width}×{image.Height}, up in {clock.ElapsedMilliseconds} ms");
        }
        return gap <= 0f;
    }

    /// <summary>A page of one sprite with its mipmaps, read from the cache or painted (any thread).</summary>
    private unsafe PageImage MakeAlone(Sprite sprite, float density)
    {
        var (sw, sh) = sprite.SizeAt(density);
        var (w, h, placed) = AtlasPage.Layout([(sprite, sw, sh)])[0];
        var chain = (byte*)NativeMemory.Alloc((nuint)MipChain.Length(w, h, 4));
        try
        {
            var pixels = new Span<byte>(chain, w * h * 4);
            string? key = _cache == null || !sprite.IsPainted ? null : PageKey(placed, density);
            if (key == null || !_cache!.TryRead(key, pixels))
            {
                var page = new byte[w * h * 4];
                var painted = sprite.Paint(MathF.Min(density, sprite.Density));
                AtlasPage.Blit(page, w, placed[0], painted.Rgba);
                page.CopyTo(pixels);
                if (key != null) _cache!.Write(key, pixels);
            }
            MipChain.Build(chain, w, h, 4);
            return new PageImage((nint)chain, w, h, placed);
        }
        catch
        {
            NativeMemory.Free(chain);
            throw;
        }
    }

    /// <summary>Frees the pages of sprites that load when near and were not near in the last frame drawn (all of them when <paramref name="everything"/>).</summary>
    private void LetGoOfFarOnes(bool everything)
    {
        int last = _frame++;
        if (_near.Count == 0) return;
        foreach (var (sprite, near) in _near)
        {
            if (!everything && near.SeenAt >= last) continue;
            // A page still being made is dropped when done; its sprite starts afresh if it comes near again.
            near.Page?.Release();
            near.Making?.ContinueWith(static made => { if (made.IsCompletedSuccessfully) made.Result.Free(); }, TaskScheduler.Default);
            _near.Remove(sprite);
        }
    }

    public void Dispose()
    {
        _early?.Drop();
        _early = null;
        LetGoOfFarOnes(everything: true);
        foreach (var p in _pages) p.Release();
        _pages.Clear();
    }
}
