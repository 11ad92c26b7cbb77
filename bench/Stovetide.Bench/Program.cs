/*
 * Runs a benchmark chosen by a command-line word; without one, it measures the engine on a
 * synthetic scene and checks the figures against fixed budgets. Main opens the window, builds the
 * scene, warms up, measures, and prints its table only afterwards. Bench holds the loops and the
 * simulated pointer and steps one shared runtime, so each measurement continues from the state the
 * previous one left. Its drawing comparison never steps the runtime, which keeps the scene still
 * while the two renderers take turns.
 */
using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Stovetide.Desktop.Host;
using Stovetide.Desktop.Rendering;
using Stovetide.Engine;

namespace Stovetide.Bench;

/// <summary>
/// Measures the engine on a busy synthetic scene: update time per frame, bytes allocated per steady frame,
/// and drawing time against a plain raylib loop drawing the same quads. Needs a window (run under xvfb-run on a server).
/// </summary>
public static class Program
{
    /// <summary>
    /// At 1/60 s a step this is ten seconds of engine time, so JIT compilation and other first-use
    /// costs fall mostly before the counted frames.
    /// </summary>
    private const int WarmupFrames = 600;

    public static int Main(string[] args)
    {
        // The words are tested in this order and the first match wins; each returns before the
        // window below is opened.
        if (args.Contains("sound")) return SoundBankBench.Run();
        if (args.Contains("tweens")) { TweenAllocations.Run(); return 0; }
        if (args.Contains("balance")) return BalanceTable.Run(args);
        if (args.Contains("burgerbar")) return BurgerBarBench.Run();
        if (args.Contains("grill")) return BurgerBarBench.Run(grill: true);
        int frames = 3000, drawFrames = 1000;
        // Stops one short of the end so that args[i + 1] exists: a trailing "--frames" without a
        // value is ignored, while a value that is not a whole number throws.
        for (int i = 0; i + 1 < args.Length; i++)
        {
            if (args[i] == "--frames") frames = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
            if (args[i] == "--draw-frames") drawFrames = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
        }

        // Vsync stays off because waiting for the display would pull both frame times towards the
        // refresh interval and hide their difference.
        if (!GameWindow.Open(vsync: false, out var problem))
        {
            Console.Error.WriteLine($"The bench draws in a window and cannot open one: {problem}. On a machine without a display: xvfb-run -a dotnet run --project bench/Stovetide.Bench -c Release");
            return 1;
        }
        // Zero removes raylib's own frame limiter, which would otherwise add waiting time inside
        // EndDrawing.
        Raylib.SetTargetFPS(0);
        var dataDir = Path.Combine(Path.GetTempPath(), "stovetide-bench", Guid.NewGuid().ToString("N"));
        try
        {
            FontLibrary.Install();
            // Declared inside the try, so the runtime and renderer are disposed before the finally
            // block closes the window and deletes the data folder.
            using var runtime = GameRuntime.Create(new RuntimeOptions { DataDir = dataDir, Seed = 1, LogToConsole = false });
            using var renderer = new SceneRenderer();
            var images = BenchScene.Build(seed: 1);
            var bench = new Bench(runtime, renderer);

            for (int i = 0; i < WarmupFrames; i++) bench.FullFrame();

            var update = bench.UpdateTimes(frames);
            var (updateBytes, drawBytes) = bench.AllocatedOver(frames);
            long allocated = updateBytes + drawBytes;
            int labelCount = images.Count(im => im.GetComponentInChildren<Text>() != null);

            using var plain = new PlainRaylibLoop(runtime, images);
            var labels = images.Select(im => im.GetComponentInChildren<Text>()?.GameObject).OfType<GameObject>().ToArray();
            // The labels' active state and the withLabels flag must agree, or the engine and the
            // plain loop would draw different things and the ratio would mean nothing.
            foreach (var l in labels) l.SetActive(false);
            var quads = bench.RenderRatio(plain, withLabels: false, drawFrames);
            foreach (var l in labels) l.SetActive(true);
            var full = bench.RenderRatio(plain, withLabels: true, drawFrames);
            // Builds a second runtime while the first is still alive, so it comes after the last
            // use of bench.
            var (level, map) = SceneDrawBench.Measure(dataDir, drawFrames);
            var processes = ProcessBench.Measure(dataDir);

            bool ok = true;
            Console.WriteLine($"Stovetide bench: {BenchScene.ObjectCount} pictures, {labelCount} labels ticking in routines with repeating calls, " +
                              $"{BenchScene.ObjectCount / BenchScene.ButtonEvery} buttons under a moving pointer");
            Console.WriteLine($"{WarmupFrames} warm-up frames; {frames} frames for update and allocations; {drawFrames} frames each for the engine's and the plain loop's drawing; vsync off");
            Console.WriteLine();
            // The &= operator does not short-circuit, so each row is still printed after an
            // earlier one has missed its budget.
            ok &= Row("update per frame", $"median {update.median:0.000} ms, p95 {update.p95:0.000} ms", "< 0.25 ms", update.median < 0.25);
            // Only for display: 10 bytes over 3000 frames prints as 0, yet the row is missed
            // because the test looks at the total.
            double perFrame = (double)allocated / frames;
            ok &= Row("allocated per frame", $"{perFrame:0.##} bytes (over {frames} frames: {updateBytes} bytes in input and update, {drawBytes} in drawing)", "0 bytes", allocated == 0);
            ok &= Row("draw, pictures", quads.Describe(), "<= 1.25x", quads.Ratio <= 1.25);
            ok &= Row("draw, pictures + labels", full.Describe(), "<= 1.25x", full.Ratio <= 1.25);
            ok &= Row("draw, level scene", level.Describe(), "<= 1.25x", level.Ratio <= 1.25);
            ok &= Row("draw, map scene", map.Describe(), "<= 1.25x", map.Ratio <= 1.25);
            foreach (var r in processes) ok &= Row(r.What, r.Figures, r.Budget, r.Met);
            Console.WriteLine();
            Console.WriteLine(ok ? "All budgets met." : "Some budgets were missed.");
            return ok ? 0 : 1;
        }
        finally
        {
            GameWindow.Close();
            try { Directory.Delete(dataDir, true); } catch (IOException) { }
        }
    }

    /// <summary>
    /// Hands met back unchanged so that the caller can print a row and fold its result into the
    /// exit code in one statement.
    /// </summary>
    private static bool Row(string what, string figures, string budget, bool met)
    {
        Console.WriteLine($"{what,-26} {figures}");
        Console.WriteLine($"{"",-26} budget {budget}: {(met ? "met" : "MISSED")}");
        return met;
    }

}

/// <summary>The measuring loops, kept apart from the reporting.</summary>
internal sealed class Bench(GameRuntime runtime, SceneRenderer renderer)
{
    private const float Dt = 1f / 60f;
    private readonly PointerInput _mouse = new(null, "polled once a frame");
    /// <summary>
    /// Counts pointer feeds across all the loops, so the path and the click rhythm carry on from
    /// one measurement to the next.
    /// </summary>
    private int _frame;

    /// <summary>A moving pointer that presses and releases now and then, as a player's would.</summary>
    private void FeedPointer()
    {
        _frame++;
        var screen = runtime.Screen;
        float a = _frame * 0.05f;
        // Each coordinate stays between 10% and 90% of the window (0.5 ± 0.4); the factor 1.3
        // makes the two axes run at different speeds, so the path is not a plain ellipse.
        var p = new Vector2(screen.Width * (0.5f + 0.4f * MathF.Cos(a)), screen.Height * (0.5f + 0.4f * MathF.Sin(a * 1.3f)));
        runtime.Events.QueuePointerMove(p);
        // Each press lasts two frames: down at frame 30, up at 32, down again at 60.
        if (_frame % 30 == 0) runtime.Events.QueuePointerDown(p);
        if (_frame % 30 == 2) runtime.Events.QueuePointerUp(p);
        _mouse.Poll(runtime.Events, screen.Height);
    }

    /// <summary>
    /// The resize comes first because the pointer's position is computed from the screen size.
    /// </summary>
    public void FullFrame()
    {
        runtime.Screen.Resize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        FeedPointer();
        runtime.Step(Dt);
        GameHost.Present(runtime, renderer);
    }

    /// <summary>
    /// Times Step alone: the pointer is fed before the clock starts and nothing is drawn. Needs at
    /// least one frame; with 3000 the sorted times are read at index 1500 for the median and 2850
    /// for p95.
    /// </summary>
    public (double median, double p95) UpdateTimes(int frames)
    {
        var ms = new double[frames];
        for (int i = 0; i < frames; i++)
        {
            FeedPointer();
            long t0 = Stopwatch.GetTimestamp();
            runtime.Step(Dt);
            ms[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        Array.Sort(ms);
        return (ms[frames / 2], ms[frames * 95 / 100]);
    }

    /// <summary>Bytes allocated over whole frames, split into input with the engine's update, and drawing.</summary>
    public (long update, long draw) AllocatedOver(int frames)
    {
        long update = 0, draw = 0;
        for (int i = 0; i < frames; i++)
        {
            // The counter covers the current thread only, so allocations made on other threads do
            // not show. The steps are those of FullFrame, written out to take a reading between
            // update and drawing.
            long t0 = GC.GetAllocatedBytesForCurrentThread();
            runtime.Screen.Resize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            FeedPointer();
            runtime.Step(Dt);
            long t1 = GC.GetAllocatedBytesForCurrentThread();
            GameHost.Present(runtime, renderer);
            long t2 = GC.GetAllocatedBytesForCurrentThread();
            update += t1 - t0;
            draw += t2 - t1;
        }
        return (update, draw);
    }

    public readonly record struct RenderFigures(double EngineFrame, double PlainFrame, double EngineSubmit, double PlainSubmit)
    {
        /// <summary>
        /// Above 1 the engine is slower: 3 ms against 2 ms gives 1.5.
        /// </summary>
        public double Ratio => EngineFrame / PlainFrame;
        public string Describe() =>
            $"engine {EngineFrame:0.000} ms, plain raylib {PlainFrame:0.000} ms per frame: {Ratio:0.00}x " +
            $"(until the last draw call is sent: {EngineSubmit:0.000} vs {PlainSubmit:0.000} ms, {EngineSubmit / PlainSubmit:0.00}x)";
    }

    /// <summary>
    /// Median frame times of the engine's renderer and the plain loop over the same frozen scene, vsync off,
    /// in alternating blocks so that drift in the machine's speed falls on both alike.
    /// A frame runs from BeginDrawing to the end of EndDrawing (presenting included); the shorter figure stops once
    /// every draw call has been sent.
    /// </summary>
    public RenderFigures RenderRatio(PlainRaylibLoop plain, bool withLabels, int frames)
    {
        const int block = 50;
        // Whole blocks only: 1000 frames make 20 rounds, 120 make 2 (100 frames each), and fewer
        // than 50 still make one.
        int rounds = Math.Max(1, frames / block);
        var engineFrame = new List<double>(); var plainFrame = new List<double>();
        var engineSubmit = new List<double>(); var plainSubmit = new List<double>();
        for (int warm = 0; warm < 100; warm++) { Once(false, withLabels, plain); Once(true, withLabels, plain); }
        for (int r = 0; r < rounds; r++)
        {
            for (int i = 0; i < block; i++)
            {
                var (s, f) = Once(false, withLabels, plain);
                engineSubmit.Add(s); engineFrame.Add(f);
            }
            for (int i = 0; i < block; i++)
            {
                var (s, f) = Once(true, withLabels, plain);
                plainSubmit.Add(s); plainFrame.Add(f);
            }
        }
        return new RenderFigures(Median(engineFrame), Median(plainFrame), Median(engineSubmit), Median(plainSubmit));
    }

    private (double submit, double frame) Once(bool usePlain, bool withLabels, PlainRaylibLoop plain)
    {
        long t0 = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        if (usePlain) plain.Draw(withLabels);
        else renderer.Draw(runtime);
        // Sends what rlgl still holds in its batch; without this the last quads would go out in
        // EndDrawing and the submit time would come out too short.
        Rlgl.DrawRenderBatchActive();
        double submit = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        Raylib.EndDrawing();
        return (submit, Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
    }

    /// <summary>
    /// Sorts the caller's list in place and takes the upper of the two middle values when the count
    /// is even; the list must not be empty.
    /// </summary>
    private static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }
}
