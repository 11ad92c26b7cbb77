using System.Numerics;
using SkiaSharp;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// Collects the sprites of a set, then hands each one to its slot in the order they were added. Nothing is painted
/// here: each sprite paints itself when its pixels are first wanted (the window's loader paints a scene's sprites on
/// all cores). Big, soft pictures (rooms, people) are painted at most at one pixel per canvas unit, small ones at the
/// painter's supersampling.
/// </summary>
internal sealed class ArtBatch
{
    /// <summary>Pixels per canvas unit for large pictures: a 1024 × 768 window shows half of that.</summary>
    public const float Coarse = 1f;

    private readonly List<(Sprite sprite, Action<Sprite> store)> _jobs = new();

    public int Count => _jobs.Count;

    public void Add(string name, float width, float height, Action<Ink> draw, Action<Sprite> store,
        float line = 4.5f, float density = SpritePainter.Supersample)
    {
        var sprite = new Sprite(name, new Vector2(width, height), density, d => SpritePainter.Render(width, height, d, canvas =>
        {
            using var ink = new Ink(canvas, line);
            draw(ink);
        }));
        _jobs.Add((sprite, store));
    }

    public void Run()
    {
        foreach (var (sprite, store) in _jobs) store(sprite);
        _jobs.Clear();
    }
}
