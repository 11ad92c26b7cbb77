using System.Diagnostics;
using System.Net.NetworkInformation;

namespace Stovetide.Engine;

public enum NetworkReachability { NotReachable, ReachableViaLocalAreaNetwork }

/// <summary>Facts about the running application: version, folders, platform, network, and a few requests to the desktop.</summary>
public sealed class ApplicationInfo
{
    private readonly RuntimeOptions _options;

    internal ApplicationInfo(RuntimeOptions options)
    {
        _options = options;
        PersistentDataPath = ResolveDataDir(options.DataDir);
        DataPath = options.ContentRoot ?? Path.Combine(AppContext.BaseDirectory, "content");
    }

    public string Version => _options.Version;
    /// <summary>Where the shipped content lives.</summary>
    public string DataPath { get; }
    /// <summary>Where preferences, caches and logs live.</summary>
    public string PersistentDataPath { get; }
    /// <summary>Why nothing can be written in <see cref="PersistentDataPath"/> (already said once); null when it can.</summary>
    public string? DataFolderProblem { get; internal set; }
    public string Platform => OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Linux";
    public int TargetFrameRate { get; set; } = 60;
    public bool IsQuitRequested { get; private set; }

    /// <summary>Called with each address the game asks to open; the default starts the desktop's handler.</summary>
    public Action<string> UrlOpener { get; set; } = OpenWithDesktop;

    /// <summary>
    /// Looks for the network when not offline; the default asks the machine's interfaces. A scripted run that must
    /// not depend on the machine it runs on puts a fixed answer here.
    /// </summary>
    public Func<bool> NetworkProbe { get; set; } = AnyInterfaceUp;

    /// <summary>Whether the network can be reached: never with --offline, otherwise what the probe says.</summary>
    public NetworkReachability InternetReachability =>
        !_options.Offline && NetworkProbe() ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;

    private static bool AnyInterfaceUp()
    {
        try
        {
            foreach (var ni in NetworkInterface.GetAllNetworkInterfaces())
                if (ni.OperationalStatus == OperationalStatus.Up && ni.NetworkInterfaceType != NetworkInterfaceType.Loopback)
                    return true;
        }
        catch (NetworkInformationException) { }
        return false;
    }

    public void OpenURL(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https" or "mailto"))
        {
            Log.Warning($"Not opening '{url}': only web and mail addresses are opened.");
            return;
        }
        Log.Info($"Open URL {uri.AbsoluteUri}");
        UrlOpener(uri.AbsoluteUri);
    }

    public void Quit() => IsQuitRequested = true;

    private static void OpenWithDesktop(string url)
    {
        try
        {
            var psi = OperatingSystem.IsWindows()
                ? new ProcessStartInfo(url) { UseShellExecute = true }
                : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false, ArgumentList = { url } };
            Process.Start(psi)?.Dispose();
        }
        catch (Exception e) { Log.Warning($"Could not open {url}: {e.Message}"); }
    }

    /// <summary>The data folder: an explicit one, then STOVETIDE_DATA_DIR, then the platform's user data folder.</summary>
    public static string ResolveDataDir(string? explicitDir)
    {
        if (!string.IsNullOrWhiteSpace(explicitDir)) return Path.GetFullPath(explicitDir);
        var env = Environment.GetEnvironmentVariable("STOVETIDE_DATA_DIR");
        if (!string.IsNullOrWhiteSpace(env)) return Path.GetFullPath(env);
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Stovetide");
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var baseDir = !string.IsNullOrWhiteSpace(xdg) ? xdg : Path.Combine(home, ".local", "share");
        return Path.Combine(baseDir, "Stovetide");
    }
}

/// <summary>Static view of the application facts.</summary>
public static class Application
{
    private static ApplicationInfo A => GameRuntime.Current.App;
    public static string Version => A.Version;
    public static string DataPath => A.DataPath;
    public static string PersistentDataPath => A.PersistentDataPath;
    public static string Platform => A.Platform;
    public static NetworkReachability InternetReachability => A.InternetReachability;
    public static int TargetFrameRate { get => A.TargetFrameRate; set => A.TargetFrameRate = value; }
    public static void OpenURL(string url) => A.OpenURL(url);
    public static void Quit() => A.Quit();
}
