using System.Numerics;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>A short pulse when an image is shown.</summary>
public sealed class ZoomImage : Behaviour
{
    protected override void OnEnable()
    {
        Tween.Scale(GameObject, new Vector3(1.05f, 1.05f, 1f), 0.25f).Ease(Ease.InBack);
        Tween.Scale(GameObject, Vector3.One, 0.25f).Ease(Ease.OutBack).Delay(0.25f);
    }
}
