using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>The star that flies from a collected coin pile to the top bar's coin counter, swinging as it goes.</summary>
public sealed class StarEffect : Behaviour
{
    private const float Swing = 0.3f;

    public Transform _target;
    /// <summary>Flight time, seconds.</summary>
    public float time = 0.8f;

    protected override void Start()
    {
        var holder = Transform.Parent!.GameObject;
        var target = _target;
        var flight = Tween.Move(holder, target.Position, time).OnComplete(() => Destroy(holder));
        flight.Then(Tween.Scale(target, 1.5f, 0.3f));
        flight.Then(Tween.Scale(target, 1f, 0.3f).Delay(0.5f));
        float side = target.Position.X > Transform.Position.X ? Swing : -Swing;
        var me = GameObject;
        Tween.MoveLocalX(me, Transform.LocalPosition.X + side * Canvas.UnitsPerWorld, 0.25f * time).Ease(Ease.OutQuart)
            .Then(Tween.MoveLocalX(me, 0f, 0.75f * time).Delay(0.25f * time).Ease(Ease.InCubic));
    }
}
