using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>Takes the purchase sparkle away once it has played.</summary>
public sealed class EffectUpgrade : Behaviour
{
    public const float Lifetime = 1.2f;

    protected override void Start() => Destroy(GameObject, Lifetime);
}
