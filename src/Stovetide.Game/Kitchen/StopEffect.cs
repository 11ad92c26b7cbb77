using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>An effect that hides itself a moment after it is shown.</summary>
public sealed class StopEffect : Behaviour
{
    public const float ShowSeconds = 1.1f;

    protected override void OnEnable() => Invoke(HideEffect, ShowSeconds);

    public void HideEffect() => GameObject.SetActive(false);
}
