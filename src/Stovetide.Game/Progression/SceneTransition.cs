using System.Numerics;
using System.Collections;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// The move from one screen to another: a loading overlay over the screen, a wait, then the new scene.
/// Every screen with a way out calls this from its own <c>loadingDay</c>.
/// </summary>
public static class SceneTransition
{
    /// <summary>
    /// Starts the timed load on <paramref name="screen"/> and shows an overlay: <paramref name="loadingScene"/> when the
    /// screen has one placed, otherwise a copy of the catalogue's loading template under <paramref name="transform"/>.
    /// <paramref name="timeLoad"/>, when given, is how long the copy's fill bar takes.
    /// Returns the running routine, or null when the scene is not part of this build (nothing changes then).
    /// </summary>
    public static Coroutine? loadingDay(Behaviour screen, Transform transform, int timeAnimation, int nextScene,
        GameObject? loadingScene = null, float? timeLoad = null)
    {
        if (!CanLoad(nextScene)) return null;
        var routine = screen.StartCoroutine(LoadNewScene(timeAnimation, nextScene));
        if (loadingScene != null)
        {
            loadingScene.SetActive(true);
            var placed = AnimationOf(loadingScene);
            if (placed != null)
            {
                placed.timeLoad = 5f;
                placed.Animation();
            }
            return routine;
        }
        var overlay = EngineObject.Instantiate(LoadingOverlay.Template(), transform);
        overlay.Transform.LocalPosition = Vector3.Zero;
        overlay.Transform.LocalScale = Vector3.One;
        var anim = AnimationOf(overlay);
        if (anim != null)
        {
            if (timeLoad is { } t) anim.timeLoad = t;
            anim.Animation();
        }
        return routine;
    }

    /// <summary>Waits <paramref name="time"/> seconds, then loads scene <paramref name="idScene"/> asynchronously and waits for it.</summary>
    public static IEnumerator LoadNewScene(int time, int idScene)
    {
        yield return new WaitForSeconds(time);
        if (!CanLoad(idScene)) yield break;
        var op = SceneManager.LoadSceneAsync(idScene);
        while (!op.IsDone) yield return null;
    }

    /// <summary>The overlay's animated part, on its child "Loading/Animlogo".</summary>
    public static LoadingAnimation? AnimationOf(GameObject overlay) =>
        overlay.Transform.Find("Loading/Animlogo")?.GameObject.GetComponent<LoadingAnimation>();

    private static bool CanLoad(int idScene)
    {
        if (GameRuntime.Current.Scenes.IsRegistered(idScene)) return true;
        // A screen that is not in this build yet: say so and stay where we are rather than stop the game.
        Log.Warning($"Scene {idScene} is not part of this build; staying on the current screen.");
        return false;
    }
}
