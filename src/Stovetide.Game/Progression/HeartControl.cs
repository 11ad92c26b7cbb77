using System.Collections;
using System.Numerics;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>On the map's heart bar: after a heart was lost, a heart flies out of the slot it left.</summary>
public sealed class HeartControl : Behaviour
{
    /// <summary>The heart slots start at this child of the bar.</summary>
    public const int FirstSlotChild = 3;

    /// <summary>A heart was just lost: play the fly-out when the map is next shown.</summary>
    public static ref bool isHeartAnimation => ref GameSession.Current.Progression.isHeartAnimation;

    public GameObject? heartAnimation;

    protected override void Start()
    {
        if (!isHeartAnimation) return;
        isHeartAnimation = false;
        if (heartAnimation != null)
        {
            int slot = GameConstan.GetHeart() + FirstSlotChild;
            if (slot < Transform.ChildCount) heartAnimation.Transform.LocalPosition = Transform.GetChild(slot).LocalPosition;
            heartAnimation.Transform.LocalScale = Vector3.One;
            heartAnimation.SetActive(true);
            StartCoroutine(FlyOut(heartAnimation));
        }
        if (GameRuntime.Current.Prefs.HasKey(PrefKeys.TutorialSubHeart)) return;
        TutorialMap.Step(TutorialMap.StepHearts);
        Log.Info("tutorial map");
    }

    private static IEnumerator FlyOut(GameObject heart)
    {
        yield return new WaitForSeconds(1f);
        Tween.MoveLocalY(heart, -150f, 0.6f);
        Tween.Scale(heart, new Vector3(2f, 2f, 2f), 0.4f).Then(Tween.Scale(heart, 0f, 0.4f));
    }
}
