using System.Numerics;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// The loading overlay's own motion: the emblem hops in and rocks, and the fill bar is set going. The jingle is
/// started by whoever shows the overlay, so it is not repeated here.
/// </summary>
public sealed class LoadingIntro : Behaviour
{
    public GameObject? logo;
    public LoadingAnimation? animation;

    protected override void Start()
    {
        if (logo != null)
        {
            logo.Transform.LocalScale = new Vector3(0.6f);
            Tween.Scale(logo, 1f, 0.35f).Ease(Ease.OutBack);
            logo.Transform.LocalRotation = -4f;
            Tween.RotateZ(logo, 4f, 0.8f).Ease(Ease.InOutSine).Loop(-1, LoopMode.PingPong);
        }
        animation?.animSlider();
    }
}
