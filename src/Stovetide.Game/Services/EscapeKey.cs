using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// Esc, one step back at a time: presses the topmost active <see cref="EscapeButton"/>, unless an
/// <see cref="EscapeBlocker"/> is up. Scenes join by marking their buttons; this class knows no scene.
/// </summary>
public static class EscapeKey
{
    private static readonly DrawOrder Order = new();

    /// <summary>Lets the runtime's back command (Esc in the window) reach the game.</summary>
    public static void Attach(GameRuntime runtime) => runtime.Events.Back += OnBack;

    private static void OnBack() => Press();

    /// <summary>What Esc does now; the button it pressed, or null when it did nothing.</summary>
    public static EscapeButton? Press()
    {
        if (Blocked()) return null;
        var target = Topmost();
        if (target == null) return null;
        Log.Info($"Esc: {target.GameObject.Name}");
        return target.Press() ? target : null;
    }

    /// <summary>True while a blocker is up: a transition, the goal card, a tour step, a choice made by a click.</summary>
    public static bool Blocked()
    {
        var scenes = GameRuntime.Current.Scenes;
        return AnyActive(scenes.ActiveScene) || AnyActive(scenes.Persistent);
    }

    private static bool AnyActive(Scene scene)
    {
        for (int i = 0; i < scene.RootCount; i++)
        {
            var root = scene.GetRoot(i);
            if (!root.ActiveSelf) continue;
            foreach (var b in root.GetComponentsInChildren<EscapeBlocker>())
                if (b.IsActiveAndEnabled) return true;
        }
        return false;
    }

    /// <summary>The escape button drawn on top, else one without a picture of its own.</summary>
    public static EscapeButton? Topmost()
    {
        var scenes = GameRuntime.Current.Scenes;
        Order.Rebuild(scenes);
        for (int i = Order.Count - 1; i >= 0; i--)
        {
            var marker = Order[i].GameObject.GetComponent<EscapeButton>();
            if (marker != null && marker.IsActiveAndEnabled) return marker;
        }
        foreach (var scene in (ReadOnlySpan<Scene>)[scenes.ActiveScene, scenes.Persistent])
        {
            for (int i = 0; i < scene.RootCount; i++)
            {
                foreach (var f in scene.GetRoot(i).GetComponentsInChildren<EscapeButton>())
                    if (f.IsActiveAndEnabled && f.GetComponent<Graphic>() == null) return f;
            }
        }
        return null;
    }
}
