using System.Numerics;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>The one way popups come and go: grow in with a small overshoot, shrink away and hide. Unscaled, so it works while paused.</summary>
public static class PopupMotion
{
    public const float Seconds = 0.2f;

    /// <summary>Scale to 1 over 0.2 s, ease out back, from nothing.</summary>
    public static void ScaleIn(GameObject popup)
    {
        Tween.Cancel(popup);
        popup.Transform.LocalScale = Vector3.Zero;
        Tween.Scale(popup, Vector3.One, Seconds).Ease(Ease.OutBack).Unscaled();
    }

    /// <summary>Scale to 0 over 0.2 s, ease in back, then hide (and run <paramref name="then"/>).</summary>
    public static void ScaleOut(GameObject popup, Action? then = null)
    {
        Tween.Cancel(popup);
        Tween.Scale(popup, Vector3.Zero, Seconds).Ease(Ease.InBack).Unscaled().OnComplete(() =>
        {
            popup.SetActive(false);
            then?.Invoke();
        });
    }
}
