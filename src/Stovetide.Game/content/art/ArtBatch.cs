using System.Numerics;
using SkiaSharp;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// Collects the sprites to paint, paints them on all cores, then hands each one to its slot in the order they
/// were added. Big, soft pictures (rooms, people) are painted at one pixel per canvas unit, small ones at the
/// painter's supersampling.
/// </summary>
internal sealed class ArtBatch
{
    /// <summary>Pixels per canvas unit for large pictures: a 1024 × 768 window shows half of that.</summary>
    public const float Coarse = 1f;

    private readonly List<Job> _jobs = new();

    private sealed record Job(string Name, float Width, float Height, float Line, float Density, Action<Ink> Draw, Action<Sprite> Store)
    {
        public Sprite? Result;
    }

    public int Count => _jobs.Count;

    public void Add(string name, float width, float height, Action<Ink> draw, Action<Sprite> store,
        float line = 4.5f, float density = SpritePainter.Supersample)
        => _jobs.Add(new Job(name, width, height, line, density, draw, store));

    public void Run()
    {
        Parallel.ForEach(_jobs, job => job.Result = Paint(job));
        foreach (var job in _jobs) job.Store(job.Result!);
        _jobs.Clear();
    }

    private static Sprite Paint(Job job)
    {
        float k = job.Density / SpritePainter.Supersample;
        var sprite = SpritePainter.Paint(job.Name, job.Width * k, job.Height * k, canvas =>
        {
            canvas.Scale(k);
            using var ink = new Ink(canvas, job.Line);
            job.Draw(ink);
        });
        return k == 1f ? sprite : new Sprite(job.Name, sprite.PixelWidth, sprite.PixelHeight, sprite.Pixels, new Vector2(job.Width, job.Height));
    }
}
