using System.Numerics;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>A tour's pointing hand: it taps toward its target and draws back, over and over, on unscaled time.</summary>
public sealed class PointerBob : Behaviour
{
    /// <summary>The way the finger points, in the parent's units; the hand moves this far along it at the tap.</summary>
    public Vector2 toward = new(0f, 1f);
    public float distance = 36f;
    public float period = 0.9f;

    private Vector3 _rest;

    protected override void Start() => _rest = Transform.LocalPosition;

    protected override void Update()
    {
        float phase = Time.UnscaledElapsed / period % 1f;
        // Quick in, slower back: it reads as a tap rather than a sway.
        float t = phase < 0.35f ? Easing.Evaluate(Ease.OutCubic, phase / 0.35f) : 1f - Easing.Evaluate(Ease.InOutSine, (phase - 0.35f) / 0.65f);
        var d = Vector2.Normalize(toward) * distance * t;
        Transform.LocalPosition = _rest + new Vector3(d.X, d.Y, 0f);
    }
}
