using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>Starts the ad service on the main menu and tells it when the game is paused or resumed.</summary>
public sealed class MyAppStart : Behaviour
{
    /// <summary>The ad service's application key.</summary>
    public const string appKey = "5f7c2e1a";
    /// <summary>A fixed demo user; kept for the service, passed nowhere.</summary>
    public const string uniqueUserId = "demoUserUnity";

    protected override void Start()
    {
        Log.Info("MyAppStart Start called");
        AdsC.StartService(appKey);
    }

    protected override void OnApplicationPause(bool paused) => Log.Info("MyAppStart OnApplicationPause = " + paused);
}
