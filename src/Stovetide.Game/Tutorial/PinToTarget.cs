using System.Numerics;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// Keeps its object over another object wherever that one goes (a scrolled path, a popup sliding in), so that
/// a tour's copy of a button, its spotlight and its pointer always sit exactly on the real one.
/// </summary>
public sealed class PinToTarget : Behaviour
{
    public Transform? target;
    /// <summary>Canvas units from the target's centre.</summary>
    public Vector2 offset;
    /// <summary>Also takes the target's own scale, so a copy pulses or bounces as the real one does.</summary>
    public bool matchScale;

    protected override void OnEnable() => Follow();

    protected override void LateUpdate() => Follow();

    public void Follow()
    {
        if (target == null || target.GameObject.IsDestroyed) return;
        var at = target.CanvasPosition;
        Transform.CanvasPosition = new Vector3(at.X + offset.X, at.Y + offset.Y, Transform.LocalPosition.Z);
        if (matchScale) Transform.LocalScale = target.LocalScale;
    }
}
