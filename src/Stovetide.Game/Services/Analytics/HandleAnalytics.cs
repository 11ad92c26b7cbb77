using System.Globalization;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// The game's one way to send an analytics event. Made at start-up and kept for the run; with none live (a screen
/// built alone in a test) an event still lands in the file.
/// </summary>
public sealed class HandleAnalytics : Behaviour
{
    public const string ParamClick = "CLICK";
    public const string ParamAdClick = "Click";
    /// <summary>The standard sign-up-method user property and what it is set to.</summary>
    public const string UserPropertySignUpMethod = "sign_up_method", SignUpMethod = "Google";
    /// <summary>The analytics user id: one text for every install, so no player can be told apart by it.</summary>
    public const string UserId = "stovetide-player";

    /// <summary>The service's readiness; unknown until the first check.</summary>
    public DependencyStatus dependencyStatus = DependencyStatus.Unknown;
    private Task? _fixing;

    public static ref HandleAnalytics? THIS => ref GameSession.Current.Services.Analytics;

    /// <summary>What the events are written to; the file in the data folder unless a test or another build sets one.</summary>
    public static IAnalytics Service
    {
        get => GameSession.Current.Services.AnalyticsService ??= new AnalyticsFile(Application.PersistentDataPath);
        set => GameSession.Current.Services.AnalyticsService = value;
    }

    protected override void Awake() => SingleInstance.Claim(ref THIS, this);

    protected override void OnDestroy()
    {
        if (THIS == this) THIS = null;
    }

    protected override void Start()
    {
        var service = Service;
        dependencyStatus = service.CheckDependencies();
        if (dependencyStatus == DependencyStatus.Available) { Initialize(); return; }
        _fixing = Task.Run(service.FixDependencies);
    }

    // The fix runs in the background; its end is taken up here, on the main thread.
    protected override void Update()
    {
        if (_fixing == null || !_fixing.IsCompleted) return;
        _fixing = null;
        dependencyStatus = Service.CheckDependencies();
        if (dependencyStatus == DependencyStatus.Available) Initialize();
        else Log.Error("Could not resolve all analytics dependencies: " + dependencyStatus);
    }

    /// <summary>True while the background fix of the dependencies is still running.</summary>
    public bool Fixing => _fixing != null;

    private static void Initialize()
    {
        var service = Service;
        service.SetCollectionEnabled(true);
        service.SetUserProperty(UserPropertySignUpMethod, SignUpMethod);
        service.SetUserId(UserId);
    }

    public static HandleAnalytics Ensure()
    {
        if (THIS.IsAlive()) return THIS!;
        return new GameObject("HandleAnalytics").AddComponent<HandleAnalytics>();
    }

    public static void LogEventWithFloat(string eventName, string parameterName, float value)
    {
        Service.LogEvent(eventName, parameterName, value);
        Log.Info("Analytics event " + eventName);
    }

    public static void LogEventWithString(string eventName) => Service.LogEvent(eventName, null, 1f);

    public static void LogCurrentScreen(string nameScreen, string screenClass = "main") => Service.SetCurrentScreen(nameScreen, screenClass);

    /// <summary>An event about a level: the name with the level number written with at least three digits.</summary>
    public static void LogLevelEvent(string prefix, int level) => LogEventWithFloat(LevelEventName(prefix, level), ParamClick, 1f);

    public static string LevelEventName(string prefix, int level) => prefix + level.ToString("D3", CultureInfo.InvariantCulture);
}
