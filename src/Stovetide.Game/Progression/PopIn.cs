using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>Grows a picture in with a little overshoot when its screen opens.</summary>
public sealed class PopIn : Behaviour
{
    public GameObject? target;
    public float from = 0.5f;
    public float seconds = 0.45f;

    protected override void Start()
    {
        if (target == null) return;
        var rest = target.Transform.LocalScale;
        target.Transform.LocalScale = rest * from;
        Tween.Scale(target.Transform, rest, seconds).Ease(Ease.OutBack);
    }
}
