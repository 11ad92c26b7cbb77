namespace Stovetide.Game;

/// <summary>Where the game's analytics events go. Screens call <see cref="HandleAnalytics"/>; this is what stands behind it.</summary>
public interface IAnalytics
{
    void LogEvent(string eventName, string? parameterName, float value);
}
