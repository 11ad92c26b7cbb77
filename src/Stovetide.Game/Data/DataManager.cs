using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>Holds the art and audio catalogue for the whole run. The first one loaded wins; later copies remove themselves.</summary>
public sealed class DataManager : Behaviour
{
    public static ref DataManager? instance => ref GameSession.Current.Data.DataManager;

    public DataResources data;
    /// <summary>Selects the test variants at start-up.</summary>
    public bool test;

    protected override void Awake()
    {
        SingleInstance.Claim(ref instance, this);
    }
}
