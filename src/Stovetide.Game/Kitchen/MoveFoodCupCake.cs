/*
 * Moves the cupcake under a new holder at the same spot, slides that holder linearly to the
 * target, then destroys the cupcake.
 */
using System.Numerics;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>A cupcake flying from the jar to the customer it calms.</summary>
public sealed class MoveFoodCupCake : Behaviour
{
    public const float FlightSeconds = 0.5f;

    /// <summary>
    /// Set this before Start, which reads the position once; with no target the cupcake is
    /// destroyed at once.
    /// </summary>
    public Transform? _target;

    protected override void Start()
    {
        var holder = new GameObject("Parent", Transform.Parent!);
        holder.Transform.LocalScale = Vector3.One;
        holder.Transform.Position = Transform.Position;
        Transform.SetParent(holder.Transform, worldPositionStays: true);
        Transform.LocalScale = Vector3.One;
        if (_target == null)
        {
            onComplete();
            return;
        }
        Tween.Move(holder, _target.Position, FlightSeconds).Ease(Ease.Linear).OnComplete(onComplete);
    }

    public void onComplete() => Destroy(GameObject);
}
