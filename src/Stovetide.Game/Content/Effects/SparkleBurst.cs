using System.Numerics;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// A burst of twinkles that fly out from the centre, spin, shrink and fade, then remove the whole effect.
/// Runs on unscaled time so it also finishes behind a pause.
/// </summary>
public sealed class SparkleBurst : Behaviour
{
    /// <summary>Seconds from the first frame until the effect removes itself.</summary>
    public float duration = 0.6f;
    /// <summary>How far the particles fly, in canvas units.</summary>
    public float distance = 130f;
    public float spin = 220f;
    /// <summary>The flying particles and their directions (unit vectors); the flash grows and fades in the centre.</summary>
    public Image[] particles = [];
    public Vector2[] directions = [];
    public Image? flash;

    private float _time;

    protected override void OnEnable()
    {
        _time = 0f;
        Pose(0f);
    }

    protected override void Update()
    {
        _time += Time.UnscaledDeltaTime;
        Pose(Math.Min(1f, _time / duration));
        if (_time >= duration) EffectPools.PutAway(GameObject);
    }

    private void Pose(float k)
    {
        float outward = 1f - (1f - k) * (1f - k) * (1f - k);
        float grow = k < 0.25f ? k / 0.25f : 1f - (k - 0.25f) / 0.75f * 0.8f;
        float alpha = 1f - k * k;
        for (int i = 0; i < particles.Length; i++)
        {
            var t = particles[i].Transform;
            var d = directions[i];
            t.LocalPosition = new Vector3(d * distance * outward, 0f);
            t.LocalScale = new Vector3(grow, grow, 1f);
            t.LocalRotation = spin * k * (i % 2 == 0 ? 1f : -1f);
            particles[i].Alpha = alpha;
        }
        if (flash != null)
        {
            float s = 0.4f + 1.2f * outward;
            flash.Transform.LocalScale = new Vector3(s, s, 1f);
            flash.Alpha = 1f - k;
        }
    }
}
