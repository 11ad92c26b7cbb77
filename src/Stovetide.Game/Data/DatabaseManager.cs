using System.Text.Json;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// Holds the six data tables for the whole run. Each shipped table is copied into the preference store once;
/// from then on the saved copy is read, so rows changed during play (a claimed mission) survive restarts.
/// </summary>
public sealed class DatabaseManager : Behaviour
{
    public const string pathGamePlay = "Data/GamePlay";
    public const string pathGamePlay_unlock = "Data/GamePlay_unlock";
    public const string pathFood = "Data/FOOD";
    public const string pathMISSION = "Data/MISSION";
    public const string pathTimeInitCus = "Data/TimeInitCus";
    public const string pathUpgrade = "Data/Upgrade";
    public const string pathUpgradeRestaurant2 = "Data/UpgradeRestaurant2";

    public const string str_GamePlay = "GamePlay";
    public const string str_FOOD = "FOOD";
    public const string str_MISSION = "MISSION";
    public const string str_TimeInitCus = "TimeInitCus";
    public const string str_Upgrade = "Upgrade";
    public const string str_UpgradeRestaurant2 = "UpgradeRestaurant2";

    /// <summary>Prefix of the markers that say a table has been copied into the store.</summary>
    public const string VersionMarker = "Grillnook_Version_1";

    public static ref DatabaseManager? m_Instance => ref GameSession.Current.Data.DatabaseManager;

    /// <summary>Reads the levels table with every level unlocked.</summary>
    public bool test;

    public GamePlay[] gamePlayDatabase = [];
    public Food[] foodDatabase = [];
    public Mission[] missionDatabase = [];

    /// <summary>The missions' rows as stored text; made once, called by whichever thread writes the preferences.</summary>
    internal Func<string> MissionsText => _missionsText ??= () => JsonHelper.ToJson(missionDatabase);
    private Func<string>? _missionsText;
    public TimeInitCus[] timeInitCusDatabase = [];
    public Upgrade[] ugradeDatabase = [];
    public Upgrade[] ugradeRestaurant2Database = [];

    private bool _loaded;

    public bool IsLoaded => _loaded;

    protected override void Awake()
    {
        if (m_Instance.IsAlive() && m_Instance != this)
        {
            Destroy(GameObject);
            return;
        }
        m_Instance = this;
        DontDestroyOnLoad(GameObject);
    }

    protected override void Start()
    {
        if (m_Instance != this || _loaded) return;
        try { GetData(); }
        catch (GameDataException e)
        {
            Log.Error($"Stovetide cannot start: {e.Message}");
            Application.Quit();
        }
    }

    /// <summary>The loaded tables, creating the holder and loading them when no scene has done so yet (a level started directly, a tool).</summary>
    /// <exception cref="GameDataException">A table is missing or does not read.</exception>
    public static DatabaseManager EnsureLoaded()
    {
        if (!m_Instance.IsAlive())
            new GameObject("DatabaseManager").AddComponent<DatabaseManager>();
        var db = m_Instance!;
        if (!db._loaded) db.GetData();
        return db;
    }

    /// <exception cref="GameDataException">A table is missing or does not read.</exception>
    public void GetData()
    {
        StoreUpkeep.Run(GameRuntime.Current.Prefs);
        gamePlayDatabase = LoadData<GamePlay>(test ? pathGamePlay_unlock : pathGamePlay, str_GamePlay, true);
        foodDatabase = LoadData<Food>(pathFood, str_FOOD, true);
        missionDatabase = LoadData<Mission>(pathMISSION, str_MISSION, true);
        timeInitCusDatabase = LoadData<TimeInitCus>(pathTimeInitCus, str_TimeInitCus, true);
        ugradeDatabase = LoadData<Upgrade>(pathUpgrade, str_Upgrade, true);
        ugradeRestaurant2Database = LoadData<Upgrade>(pathUpgradeRestaurant2, str_UpgradeRestaurant2, true);
        // The tables copied in on a first start go to disk in one write.
        GameRuntime.Current.Prefs.Save();
        _loaded = true;
    }

    /// <summary>
    /// The rows of a table. With <paramref name="savePlayerPref"/> the shipped text is copied under
    /// <paramref name="nameData"/> the first time (into the store; <see cref="GetData"/> saves it), and the saved copy is
    /// read from then on.
    /// </summary>
    /// <exception cref="GameDataException">The shipped table is missing or does not read.</exception>
    public T[] LoadData<T>(string stPath, string nameData, bool savePlayerPref = false)
    {
        if (!savePlayerPref) return ReadShipped<T>(stPath).rows;

        var prefs = GameRuntime.Current.Prefs;
        string marker = VersionMarker + nameData;
        if (prefs.GetInt(marker, 0) != 0)
        {
            // A damaged copy would stop every later start, or be read instead of the shipped table for ever; the
            // shipped table is the way back.
            string? problem;
            try
            {
                var saved = JsonHelper.FromWholeJson<T>(prefs.GetString(nameData, ""));
                problem = SavedTableCheck.Problem(saved, () => ReadShipped<T>(stPath).rows);
                if (problem == null) return saved;
            }
            catch (JsonException e) { problem = $"it does not read: {e.Message}"; }
            Log.Warning($"The saved copy \"{nameData}\" cannot be used ({problem}); copying {stPath} again.");
        }

        var (text, rows) = ReadShipped<T>(stPath);
        prefs.SetInt(marker, 1);
        prefs.SetString(nameData, text);
        return rows;
    }

    /// <summary>Stores the rows as the saved copy under <paramref name="nameData"/>, and saves.</summary>
    public void SaveData<T>(T[] dt, string nameData)
    {
        var prefs = GameRuntime.Current.Prefs;
        prefs.SetString(nameData, JsonHelper.ToJson(dt));
        prefs.Save();
    }

    private static (string text, T[] rows) ReadShipped<T>(string stPath)
    {
        var resources = GameRuntime.Current.Resources;
        string file = Path.Combine(resources.Root, stPath + ".json");
        string? text = resources.Load(stPath);
        if (text == null) throw Fail(stPath, $"the file {file} is missing.");
        try { return (text, JsonHelper.FromJson<T>(text)); }
        catch (JsonException e) { throw Fail(stPath, $"{file} does not read: {e.Message}", e); }
    }

    private static GameDataException Fail(string stPath, string problem, Exception? inner = null)
    {
        var e = new GameDataException(stPath, problem, inner);
        Log.Error(e.Message);
        return e;
    }
}
