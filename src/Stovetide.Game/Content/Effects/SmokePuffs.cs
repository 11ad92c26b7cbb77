using System.Numerics;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// A column of puffs that rise, swell and fade in a loop, each a step behind the last: steam over a cooking pan,
/// smoke over a burning one. Game time, so it stops with the pause.
/// </summary>
public sealed class SmokePuffs : Behaviour, IPooledEffect
{
    public Image[] puffs = [];
    /// <summary>Seconds one puff takes to rise and vanish.</summary>
    public float period = 1.5f;
    /// <summary>How high a puff rises, in canvas units.</summary>
    public float rise = 120f;
    public float sway = 16f;
    public float startScale = 0.45f, endScale = 1.3f;
    /// <summary>Peak opacity of a puff.</summary>
    public float opacity = 0.85f;

    private float _time;

    protected override void OnEnable() => Pose();

    void IPooledEffect.Taken() => _time = 0f;

    protected override void Update()
    {
        _time += Time.DeltaTime;
        Pose();
    }

    private void Pose()
    {
        for (int i = 0; i < puffs.Length; i++)
        {
            float k = (_time / period + i / (float)puffs.Length) % 1f;
            var t = puffs[i].Transform;
            float s = startScale + (endScale - startScale) * k;
            t.LocalPosition = new Vector3(sway * MathF.Sin(k * MathF.PI * 2f + i), rise * k, 0f);
            t.LocalScale = new Vector3(s, s, 1f);
            puffs[i].Alpha = opacity * (k < 0.2f ? k / 0.2f : 1f - (k - 0.2f) / 0.8f);
        }
    }
}
