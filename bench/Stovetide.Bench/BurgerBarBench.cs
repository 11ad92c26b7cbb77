using System.Diagnostics;
using Stovetide.Desktop;
using Stovetide.Engine;
using Stovetide.Game;

namespace Stovetide.Bench;

/// <summary>
/// The real burger-bar scene in its busiest moments, headless: a fully upgraded kitchen with every station on the
/// menu, customers arriving fast and the skilled built-in player cooking and serving. A frame counts as busy when
/// four customers wait, at least five of the six pans hold food, and a dish is flying or a combo is showing.
/// Update time is the engine's step; the player's taps are queued as a pointer's are and handled inside the step, so
/// their work and allocations count in the frame that handles them. Steady frames are
/// busy frames in which no object appears or goes away and that come more than 1.5 s after the last tap (so nothing a
/// tap set going, such as a served customer's reaction half a second later, plays out in them). A frame that writes the
/// save file (a mission reaching its goal goes to disk at once) is shown on its own line and left out of the busy rows:
/// the file's text and stream are made for it, whatever the gameplay does.
/// Then simulate's speed: every burger-bar level played by the skilled player, game time against wall time.
/// With "grill", the same for the grill (level 45, steaks, ribs, beer and bread; levels 31-70).
/// </summary>
public static class BurgerBarBench
{
    private const float GameSeconds = 600f;
    /// <summary>
    /// A first level played in a runtime of its own and thrown away: what a process pays once (compiling, the lambdas
    /// the compiler caches on first use) is paid there, while everything a runtime keeps starts cold again in the
    /// measured level, which has to make its own room as it opens.
    /// </summary>
    private const float WarmUpSeconds = 90f;
    /// <summary>A tap's consequences (a served customer's delayed reaction, ticks on the banner) play out within this.</summary>
    private const int QuietFrames = 90;

    /// <summary>Steady busy frames that allocated, by the bytes they allocated.</summary>
    private static readonly SortedDictionary<long, int> sizes = new();
    /// <summary>
    /// Busy frames that wrote the save file, and what they allocated: a mission reaching its goal writes its table at
    /// once, so it is never read back below its goal; that text is made in the frame.
    /// </summary>
    private static int saveFrames;
    private static long saveBytes;
    private const long SaveBudget = 16 * 1024;

    /// <summary>What the busy kitchen of a restaurant is made of: its level, drink and basket codes, and its three bins.</summary>
    private sealed record Restaurant(string Name, int Level, int Drink, int Basket, int First, int Second, int Machine, int FirstLevel, int LastLevel);

    private static readonly Restaurant BurgerBar = new("burger bar", 2, 8, 9,
        (int)DragButton.Function.Meat, (int)DragButton.Function.Sausage, (int)DragButton.Function.Potato, 1, 30);
    private static readonly Restaurant Grill = new("grill", 45, 12, 13,
        (int)DragButton1.Function.Meat, (int)DragButton1.Function.RibMeat, (int)DragButton1.Function.Bread, 31, 70);

    public static int Run(bool grill = false)
    {
        var r = grill ? Grill : BurgerBar;
        Busy(r, WarmUpSeconds);
        var (busy, steady, median, p95, steadyBytes, allBytes, frames) = Busy(r, GameSeconds);
        double speed = SimulateSpeed(r, out double played, out double wall);

        bool ok = true;
        Console.WriteLine($"{r.Name}, every station and upgrade, four customers waiting: {frames} frames over {GameSeconds:0} s of play (after {WarmUpSeconds:0} s in a warm-up runtime), {busy} busy, {steady} of them steady");
        ok &= Row("busy frame update", $"median {median:0.000} ms, p95 {p95:0.000} ms", "< 0.25 ms", median < 0.25);
        ok &= Row("steady busy frame allocations", $"{steadyBytes} bytes over {steady} frames", "0 bytes", steadyBytes == 0);
        foreach (var (bytes, count) in sizes) Console.WriteLine($"  {"",-32} {count} frame(s) of {bytes} bytes");
        ok &= Row("all busy frames allocations", $"{(double)allBytes / Math.Max(busy - saveFrames, 1):0.#} bytes per frame, with taps ({allBytes} bytes over {busy - saveFrames} frames)", "0 bytes", allBytes == 0);
        ok &= Row("busy frames saving progress", $"{saveFrames} frame(s), {(double)saveBytes / Math.Max(saveFrames, 1):0} bytes each (the mission table's text, the file write)", "< 16 KB", saveBytes <= SaveBudget * Math.Max(saveFrames, 1));
        ok &= Row("simulate speed", $"{speed:0}x real time ({played:0} s of play in {wall:0.0} s, levels {r.FirstLevel}-{r.LastLevel}, skilled)", ">= 1000x", speed >= 1000);
        Console.WriteLine(ok ? "All budgets met." : "Some budgets were missed.");
        return ok ? 0 : 1;
    }

    private static bool Row(string what, string figure, string budget, bool met)
    {
        Console.WriteLine($"  {what,-32} {figure,-70} {budget,-10} {(budget.Length == 0 ? "" : met ? "ok" : "MISSED")}");
        return met;
    }

    private static (int busy, int steady, double median, double p95, long steadyBytes, long allBytes, int frames) Busy(Restaurant r, float seconds)
    {
        var dir = Path.Combine(Path.GetTempPath(), "stovetide-bench", Guid.NewGuid().ToString("N"));
        try
        {
            using var runtime = GameRuntime.Create(new RuntimeOptions { DataDir = dir, Seed = 3, LogToConsole = false });
            GameBootstrap.RegisterScenes(runtime.Scenes);
            GameContent.EnsureLoaded();
            // The level's first-time tour would hold the kitchen still; this player has seen it.
            if (TutorialController.KeyOf(r.Level) is { } tour) runtime.Prefs.SetInt(tour, 1);
            int scene = LevelLaunch.Prepare(r.Level);
            LevelSimulation.ApplyUpgrades(UpgradeProfile.max);
            GameSetting.FoodID1 = r == Grill ? 4 : 3;
            GameSetting.FoodID2 = r == Grill ? 4 : 2;
            GameSetting.FoodID3 = 1;
            GameSetting.CUS_NUM = 40;
            GameSetting.TIME_CUS = 600;
            GameSetting.ListTimeCusRandom = [0.3f, 0.6f];
            SceneManager.LoadScene(scene);
            var kitchen = new BusyKitchen(runtime, r);

            var times = new List<double>();
            sizes.Clear();
            saveFrames = 0;
            saveBytes = 0;
            long steadyBytes = 0, allBytes = 0;
            int steady = 0, frames = (int)(seconds / LevelSimulation.Frame);
            int lastTap = 0;
            var clock = new Stopwatch();
            for (int f = 0; f < frames; f++)
            {
                bool busy = f > 900 && IsBusy();
                int live = busy ? LiveBehaviours() : 0;
                int writes = runtime.Prefs.Writes;
                long before = GC.GetAllocatedBytesForCurrentThread();
                clock.Restart();
                runtime.Step(LevelSimulation.Frame);
                clock.Stop();
                long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                if (busy && runtime.Prefs.Writes != writes)
                {
                    times.Add(clock.Elapsed.TotalMilliseconds);
                    saveFrames++;
                    saveBytes += bytes;
                }
                else if (busy)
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
                // A tap queued now is handled in the next frame's step.
                if (kitchen.Act()) lastTap = f + 1;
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
    private sealed class BusyKitchen(GameRuntime runtime, Restaurant r)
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
                c.idFood = [r.Drink, r.Basket, r.Drink];
                c._timeLeft = 0f;
            }
            if (waiting.Length < 4) return false;

            foreach (var pans in new[] { m.Round_Pan, m.Square_Pan })
                foreach (var pan in pans)
                    if (pan.GetComponent<KitchenStation>() is { burn: true }) return Tap(pan);
            if (m.SetState_Round_Pan.ContainsValue(0)) return Tap(Station(m, r.First));
            if (m.SetState_Square_Pan.ContainsValue(0)) return Tap(Station(m, r.Second));
            foreach (var glass in m.Coke3!.GetComponentsInChildren<ServableDish>())
                if (glass.idFood == r.Drink) return Tap(glass.GameObject);
            foreach (var basket in m.Fried)
                if (basket.GetComponent<ServableDish>() is { } d && d.idFood == r.Basket) return Tap(basket);
            if (m.StateMachine["Machine"] == 0) return Tap(Station(m, r.Machine));
            return false;
        }

        private static GameObject Station(GameManage m, int kind) =>
            m.Transform.Parent!.GetComponentsInChildren<KitchenStation>().First(b => b.Kind == kind).GameObject;

        private bool Tap(GameObject target)
        {
            runtime.Events.QueueTap(target);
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
        foreach (var food in m.Meat) if (food.GameObject.ActiveSelf) pans++;
        foreach (var food in m.Sausage) if (food.GameObject.ActiveSelf) pans++;
        bool moving = GameObject.FindObjectOfType<MoveOrder>() != null || GameObject.FindObjectOfType<ComboController>() != null;
        return waiting >= 4 && pans >= 5 && moving;
    }

    private static double SimulateSpeed(Restaurant restaurant, out double played, out double wall)
    {
        played = wall = 0;
        for (int level = restaurant.FirstLevel; level <= restaurant.LastLevel; level++)
        {
            var clock = Stopwatch.StartNew();
            var r = BalanceTable.Play(level, BotSkill.skilled, UpgradeProfile.@default, seed: level);
            wall += clock.Elapsed.TotalSeconds;
            played += r.seconds;
        }
        return played / wall;
    }
}
