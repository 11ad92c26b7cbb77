/*
 * Starts a cycle of overlapping tweens on Background at once and then every 3 s, each timed in
 * multiples of the time field.
 */
using System.Numerics;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>Draws the eye to a button: a squash, a wobble and a springy return, every 3 s.</summary>
public sealed class TryButtonAnimation : Behaviour
{
    public GameObject? Background;
    public GameObject? Content;
    public float time = 1f;

    protected override void Start() => InvokeRepeating(Anim, 0f, 3f);

    public void Anim()
    {
        if (!Background.IsAlive()) return;
        var bg = Background!;
        float t = time;
        // Read anew each cycle, so the return move, done at 2 × time (2 s by default), must end
        // before the next cycle at 3 s, or the button drifts.
        var rest = bg.Transform.Position;
        Tween.Move(bg, rest + new Vector3(0f, -0.5f, 0f), t).Ease(Ease.Linear);
        Tween.Scale(bg, new Vector3(0.8f), t).Ease(Ease.OutQuart);
        Tween.RotateZ(bg, 30f, t).Ease(Ease.OutQuart);
        Tween.RotateZ(bg, -10f, t / 2f).Delay(t / 2f).Ease(Ease.Linear);
        Tween.RotateZ(bg, 0f, t / 2f).Delay(t).Ease(Ease.Linear);
        Tween.Move(bg, rest, t).Delay(t).Ease(Ease.OutQuart);
        Tween.Scale(bg, Vector3.One, 2f * t).Delay(t).Ease(Ease.OutElastic);
    }
}
