using System.Collections;
using System.Numerics;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// The one-time reveal of an ingredient in the level that introduces it: a pulse and a sparkle on its station,
/// once per installation.
/// </summary>
public sealed class AnimationNewMaterial : Behaviour
{
    public const float RevealDelay = 5.5f;

    /// <summary>The introducing level, the station kind it reveals and the stored key that says it was shown.</summary>
    public static readonly (int level, DragButton.Function station, string key)[] Reveals =
    [
        (3, DragButton.Function.Sausage, "OpenHotdog"),
        (6, DragButton.Function.TuongCa, "OpenTuongCa"),
        (7, DragButton.Function.Tomato, "OpenTomato"),
        (8, DragButton.Function.Potato, "OpenPotato"),
        (9, DragButton.Function.Lectuce, "OpenLectuce"),
        (13, DragButton.Function.Chesse, "OpenChesse"),
    ];

    protected override void Awake()
    {
        var station = GetComponent<DragButton>();
        if (station == null) return;
        foreach (var (level, kind, key) in Reveals)
        {
            if (level != GameSetting.Num_Levels) continue;
            if (kind != station.FoodID || GameRuntime.Current.Prefs.HasKey(key)) return;
            GameRuntime.Current.Prefs.SetInt(key, 1);
            StartCoroutine(kind == DragButton.Function.Sausage ? AnimationOpenHotdog() : AnimationStart());
            return;
        }
    }

    public IEnumerator AnimationStart()
    {
        yield return new WaitForSeconds(RevealDelay);
        Pulse(GameObject, Transform);
    }

    public IEnumerator AnimationOpenHotdog()
    {
        yield return new WaitForSeconds(RevealDelay);
        var menu = FoodManage.instance;
        if (menu?._hotdog1 != null) Pulse(menu._hotdog1, Transform);
        if (menu?.hotdog2 != null) Pulse(menu.hotdog2, menu.hotdog2.Transform);
    }

    /// <summary>Grows the station and springs it back (also while paused), then leaves a sparkle on <paramref name="sparkleParent"/>.</summary>
    private static void Pulse(GameObject station, Transform sparkleParent)
    {
        Tween.Scale(station, new Vector3(1.2f, 1.2f, 1f), 0.3f).Ease(Ease.InBack).Unscaled()
            .Then(Tween.Scale(station, 1f, 0.3f).Unscaled())
            .OnComplete(() =>
            {
                var sparkle = KitchenArt.Data?.Templates.starUpgrade;
                if (sparkle == null || !sparkleParent.GameObject.IsAlive()) return;
                var s = Instantiate(sparkle, sparkleParent);
                s.Transform.LocalScale = Vector3.One;
                s.Transform.LocalPosition = Vector3.Zero;
                s.SetActive(true);
            });
    }
}
