using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>The stored data's state in one game: the live table holders, the store already put right, the hearts' last period.</summary>
internal sealed class DataState
{
    public PreferenceStore? upkeepDone;
    public DatabaseManager? DatabaseManager;
    public bool timeSaid;
    public DataManager? DataManager;
    // Hearts
    public bool heartNotificationDue;
    public DateTime heartPeriodEnd;
    public float heartPeriodLength;
}
