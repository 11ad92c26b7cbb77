/*
 * Forwards static calls to the scene director of GameRuntime.Current, which is looked up on each
 * call; the director decides when a load happens and rejects unregistered scenes.
 */
namespace Stovetide.Engine;

/// <summary>Scene loading by build index or name.</summary>
public static class SceneManager
{
    private static SceneDirector D => GameRuntime.Current.Scenes;

    public static Scene GetActiveScene() => D.ActiveScene;
    public static void LoadScene(int buildIndex) => D.Load(buildIndex);
    public static void LoadScene(string name) => D.Load(name);
    public static AsyncOperation LoadSceneAsync(int buildIndex) => D.LoadAsync(buildIndex);
    public static AsyncOperation LoadSceneAsync(string name) => D.LoadAsync(name);
}
