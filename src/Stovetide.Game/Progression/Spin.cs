using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>Turns its object slowly and for ever (rays behind a title).</summary>
public sealed class Spin : Behaviour
{
    public float degreesPerSecond = 10f;

    protected override void Update() => Transform.LocalRotation = (Transform.LocalRotation + degreesPerSecond * Time.UnscaledDeltaTime) % 360f;
}
