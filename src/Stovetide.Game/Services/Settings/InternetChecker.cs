using System.Net.NetworkInformation;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>A quick look at whether the internet answers: a ping with 2 s to come back. It only writes a log line.</summary>
public sealed class InternetChecker : Behaviour
{
    public const bool allowCarrierDataNetwork = false;
    public string pingAddress = "8.8.8.8";
    public const float waitingTime = 2f;

    private Task<PingReply?>? _ping;
    private float _started;

    /// <summary>What the probe said: null while waiting.</summary>
    public bool? Reachable { get; private set; }

    protected override void Start()
    {
        var runtime = GameRuntime.Current;
        if (runtime.Options.Offline)
        {
            Done(false);
            return;
        }
        // Asking the machine's network interfaces and setting up the ping (the network stack's first use) are slow:
        // they run on a worker, not in the menu's first frame. No network, or a ping that cannot even be sent, reads
        // as no internet.
        var app = runtime.App;
        string address = pingAddress;
        _ping = Task.Run(async () => app.InternetReachability == NetworkReachability.ReachableViaLocalAreaNetwork
            ? await new Ping().SendPingAsync(address, (int)(waitingTime * 1000))
            : null);
        _started = Time.UnscaledElapsed;
    }

    protected override void Update()
    {
        if (_ping == null) return;
        if (_ping.IsCompleted)
        {
            Done(_ping.IsCompletedSuccessfully && _ping.Result is { Status: IPStatus.Success });
            return;
        }
        if (Time.UnscaledElapsed - _started >= waitingTime) Done(false);
    }

    private void Done(bool ok)
    {
        _ping = null;
        Reachable = ok;
        Log.Info(ok ? "Internet is available! ;)" : "No Internet :(");
    }
}
