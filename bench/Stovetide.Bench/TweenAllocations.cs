using System.Numerics;
using Stovetide.Engine;

namespace Stovetide.Bench;

/// <summary>
/// Bytes allocated per frame while a busy set of tweens runs: looping ones, delayed ones, and a
/// stream of short pops that finish and start again from their completion callbacks.
/// </summary>
public static class TweenAllocations
{
    public static void Run()
    {
        var dir = Path.Combine(Path.GetTempPath(), "stovetide-bench", Guid.NewGuid().ToString("N"));
        using var runtime = GameRuntime.Create(new RuntimeOptions { DataDir = dir, LogToConsole = false, Seed = 1 });
        const int objects = 100;
        for (int i = 0; i < objects; i++)
        {
            var go = new GameObject("t" + i);
            var image = go.AddComponent<Image>();
            Tween.MoveLocal(go, new Vector3(i, 100, 0), 0.7f).Ease(Ease.InOutSine).Loop(-1, LoopMode.PingPong);
            Tween.Alpha(image, 0.2f, 0.4f).Loop();
            new Popper(go).Pop();
        }

        const int warmup = 120, frames = 600;
        for (int i = 0; i < warmup; i++) runtime.Step(1f / 60f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++) runtime.Step(1f / 60f);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Console.WriteLine($"tweens: {runtime.Tweens.ActiveCount} live, {(double)bytes / frames:0.##} bytes allocated per frame over {frames} frames");
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    /// <summary>Pops its object and pops again when done, the way tapped things answer every tap.</summary>
    private sealed class Popper
    {
        private readonly GameObject _go;
        private readonly Action _again;

        public Popper(GameObject go)
        {
            _go = go;
            _again = Pop;
        }

        public void Pop() => Tween.Scale(_go, 1.2f, 0.15f).Ease(Ease.OutBack).Delay(0.05f).OnComplete(_again);
    }
}
