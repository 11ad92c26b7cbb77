using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// What a guided tour's step asks the player to tap: its hint's own button (OK) when it has one, else the copy of
/// the real button that the step lets through; null when the step only waits for the game.
/// </summary>
public static class TourAnswer
{
    public static GameObject? Target(GameObject step)
    {
        if (!step.ActiveInHierarchy) return null;
        GameObject? copy = null;
        foreach (var b in step.GetComponentsInChildren<Button>())
        {
            if (!b.GameObject.ActiveInHierarchy || !b.Interactable) continue;
            if (UnderHint(b.Transform, step.Transform)) return b.GameObject;
            copy ??= b.GameObject;
        }
        return copy;
    }

    /// <summary>The step of a tour overlay on show, by its step objects; null when none shows.</summary>
    public static GameObject? Shown(IEnumerable<GameObject?> steps)
    {
        foreach (var s in steps)
            if (s != null && s.ActiveInHierarchy) return s;
        return null;
    }

    private static bool UnderHint(Transform t, Transform step)
    {
        for (var p = t.Parent; p != null && p != step; p = p.Parent)
            if (p.GameObject.Name == "Hint") return true;
        return false;
    }
}
