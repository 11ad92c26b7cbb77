namespace Stovetide.Game;

/// <summary>Where the ad paths report their analytics events; the analytics service plugs in here.</summary>
public interface IEventLog
{
    void LogEventWithFloat(string name, string parameter, float value);
}
