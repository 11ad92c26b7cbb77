using System.Diagnostics;
using Stovetide.Desktop;
using Stovetide.Engine;
using Stovetide.Game;

namespace Stovetide.Bench;

/// <summary>
/// The real burger-bar scene in its busiest moments, headless: a fully upgraded kitchen with every station on the
/// menu, customers arriving fast and the skilled built-in player cooking and serving. A frame counts as busy when
/// four customers wait, at least five of the six pans hold food, and a dish is flying or a combo is showing.
/// Update time is the engine's step (the player's taps come between steps and are not counted). Steady frames are
/// busy frames in which no object appears or goes away and that come more than 1.5 s after the last tap (so nothing a
/// tap set going, such as a served customer's reaction half a second later, plays out in them).
/// Then simulate's speed: every burger-bar level played by the skilled player, game time against wall time.
/// </summary>
public static class BurgerBarBench
{
    private const float GameSeconds = 600f;
    /// <summary>A tap's consequences (a served customer's delayed reaction, ticks on the banner) play out within this.</summary>
    private const int QuietFrames = 90;

    /// <summary>Steady busy frames that allocated, by the bytes they allocated.</summary>
    private static readonly SortedDictionary<long, int> sizes = new();

    public static int Run()
    {
        var (busy, steady, median, p95, steadyBytes, allBytes, frames) = Busy();
        double speed = SimulateSpeed(out double played, out double wall);

        bool ok = true;
        Console.WriteLine($"burger bar, every station and upgrade, four customers waiting: {frames} frames over {GameSeconds:0} s of play, {busy} busy, {steady} of them steady");
        ok &= Row("busy frame update", $"median {median:0.000} ms, p95 {p95:0.000} ms", "< 0.25 ms", median < 0.25);
        ok &= Row("steady busy frame allocations", $"{steadyBytes} bytes over {steady} frames", "0 bytes", steadyBytes == 0);
        foreach (var (bytes, count) in sizes) Console.WriteLine($"  {"",-32} {count} frame(s) of {bytes} bytes");
        ok &= Row("all busy frames allocations", $"{(double)allBytes / Math.Max(busy, 1):0.#} bytes per frame, with taps ({allBytes} bytes over {busy} frames)", "0 bytes", allBytes == 0);
        ok &= Row("simulate speed", $"{speed:0}x real time ({played:0} s of play in {wall:0.0} s, levels 1-30, skilled)", ">= 1000x", speed >= 1000);
        Console.WriteLine(ok ? "All budgets met." : "Some budgets were missed.");
        return ok ? 0 : 1;
    }

    private static bool Row(string what, string figure, string budget, bool met)
    {
        Console.WriteLine($"  {what,-32} {figure,-70} {budget,-10} {(budget.Length == 0 ? "" : met ? "ok" : "MISSED")}");
        return met;
    }

    private static (int busy, int steady, double median, double p95, long steadyBytes, long allBytes, int frames) Busy()
    {
        var dir = Path.Combine(Path.GetTempPath(), "stovetide-bench", Guid.NewGuid().ToString("N"));
        try
        {
            using var runtime = GameRuntime.Create(new RuntimeOptions { DataDir = dir, Seed = 3, LogToConsole = false });
            GameBootstrap.RegisterScenes(runtime.Scenes);
            GameContent.EnsureLoaded();
            LevelSimulation.ApplyUpgrades(UpgradeProfile.max);
            int scene = LevelLaunch.Prepare(2);
            GameSetting.FoodID1 = 3;
            GameSetting.FoodID2 = 2;
            GameSetting.FoodID3 = 1;
            GameSetting.CUS_NUM = 40;
            GameSetting.TIME_CUS = 600;
            GameSetting.ListTimeCusRandom = [0.3f, 0.6f];
            SceneManager.LoadScene(scene);
            var kitchen = new BusyKitchen(runtime);

            var times = new List<double>();
            sizes.Clear();
            long steadyBytes = 0, allBytes = 0;
            int steady = 0, frames = (int)(GameSeconds / LevelSimulation.Frame);
            int lastTap = 0;
            var clock = new Stopwatch();
            for (int f = 0; f < frames; f++)
            {
                bool busy = f > 900 && IsBusy();
                int live = busy ? LiveBehaviours() : 0;
                long before = GC.GetAllocatedBytesForCurrentThread();
                clock.Restart();
                runtime.Step(LevelSimulation.Frame);
                clock.Stop();
                long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                if (busy)
                {
                    times.Add(clock.Elapsed.TotalMilliseconds);
                    allBytes += bytes;
                    if (f - lastTap > QuietFrames && LiveBehaviours() == live)
                    {
                        steady++;
                        steadyBytes += bytes;
                        if (bytes > 0) sizes[bytes] = sizes.GetValueOrDefault(bytes) + 1;
                    }
                }
                if (kitchen.Act()) lastTap = f;
            }
            times.Sort();
            double median = times.Count > 0 ? times[times.Count / 2] : double.NaN;
            double p95 = times.Count > 0 ? times[(int)(times.Count * 0.95)] : double.NaN;
            return (times.Count, steady, median, p95, steadyBytes, allBytes, frames);
        }
        finally
        {
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }

    /// <summary>
    /// Keeps the kitchen at full stretch by tapping as a frantic player would: every pan cooking (burnt food thrown
    /// away and replaced), the fryer running, and the customers asking for drinks and fries, which are served in
    /// quick runs so that combos show and dishes fly. The customers' orders are rewritten so that they never finish.
    /// </summary>
    private sealed class BusyKitchen(GameRuntime runtime)
    {
        private float _next;

        public bool Act()
        {
            var m = GameManage.instance;
            if (m == null || Time.Elapsed < _next) return false;
            _next = Time.Elapsed + 0.3f;
            var waiting = m.Background.GetComponentsInChildren<PlayerController>().Where(c => c.isOrder && !c.hideOrderBanner).ToArray();
            foreach (var c in waiting)
            {
                c.idFood = [8, 9, 8];
                c._timeLeft = 0f;
            }
            if (waiting.Length < 4) return false;

            foreach (var pans in new[] { m.Round_Pan, m.Square_Pan })
                foreach (var pan in pans)
                    if (pan.GetComponent<DragButton>() is { burn: true }) return Tap(pan);
            if (m.SetState_Round_Pan.ContainsValue(0)) return Tap(Station(m, DragButton.Function.Meat));
            if (m.SetState_Square_Pan.ContainsValue(0)) return Tap(Station(m, DragButton.Function.Sausage));
            foreach (var glass in m.Coke3!.GetComponentsInChildren<DragOderFood>())
                if (glass.idFood == 8) return Tap(glass.GameObject);
            foreach (var basket in m.Fried)
                if (basket.GetComponent<DragOderFood>() is { idFood: 9 }) return Tap(basket);
            if (m.StateMachine["Machine"] == 0) return Tap(Station(m, DragButton.Function.Potato));
            return false;
        }

        private static GameObject Station(GameManage m, DragButton.Function kind) =>
            m.Transform.Parent!.GetComponentsInChildren<DragButton>().First(b => b.FoodID == kind).GameObject;

        private bool Tap(GameObject target)
        {
            runtime.Events.Tap(target);
            return true;
        }
    }

    private static int LiveBehaviours() => GameRuntime.Current.Scenes.ActiveScene.GetRoot(0).GetComponentsInChildren<Behaviour>(true).Length;

    private static bool IsBusy()
    {
        var m = GameManage.instance;
        if (m == null) return false;
        int waiting = 0;
        var room = m.Background.Transform;
        for (int i = 0; i < room.ChildCount; i++)
            if (room.GetChild(i).GameObject.GetComponent<PlayerController>() is { isOrder: true, hideOrderBanner: false }) waiting++;
        int pans = 0;
        foreach (var pan in m.Round_Pan) if (pan.Transform.Find("Image/Meat") is { } f && f.GameObject.ActiveSelf) pans++;
        foreach (var pan in m.Square_Pan) if (pan.Transform.Find("Image/Sausage") is { } f && f.GameObject.ActiveSelf) pans++;
        bool moving = GameObject.FindObjectOfType<MoveOrder>() != null || GameObject.FindObjectOfType<ComboController>() != null;
        return waiting >= 4 && pans >= 5 && moving;
    }

    private static double SimulateSpeed(out double played, out double wall)
    {
        played = wall = 0;
        for (int level = 1; level <= 30; level++)
        {
            var clock = Stopwatch.StartNew();
            var r = BalanceTable.Play(level, BotSkill.skilled, UpgradeProfile.@default, seed: level);
            wall += clock.Elapsed.TotalSeconds;
            played += r.seconds;
        }
        return played / wall;
    }
}
