using System.Collections;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// The stored-data version check of the start-up screen. A store without this build's marker is emptied once,
/// so a first launch and an update from a build without the marker both start clean.
/// </summary>
public sealed class EasyDownloaderExample : Behaviour
{
    public const string str_Reset_All = "TESTDATA_QEX_version_29_08_2019_lock_ver_103_test";
    public const string str_unlock_level = "TESTDATA_QEX_unlock_level";
    /// <summary>The value both markers hold.</summary>
    public const int markerValue = 29082019;
    /// <summary>Coins a test build starts with.</summary>
    public const int testCoins = 999999;
    public const int testGems = 9999;
    public const int testLevels = 70;

    public const string root_database_url = "https://stovetide.example/data/Stovetide.sqlite";
    public const string unlock_level_database_url = "https://stovetide.example/data/Stovetide_unlock.sqlite";

    public string fileUrlForDownload_root = root_database_url;
    public string fileUrlForDownload_unlock_level = unlock_level_database_url;
    /// <summary>The address this start selected.</summary>
    public string fileUrlForDownload = root_database_url;
    public bool isDownloadDataBase;
    public Text? loadingTxt;
    /// <summary>A test build: every level open and a full purse on the first launch.</summary>
    public bool test;
    /// <summary>Info lines on the console too, as --verbose does; off by default (the log file always has them).</summary>
    public bool showLog;

    protected override void OnEnable()
    {
        if (showLog) Log.MinimumConsoleLevel = LogLevel.Info;
        var prefs = GameRuntime.Current.Prefs;
        if (!prefs.HasKey(str_Reset_All))
        {
            prefs.DeleteAll();
            prefs.SetInt(str_Reset_All, markerValue);
            prefs.Save();
            // Tables loaded before the check had their saved copies in the store just emptied: copy them in again.
            var db = DatabaseManager.m_Instance;
            if (db.IsAlive() && db!.IsLoaded) db.GetData();
        }
        if (prefs.HasKey(str_unlock_level)) return;
        prefs.SetInt(str_unlock_level, markerValue);
        prefs.Save();
        if (test)
        {
            fileUrlForDownload = fileUrlForDownload_unlock_level;
            prefs.SetInt(PrefKeys.Levels, testLevels);
            if (!prefs.HasKey(PrefKeys.PlayerCoins))
            {
                prefs.SetInt(PrefKeys.PlayerCoins, testCoins);
                prefs.Save();
            }
            if (!prefs.HasKey(PrefKeys.PlayerGems))
            {
                prefs.SetInt(PrefKeys.PlayerGems, testGems);
                prefs.Save();
            }
        }
        else fileUrlForDownload = fileUrlForDownload_root;
    }

    protected override void Start()
    {
        isDownloadDataBase = true;
        StartCoroutine(GoToMenu());
    }

    protected override void Update() => LoadingScene.Pulse(loadingTxt);

    private IEnumerator GoToMenu()
    {
        yield return new WaitForSeconds(1f);
        LoadingScene.LoadMainMenu();
    }
}
