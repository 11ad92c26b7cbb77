using System.Numerics;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// Fireworks over the win screen: a few bursts, reused in turn, each blooming at a random spot of its area
/// and fading away.
/// </summary>
public sealed class WinFireworks : Behaviour
{
    public Image[] bursts = [];
    public Sprite[] pictures = [];
    /// <summary>Half the width and height of the area the bursts bloom in, around this object.</summary>
    public Vector2 reach = new(900f, 300f);
    /// <summary>The highest a burst's edge may reach, above this object, at its full bloom: the top bar starts there.</summary>
    public float ceiling = float.PositiveInfinity;
    /// <summary>Seconds between two bursts.</summary>
    public float period = 0.35f;
    /// <summary>Seconds a burst lives.</summary>
    public float life = 1.1f;

    private float[] _age = [];
    private float _next;
    private int _turn;

    protected override void Awake() => _age = new float[bursts.Length];

    protected override void OnEnable()
    {
        for (int b = 0; b < bursts.Length; b++)
        {
            _age[b] = life;
            bursts[b].GameObject.SetActive(false);
        }
        _next = 0f;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        _next -= dt;
        if (_next <= 0f && bursts.Length > 0)
        {
            Launch(_turn++ % bursts.Length);
            _next += period;
        }
        for (int b = 0; b < bursts.Length; b++)
        {
            if (_age[b] >= life) continue;
            _age[b] += dt;
            float k = Math.Min(1f, _age[b] / life);
            float bloom = Bloom(k);
            var img = bursts[b];
            img.Transform.LocalScale = new Vector3(bloom, bloom, 1f);
            img.Alpha = 1f - k * k;
            if (k >= 1f) img.GameObject.SetActive(false);
        }
    }

    private static float Bloom(float k) => 0.3f + (1f - (1f - k) * (1f - k) * (1f - k));

    /// <summary>How high a burst's centre may go so that its fully bloomed picture stays under the ceiling.</summary>
    public float HighestCentre(Image img) => Math.Min(reach.Y, ceiling - img.Size.Y * 0.5f * Bloom(1f));

    private void Launch(int b)
    {
        var img = bursts[b];
        if (pictures.Length > 0) img.Sprite = pictures[Rand.Range(0, pictures.Length)];
        img.Transform.LocalPosition = new Vector3(Rand.Range(-reach.X, reach.X), Rand.Range(-reach.Y, HighestCentre(img)), 0f);
        img.Transform.LocalScale = new Vector3(0.3f, 0.3f, 1f);
        img.Alpha = 1f;
        img.GameObject.SetActive(true);
        _age[b] = 0f;
    }
}
