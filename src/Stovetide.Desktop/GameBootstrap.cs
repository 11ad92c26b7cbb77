using Stovetide.Engine;
using Stovetide.Game;

namespace Stovetide.Desktop;

/// <summary>The seam between the host and the game: registers every scene by build index.</summary>
internal static class GameBootstrap
{
    public const int StartupScene = 0;

    public static void RegisterScenes(SceneDirector scenes) => GameScenes.Register(scenes);

    /// <summary>For a window: registers the scenes and lets the back command (Esc) reach the game.</summary>
    public static void Attach(GameRuntime runtime)
    {
        RegisterScenes(runtime.Scenes);
        EscapeKey.Attach(runtime);
    }

    /// <summary>Opening a scene or a level directly first dresses the kitchen as the player owns it, as the menu does at start-up.</summary>
    public static void BeforeDirectScene() => SetData.InitValue();

    /// <summary>Stores the command line's preferences before anything reads them: an int when the value reads as one, else text.</summary>
    public static void StorePreferences(PreferenceStore prefs, IReadOnlyList<KeyValuePair<string, string>> sets)
    {
        if (sets.Count == 0) return;
        foreach (var (key, value) in sets)
        {
            if (int.TryParse(value, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out int n))
                prefs.SetInt(key, n);
            else prefs.SetString(key, value);
        }
        prefs.Save();
    }

    /// <summary>The data folder's cache of painted art and synthesised sound, for this build of the game.</summary>
    public static ContentCache? OpenCache(GameRuntime runtime) =>
        // A data folder that cannot be written has already been said once; the cache does without it quietly.
        runtime.App.DataFolderProblem != null ? null : ContentCache.Open(CacheRoot(runtime.App.PersistentDataPath), CacheCode);

    /// <summary>That cache for reading only, if this build has one yet, before the game has started (the data folder unchecked).</summary>
    public static ContentCache? ExistingCache(string? dataDir) => ContentCache.Existing(CacheRoot(ApplicationInfo.ResolveDataDir(dataDir)), CacheCode);

    private static string CacheRoot(string dataFolder) => Path.Combine(dataFolder, "cache");

    private static readonly System.Reflection.Assembly[] CacheCode = [typeof(ArtCatalogue).Assembly, typeof(Sprite).Assembly];

    /// <summary>
    /// Checks the tables and starts laying out the art and measuring the sounds in the background (scenes that need
    /// them wait for them); false, with the reason on stderr, when the game data is broken.
    /// </summary>
    public static bool Prepare()
    {
        try
        {
            GameContent.Warm();
            return true;
        }
        catch (GameDataException e)
        {
            Console.Error.WriteLine($"stovetide: cannot start: {e.Message}");
            return false;
        }
    }
}
