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

    /// <summary>An event about a level: the name with the level number written with at least three digits.</summary>
    public static void LogLevelEvent(string prefix, int level) => LogEventWithFloat(LevelEventName(prefix, level), ParamClick, 1f);

    public static string LevelEventName(string prefix, int level) => prefix + level.ToString("D3", CultureInfo.InvariantCulture);
}
