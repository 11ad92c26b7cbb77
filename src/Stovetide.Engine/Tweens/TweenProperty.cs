/*
 * Moves values between a tween's Vector4 endpoints and the transform, graphic or callback it
 * drives. The runner calls Begin once, when the delay has run out, then Apply on that pass and
 * later ones, which blends from the start value Begin stored. Both cast Target according to Kind,
 * so a new kind that reads and writes a property needs a case in each.
 */
namespace Stovetide.Engine;

/// <summary>Reads and writes the property behind each <see cref="TweenKind"/>.</summary>
internal static class TweenProperty
{
    /// <summary>Captures the start value and, for speed-based tweens, works out the duration.</summary>
    public static void Begin(Tweener t)
    {
        // Value and VectorValue have no case, as their From was set at creation.
        switch (t.Kind)
        {
            case TweenKind.Scale: t.From = Vec(((Transform)t.Target!).LocalScale); break;
            case TweenKind.MoveLocal: t.From = Vec(((Transform)t.Target!).LocalPosition); break;
            case TweenKind.Move: t.From = Vec(((Transform)t.Target!).Position); break;
            case TweenKind.MoveLocalX: t.From.X = ((Transform)t.Target!).LocalPosition.X; break;
            // The y position goes into X, where To keeps its number; the other components stay 0,
            // so the distance below is the plain difference.
            case TweenKind.MoveLocalY: t.From.X = ((Transform)t.Target!).LocalPosition.Y; break;
            case TweenKind.RotateZ:
            case TweenKind.ShakeRotation: t.From.X = ((Transform)t.Target!).LocalRotation; break;
            case TweenKind.Alpha: t.From.X = ((Graphic)t.Target!).Alpha; break;
            case TweenKind.Color: t.From = Vec(((Graphic)t.Target!).Color); break;
        }
        // A shake's "to" is its amplitude, not a place to travel to.
        if (t.Speed > 0f && t.Kind != TweenKind.ShakeRotation)
            t.Duration = Vector4.Distance(t.From, t.To) / t.Speed;
    }

    /// <summary>Writes the value at progress <paramref name="p"/> (0..1, before easing).</summary>
    public static void Apply(Tweener t, float p)
    {
        // The blend is not clamped: from 2 to 6, an overshooting e of 1.1 gives 6.4.
        float e = Easing.Evaluate(t.Ease, p);
        var v = t.From + (t.To - t.From) * e;
        switch (t.Kind)
        {
            case TweenKind.Scale: ((Transform)t.Target!).LocalScale = V3(v); break;
            case TweenKind.MoveLocal: ((Transform)t.Target!).LocalPosition = V3(v); break;
            case TweenKind.Move: ((Transform)t.Target!).Position = V3(v); break;
            case TweenKind.MoveLocalX: ((Transform)t.Target!).LocalPosition.X = v.X; break;
            case TweenKind.MoveLocalY: ((Transform)t.Target!).LocalPosition.Y = v.X; break;
            case TweenKind.RotateZ: ((Transform)t.Target!).LocalRotation = v.X; break;
            // With amplitude 10, 3 shakes and e = 0.25, the sine is -1 and the angle is rest -
            // 7.5.
            case TweenKind.ShakeRotation:
                // Swings about the rest angle, dying away to rest at the end.
                ((Transform)t.Target!).LocalRotation =
                    t.From.X + t.To.X * (1f - e) * MathF.Sin(e * t.Shakes * 2f * MathF.PI);
                break;
            case TweenKind.Alpha: ((Graphic)t.Target!).Alpha = v.X; break;
            case TweenKind.Color: ((Graphic)t.Target!).Color = new Color(v.X, v.Y, v.Z, v.W); break;
            case TweenKind.Value: Call(t.OnFloat, v.X); break;
            case TweenKind.VectorValue: Call(t.OnVector, V3(v)); break;
        }
    }

    private static void Call<T>(Action<T>? callback, T value)
    {
        if (callback == null) return;
        // A throwing callback is logged, so the runner's pass and this tween carry on.
        try { callback(value); }
        catch (Exception ex) { Log.Exception(ex, "tween update"); }
    }

    /// <summary>
    /// W is 0 at both ends, so it adds nothing to a speed tween's distance.
    /// </summary>
    public static Vector4 Vec(Vector3 v) => new(v, 0f);
    public static Vector4 Vec(Color c) => new(c.R, c.G, c.B, c.A);
    private static Vector3 V3(Vector4 v) => new(v.X, v.Y, v.Z);
}
