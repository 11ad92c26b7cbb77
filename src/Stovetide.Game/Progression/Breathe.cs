using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>A gentle, endless grow-and-shrink that draws the eye to the main button of a screen.</summary>
public sealed class Breathe : Behaviour
{
    public float amount = 0.05f;
    public float period = 1.6f;

    protected override void Start() =>
        Tween.Scale(Transform, Transform.LocalScale * (1f + amount), period * 0.5f).Ease(Ease.InOutSine).Loop(-1, LoopMode.PingPong);
}
