/*
 * Awake decides once, from GameConstan.notFire, whether the badge stays; if so, the FlyIn
 * coroutine waits, moves it to its start and tweens it back to its scene position, where a sparkle
 * is spawned as its child.
 */
using System.Collections;
using System.Numerics;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>The no-burning boost's badge in the burger bar: it flies in a few seconds into the level and sparkles.</summary>
public sealed class NotFireAnimation : Behaviour
{
    public const float Delay = 5f;
    public const float FlightSpeed = 400f;
    public const float StartOffsetX = -150f;
    public const float StartY = 595f;

    public AudioSource? audioSource;

    protected override void Awake()
    {
        // Zero scale hides the badge through the delay while the object stays active for its
        // coroutine.
        Transform.LocalScale = Vector3.Zero;
        Log.Info("notFire " + GameConstan.notFire);
        if (!GameConstan.notFire)
        {
            GameObject.SetActive(false);
            return;
        }
        GameObject.SetActive(true);
        if (audioSource != null) audioSource.Volume = SettingSoundMusic.volumSound;
        StartCoroutine(FlyIn());
    }

    private IEnumerator FlyIn()
    {
        yield return new WaitForSeconds(Delay);
        // Read before the move below, since this resting place is the tween's target.
        var p = Transform.LocalPosition;
        var start = new Vector3(p.X + StartOffsetX, StartY, 0f);
        Transform.LocalPosition = start;
        Transform.LocalScale = Vector3.One;
        // Constant speed, so time follows distance: a badge resting at Y 595 travels 150 units in
        // 0.375 s.
        float seconds = Vector3.Distance(start, p) / FlightSpeed;
        var me = Transform;
        Tween.MoveLocal(GameObject, p, seconds).OnComplete(() =>
        {
            var sparkle = KitchenArt.Data?.Templates.starUpgrade;
            if (sparkle == null) return;
            var s = Instantiate(sparkle, me);
            s.Transform.LocalScale = Vector3.One;
            s.Transform.LocalPosition = Vector3.Zero;
            s.SetActive(true);
        });
    }
}
