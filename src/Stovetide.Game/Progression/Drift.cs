using System.Numerics;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>Sways its object gently from side to side about where it was placed (clouds, waves).</summary>
public sealed class Drift : Behaviour
{
    public float amplitude = 40f;
    public float period = 6f;
    public float phase;
    /// <summary>Up-and-down sway, as a share of <see cref="amplitude"/>.</summary>
    public float bob;

    private Vector3 _home;

    protected override void Start() => _home = Transform.LocalPosition;

    protected override void Update()
    {
        float a = (Time.UnscaledElapsed / period + phase) * MathF.Tau;
        Transform.LocalPosition = _home + new Vector3(amplitude * MathF.Sin(a), amplitude * bob * MathF.Sin(a * 2f), 0f);
    }
}
