namespace Stovetide.Game;

/// <summary>Whether the analytics service has what it needs to run.</summary>
public enum DependencyStatus
{
    /// <summary>Not checked yet.</summary>
    Unknown,
    Available,
    UnavailableMissing,
    UnavailableOther,
}

/// <summary>Where the game's analytics events go. Screens call <see cref="HandleAnalytics"/>; this is what stands behind it.</summary>
public interface IAnalytics
{
    void LogEvent(string eventName, string? parameterName, float value);
    DependencyStatus CheckDependencies();
    /// <summary>Tries to put right what <see cref="CheckDependencies"/> found missing; safe to run off the main thread.</summary>
    void FixDependencies();
    void SetCollectionEnabled(bool enabled);
    void SetUserProperty(string name, string value);
    void SetUserId(string id);
    void SetCurrentScreen(string screenName, string screenClass);
}
