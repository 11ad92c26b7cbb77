using Stovetide.Desktop.Scenes;
using Stovetide.Engine;
using Stovetide.Game;

namespace Stovetide.Desktop;

/// <summary>The seam between the host and the game: registers every scene by build index.</summary>
internal static class GameBootstrap
{
    public const int StartupScene = 0;

    public static void RegisterScenes(SceneDirector scenes)
    {
        scenes.Register(StartupScene, StartScreen.SceneName, StartScreen.Build);
        // The game's own builders take their build indices, replacing the start screen once the game has one.
        GameScenes.Register(scenes);
    }

    /// <summary>Loads the tables, paints the art and renders the sounds; false (with the reason on stderr) when the game data is broken.</summary>
    public static bool Prepare()
    {
        try
        {
            GameContent.EnsureLoaded();
            return true;
        }
        catch (GameDataException e)
        {
            Console.Error.WriteLine($"stovetide: cannot start: {e.Message}");
            return false;
        }
    }
}
