using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>Removes its object after <see cref="time"/> seconds.</summary>
public sealed class TimerLife : Behaviour
{
    public float time;

    protected override void Start() => Destroy(GameObject, time);
}
