using Stovetide.Desktop.Scenes;
using Stovetide.Engine;

namespace Stovetide.Desktop;

/// <summary>The seam between the host and the game: registers every scene by build index.</summary>
internal static class GameBootstrap
{
    public const int StartupScene = 0;

    public static void RegisterScenes(SceneDirector scenes)
    {
        scenes.Register(StartupScene, StartScreen.SceneName, StartScreen.Build);
    }
}
