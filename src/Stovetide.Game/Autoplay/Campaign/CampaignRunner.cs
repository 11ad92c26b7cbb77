using System.Diagnostics;
using System.Globalization;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// Plays the game as a new player would, from the start-up scene, through the real screens and by taps only: the
/// menu's Play, the map and its tours, the level popup, the kitchen (with the built-in player), the end screens and
/// their popups, the upgrade screens, the missions and the free video offers; it waits for hearts on the simulated
/// wall clock and spends by <see cref="SpendingPolicy"/>. One <see cref="CampaignLine"/> per level played, then a
/// <see cref="CampaignSummary"/>. A store that already holds progress is played on from where it stands.
/// </summary>
public sealed class CampaignRunner
{
    /// <summary>Screens this long without a level played mean the player is lost among them.</summary>
    private const double ScreenLimitSeconds = 600;

    private readonly GameRuntime _runtime;
    private readonly CampaignOptions _options;
    private readonly CampaignClock _clock;
    private readonly PlayerHand _hand;
    private readonly SpendingPolicy _policy = new();
    private readonly KitchenBot _bot;
    private readonly MapChores _chores;
    private readonly Action<CampaignLine> _onLine;

    private LevelAttempt? _attempt;
    private int _level, _attemptsOnLevel, _lossesOnLevel;
    private int _attempts, _finishedLevels;
    private int? _firstHard;
    private double _playSeconds;
    private int _coinsSpent, _gemsSpent;
    private int _upgradeVisitCoins = -1, _upgradeVisitLevel;
    private double _lastLevelAt;

    public CampaignRunner(GameRuntime runtime, CampaignOptions options, Action<CampaignLine> onLine)
    {
        _runtime = runtime;
        _options = options;
        _onLine = onLine;
        _clock = new CampaignClock(runtime, options.Start ?? ClockStart(DateTime.Now));
        _hand = new PlayerHand(runtime, _clock);
        _bot = new KitchenBot(runtime, options.Skill);
        _chores = new MapChores(_hand);
    }

    private static PreferenceStore Prefs => GameRuntime.Current.Prefs;

    /// <summary>
    /// Now, or for a store a campaign already played on, the time it left the game when that is later: the simulated
    /// clock goes on from there, so the hearts' and videos' waits read as they were left.
    /// </summary>
    private static DateTime ClockStart(DateTime now) =>
        Prefs.HasKey(PrefKeys.DateOfExit)
        && DateTime.TryParseExact(Prefs.GetString(PrefKeys.DateOfExit), "o", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var exit)
        && exit.ToLocalTime() > now
            ? exit.ToLocalTime()
            : now;

    public CampaignSummary Run()
    {
        var real = Stopwatch.StartNew();
        bool finished = false;
        string? stopReason = null;
        int coins0 = 0, gems0 = 0;
        try
        {
            Launch();
            (coins0, gems0) = (GameConstan.GetCoin(), GameConstan.GetGem());
            while (true)
            {
                if (Prefs.GetInt(PrefKeys.Levels, 1) > _options.LastLevel) { finished = true; break; }
                if (_attemptsOnLevel >= _options.MaxAttempts)
                {
                    stopReason = $"level {_level}: {_attemptsOnLevel} attempts without a win";
                    break;
                }
                if (_clock.Seconds - _clock.WaitedSeconds - _playSeconds - _lastLevelAt > ScreenLimitSeconds)
                    throw new CampaignStuck("no level started in ten minutes of screens");
                Turn();
            }
        }
        catch (CampaignStuck e)
        {
            stopReason = $"level {Math.Max(_level, Prefs.GetInt(PrefKeys.Levels, 1))}: {e.Message}";
        }
        if (_firstHard == null && _attemptsOnLevel > 3) _firstHard = _level;
        if (stopReason != null) Log.Warning("campaign stopped: " + stopReason);
        // The game is closed as a player closes it (the time it was left is stored on the simulated clock), then the
        // wall clock is the system's again.
        _runtime.Quit();
        WallClock.Reset();
        int coinsEarned = GameConstan.GetCoin() - coins0 + _coinsSpent;
        int gemsEarned = GameConstan.GetGem() - gems0 + _gemsSpent;
        return new CampaignSummary(true, _options.Skill.ToString(), _runtime.Random.Seed, _finishedLevels, _attempts,
            Minutes(_playSeconds), Minutes(_clock.WaitedSeconds), coinsEarned, _coinsSpent, gemsEarned, _gemsSpent, _firstHard,
            finished, stopReason, Math.Round(real.Elapsed.TotalSeconds, 2));
    }

    private static double Minutes(double seconds) => Math.Round(seconds / 60.0, 2);

    /// <summary>From the start-up scene to the map, through the menu's Play.</summary>
    private void Launch()
    {
        SceneManager.LoadScene(0);
        _hand.Expect(() => GameObject.Find("Canvas/Play") != null && _hand.Scene == 1, 20f, "the main menu");
        _hand.Run(1.1f);
        _hand.Tap(GameObject.Find("Canvas/Play")!);
        _hand.Expect(() => _hand.Scene == GameConstan.id_scene_map && LoadData.instance != null, 20f, "the map");
    }

    /// <summary>One look at the screen and what the player does about it.</summary>
    private void Turn()
    {
        switch (_hand.Scene)
        {
            case GameConstan.id_scene_map: MapTurn(); break;
            case GameConstan.id_scene_upgrade or GameConstan.id_scene_upgrade_1: UpgradeTurn(); break;
            case GameConstan.id_scene_gameplay or GameConstan.id_scene_gameplay_1: PlayLevel(); break;
            default: _hand.Run(0.25f); break;
        }
    }

    // ---- the map ----

    private static LevelScreen? Popup => LevelScreen.instance is { IsDestroyed: false } p && p.IsShowing ? p : null;

    private void MapTurn()
    {
        _hand.Run(0.4f);
        if (_hand.Scene != GameConstan.id_scene_map) return;
        if (AnswerMapTour()) return;
        var popup = Popup;
        if (popup == null)
        {
            _chores.ClaimMissions();
            _chores.WatchFreeOffer();
            _chores.WatchFreeVideo();
            WaitForHearts();
            int current = Math.Min(Prefs.GetInt(PrefKeys.Levels, 1), GameConstan.levelLast);
            var button = MapReach.LevelButton(current) ?? throw new CampaignStuck($"level {current}'s button on the map");
            _hand.Tap(button, 1.2f);
            return;
        }
        // The popup has slid in; the tour's steps for it come a little later.
        _hand.Run(1.0f);
        if (AnswerMapTour()) return;
        if (Popup is not { } shown) return;
        int level = PopupLevel(shown);
        BeginAttempt(level);
        if (shown.buttonUpgrade is { ActiveInHierarchy: true } upgrade && WantsUpgradeVisit(level))
        {
            _hand.Tap(upgrade, 0.5f);
            return;
        }
        ChooseBoosts();
        _hand.Tap(shown.playButton!, 0.5f);
    }

    private static int PopupLevel(LevelScreen popup)
    {
        string caption = popup.txtLevel?.Value ?? "";
        return int.TryParse(caption.AsSpan(caption.LastIndexOf(' ') + 1), NumberStyles.Integer, CultureInfo.InvariantCulture, out int level)
            ? level
            : throw new CampaignStuck("a level number on the level popup");
    }

    /// <summary>Taps what a shown step of the map tour points at; true when it did.</summary>
    private bool AnswerMapTour()
    {
        var tour = TutorialMap.instance;
        if (tour == null || tour.IsDestroyed || !tour.GameObject.ActiveInHierarchy) return false;
        var step = TourAnswer.Shown(tour.Tutorial);
        if (step == null || TourAnswer.Target(step) is not { } target) return false;
        _hand.Tap(target, 0.4f);
        return true;
    }

    /// <summary>A new level, or the next try at the same one: the note of what comes before it starts afresh.</summary>
    private void BeginAttempt(int level)
    {
        if (_attempt is { Level: -1 } pending) pending.Level = level;
        if (_attempt != null && _attempt.Level == level) return;
        if (level != _level)
        {
            _level = level;
            _attemptsOnLevel = 0;
            _lossesOnLevel = 0;
        }
        _attempt = new LevelAttempt { Level = level };
    }

    /// <summary>Out of hearts: the clock moves on a minute at a time until the map's timer gives one back.</summary>
    private void WaitForHearts()
    {
        double from = _clock.WaitedSeconds;
        for (int minutes = 0; GameConstan.GetHeart() <= 0; minutes++)
        {
            if (minutes > 24 * 60) throw new CampaignStuck("a heart after a day of waiting");
            _clock.Wait(TimeSpan.FromMinutes(1));
            _hand.Run(0.1f);
        }
        double waited = _clock.WaitedSeconds - from;
        if (waited > 0) Pending.WaitSeconds += waited;
    }

    /// <summary>What is noted before the next attempt, begun when the map first needs it.</summary>
    private LevelAttempt Pending => _attempt ??= new LevelAttempt();

    private bool WantsUpgradeVisit(int level) =>
        GameConstan.GetCoin() != _upgradeVisitCoins || level != _upgradeVisitLevel;

    private void ChooseBoosts()
    {
        if (!_policy.Stuck(_lossesOnLevel)) return;
        if (_policy.BoostToBuy(_lossesOnLevel, GameConstan.GetGem()) is int buy && BoostSelector.Showing(buy) is { } badge
            && badge.btnBuyBoost is { ActiveInHierarchy: true } buyButton)
        {
            int gems = GameConstan.GetGem();
            _hand.Tap(buyButton, 0.4f);
            if (badge.popUpBuyBoost is { ActiveInHierarchy: true } popup && PlayerHand.Shown(popup, "Yes") is { } yes)
                _hand.Tap(yes, 0.4f);
            _gemsSpent += Math.Max(0, gems - GameConstan.GetGem());
        }
        for (int b = 1; b <= 3; b++)
        {
            if (BoostSelector.Showing(b) is not { } selector || Boosts.On(b) || Boosts.Count(b) == 0) continue;
            if (selector.imageLock is { ActiveSelf: true }) continue;
            _hand.Tap(selector.GameObject, 0.1f);
        }
    }

    // ---- the upgrade screens ----

    private void UpgradeTurn()
    {
        _hand.Run(0.4f);
        if (_hand.Scene is not (GameConstan.id_scene_upgrade or GameConstan.id_scene_upgrade_1)) return;
        var items = GameObject.Find("Canvas/Items")?.GetComponentsInChildren<UpgradeItem>() ?? [];
        var levels = items.Select(i => i.CurrentLevel).ToArray();
        int coins = GameConstan.GetCoin(), gems = GameConstan.GetGem();

        var tour = TutorialUpgrade.instance;
        if (tour is { IsDestroyed: false } && tour.GameObject.ActiveInHierarchy && TourAnswer.Shown(tour.Tutorial) is { } step)
        {
            if (TourAnswer.Target(step) is { } target) _hand.Tap(target, 0.4f);
        }
        else if (_policy.NextUpgrade(items, coins, gems) is { } item)
        {
            _hand.Tap(item.Transform.Find("Card")!.GameObject, 0.3f);
            if (item.infoProduct is { } info && PlayerHand.Shown(info.GameObject, "Buy") is { } buy) _hand.Tap(buy, 0.5f);
        }
        else
        {
            var back = GameObject.Find("Canvas") is { } canvas ? PlayerHand.Shown(canvas, "Back") : null;
            // Nothing more to buy with this purse: no new visit until it changes.
            _upgradeVisitCoins = coins;
            _upgradeVisitLevel = GameSetting.Num_Levels;
            _hand.Tap(back ?? throw new CampaignStuck("the upgrade screen's BACK"), 0.5f);
            return;
        }
        for (int i = 0; i < items.Length; i++)
            if (items[i].CurrentLevel > levels[i]) Pending.Upgrades.Add(items[i].Key + " " + items[i].CurrentLevel.ToString(CultureInfo.InvariantCulture));
        _coinsSpent += Math.Max(0, coins - GameConstan.GetCoin());
        _gemsSpent += Math.Max(0, gems - GameConstan.GetGem());
    }

    // ---- a level ----

    private void PlayLevel()
    {
        _hand.Expect(() => GameManage.instance is { IsDestroyed: false }, 10f, "the kitchen");
        // A level started through a tour's own Play never showed its number to the runner: what was noted is its.
        var attempt = _attempt is { } a && (a.Level == GameSetting.Num_Levels || a.Level == -1) ? a : new LevelAttempt();
        attempt.Level = GameSetting.Num_Levels;
        _attempt = null;
        if (attempt.Level != _level)
        {
            _level = attempt.Level;
            _attemptsOnLevel = 0;
            _lossesOnLevel = 0;
        }
        // The purse as the level starts: what it pays is banked on the way out.
        attempt.CoinsBefore = GameConstan.GetCoin();
        attempt.GemsBefore = GameConstan.GetGem();
        for (int b = 1; b <= 3; b++)
            if (Boosts.On(b)) attempt.Boosts.Add(Boosts.Name(b));
        double start = _clock.Seconds;
        string? end = null;
        while (end == null)
        {
            if (_clock.Seconds - start > LevelSimulation.LimitSeconds) throw new CampaignStuck("the end of the level");
            _clock.Step();
            var manage = GameManage.instance;
            if (manage == null || manage.IsDestroyed) continue;
            end = LevelSimulation.EndOf(manage);
            if (end == null) _bot.Tick();
        }
        var m = GameManage.instance!;
        attempt.Result = end == "won" ? "won" : "lost";
        if (end == "won") attempt.Stars = m._gameWin.GetComponent<GameWin>()!.star;
        LeaveEndScreens(m, end);
        attempt.PlaySeconds = _clock.Seconds - start;
        Record(attempt);
    }

    private void LeaveEndScreens(GameManage m, string end)
    {
        if (end == "offer")
        {
            var offer = m._CusBuy.ActiveSelf ? m._CusBuy : m._CusBuyTime;
            _hand.Run(0.3f);
            _hand.Tap(PlayerHand.Shown(offer, "Decline") ?? throw new CampaignStuck("the second chance's No thanks"), 0.3f);
            end = "lost";
        }
        if (end == "lost")
        {
            _hand.Expect(() => PlayerHand.Shown(m._gameLose, "Map") != null, 15f, "the lost screen's Map");
            _hand.Tap(PlayerHand.Shown(m._gameLose, "Map")!, 0.3f);
        }
        else
        {
            var win = m._gameWin.GetComponent<GameWin>()!;
            _hand.Expect(() => win.btnGreat.ActiveInHierarchy, 15f, "the win screen's continue");
            _hand.Tap(win.btnGreat, 0.3f);
        }
        for (float t = 0; _hand.Scene != GameConstan.id_scene_map; t += 0.25f)
        {
            if (t > 60f) throw new CampaignStuck("the map after the level");
            if (!AnswerEndPopup(m)) _hand.Run(0.25f);
        }
    }

    /// <summary>The popups on the way from a level to the map, each answered as a player who buys nothing.</summary>
    private bool AnswerEndPopup(GameManage m)
    {
        if (m.IsDestroyed) return false;
        foreach (var c in m.GetComponentsInChildren<Congratualation>())
            if (c.btnGreat is { } great && great.GameObject.ActiveInHierarchy) { _hand.Tap(great.GameObject, 0.3f); return true; }
        foreach (var r in m.GetComponentsInChildren<RatingManager>())
            if (r.btnLater is { } later && later.GameObject.ActiveInHierarchy) { _hand.Tap(later.GameObject, 0.3f); return true; }
        if (m.PopupStarterPack is { ActiveInHierarchy: true } pack && PlayerHand.Shown(pack, "Close") is { } close)
        {
            _hand.Tap(close, 0.3f);
            return true;
        }
        return false;
    }

    private void Record(LevelAttempt a)
    {
        _attempts++;
        _attemptsOnLevel++;
        _playSeconds += a.PlaySeconds;
        _lastLevelAt = _clock.Seconds - _clock.WaitedSeconds - _playSeconds;
        if (a.Result == "won")
        {
            _finishedLevels++;
            if (_attemptsOnLevel > 3 && _firstHard == null) _firstHard = a.Level;
        }
        else _lossesOnLevel++;
        var line = new CampaignLine(a.Level, _attemptsOnLevel, a.Result, a.Stars, a.CoinsBefore, GameConstan.GetCoin(), a.GemsBefore,
            GameConstan.GetGem(), a.Upgrades.ToArray(), a.Boosts.ToArray(), GameConstan.GetHeart(), Minutes(a.PlaySeconds), Minutes(a.WaitSeconds));
        if (a.Result == "won")
        {
            _attemptsOnLevel = 0;
            _lossesOnLevel = 0;
        }
        Log.Info($"campaign: level {line.level}, attempt {line.attempt}: {line.result}, {line.stars} stars, {line.coinsAfter} coins, {line.hearts} hearts");
        _onLine(line);
    }
}
