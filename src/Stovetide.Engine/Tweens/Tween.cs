namespace Stovetide.Engine;

/// <summary>
/// Makes tweens: <c>Tween.Scale(obj, 1.2f, 0.3f).Ease(Ease.OutBack).OnComplete(...)</c>.
/// The start value is read when the tween starts (after its delay). Tweens on different properties
/// of one object run together; a tween whose object is destroyed stops without a word.
/// </summary>
public static class Tween
{
    private static TweenRunner Runner => GameRuntime.Current.Tweens;

    public static TweenHandle Scale(GameObject obj, Vector3 to, float seconds) => Scale(obj.Transform, to, seconds);
    public static TweenHandle Scale(GameObject obj, float to, float seconds) => Scale(obj.Transform, new Vector3(to), seconds);
    public static TweenHandle Scale(Transform t, float to, float seconds) => Scale(t, new Vector3(to), seconds);
    public static TweenHandle Scale(Transform t, Vector3 to, float seconds) => OnTransform(TweenKind.Scale, t, TweenProperty.Vec(to), seconds);

    /// <summary>Moves in the parent's space, in canvas units.</summary>
    public static TweenHandle MoveLocal(GameObject obj, Vector3 to, float seconds) => MoveLocal(obj.Transform, to, seconds);
    public static TweenHandle MoveLocal(Transform t, Vector3 to, float seconds) => OnTransform(TweenKind.MoveLocal, t, TweenProperty.Vec(to), seconds);

    /// <summary>Moves to a world position, in world units.</summary>
    public static TweenHandle Move(GameObject obj, Vector3 to, float seconds) => Move(obj.Transform, to, seconds);
    public static TweenHandle Move(Transform t, Vector3 to, float seconds) => OnTransform(TweenKind.Move, t, TweenProperty.Vec(to), seconds);

    public static TweenHandle MoveLocalX(GameObject obj, float to, float seconds) => MoveLocalX(obj.Transform, to, seconds);
    public static TweenHandle MoveLocalX(Transform t, float to, float seconds) => OnTransform(TweenKind.MoveLocalX, t, new Vector4(to, 0, 0, 0), seconds);

    public static TweenHandle MoveLocalY(GameObject obj, float to, float seconds) => MoveLocalY(obj.Transform, to, seconds);
    public static TweenHandle MoveLocalY(Transform t, float to, float seconds) => OnTransform(TweenKind.MoveLocalY, t, new Vector4(to, 0, 0, 0), seconds);

    /// <summary>Turns to <paramref name="degrees"/> about z, the long way if that is what the numbers say.</summary>
    public static TweenHandle RotateZ(GameObject obj, float degrees, float seconds) => RotateZ(obj.Transform, degrees, seconds);
    public static TweenHandle RotateZ(Transform t, float degrees, float seconds) => OnTransform(TweenKind.RotateZ, t, new Vector4(degrees, 0, 0, 0), seconds);

    /// <summary>Wobbles about z by up to <paramref name="degrees"/>, dying away, and comes back to rest.</summary>
    public static TweenHandle ShakeRotation(GameObject obj, float degrees, float seconds, int shakes = 3) => ShakeRotation(obj.Transform, degrees, seconds, shakes);
    public static TweenHandle ShakeRotation(Transform t, float degrees, float seconds, int shakes = 3)
    {
        var h = OnTransform(TweenKind.ShakeRotation, t, new Vector4(degrees, 0, 0, 0), seconds);
        h.Tweener!.Shakes = Math.Max(1, shakes);
        return h;
    }

    /// <summary>Fades a graphic's alpha.</summary>
    public static TweenHandle Alpha(Graphic graphic, float to, float seconds)
    {
        ArgumentNullException.ThrowIfNull(graphic);
        return Runner.Start(TweenKind.Alpha, graphic, graphic.GameObject, default, new Vector4(to, 0, 0, 0), seconds);
    }

    /// <summary>Blends a graphic's colour, alpha included.</summary>
    public static TweenHandle Color(Graphic graphic, Color to, float seconds)
    {
        ArgumentNullException.ThrowIfNull(graphic);
        return Runner.Start(TweenKind.Color, graphic, graphic.GameObject, default, TweenProperty.Vec(to), seconds);
    }

    /// <summary>Calls <paramref name="onUpdate"/> every frame with a value going from one number to another.</summary>
    public static TweenHandle Value(float from, float to, float seconds, Action<float> onUpdate) => Value(null, from, to, seconds, onUpdate);

    /// <summary>As <see cref="Value(float,float,float,Action{float})"/>, belonging to <paramref name="owner"/>: cancelled with it and stopped when it is destroyed.</summary>
    public static TweenHandle Value(GameObject? owner, float from, float to, float seconds, Action<float> onUpdate)
    {
        ArgumentNullException.ThrowIfNull(onUpdate);
        var h = Runner.Start(TweenKind.Value, null, owner, new Vector4(from, 0, 0, 0), new Vector4(to, 0, 0, 0), seconds);
        h.Tweener!.OnFloat = onUpdate;
        return h;
    }

    public static TweenHandle Value(Vector3 from, Vector3 to, float seconds, Action<Vector3> onUpdate) => Value(null, from, to, seconds, onUpdate);

    public static TweenHandle Value(GameObject? owner, Vector3 from, Vector3 to, float seconds, Action<Vector3> onUpdate)
    {
        ArgumentNullException.ThrowIfNull(onUpdate);
        var h = Runner.Start(TweenKind.VectorValue, null, owner, TweenProperty.Vec(from), TweenProperty.Vec(to), seconds);
        h.Tweener!.OnVector = onUpdate;
        return h;
    }

    /// <summary>Stops every tween of the object where it is, without completion callbacks.</summary>
    public static void Cancel(GameObject obj) => Runner.Cancel(obj);
    public static void Cancel(Component component) => Runner.Cancel(component.GameObject);

    /// <summary>True while any tween of the object is running or waiting out its delay.</summary>
    public static bool IsTweening(GameObject obj) => Runner.IsTweening(obj);
    public static bool IsTweening(Component component) => Runner.IsTweening(component.GameObject);

    private static TweenHandle OnTransform(TweenKind kind, Transform t, Vector4 to, float seconds)
    {
        ArgumentNullException.ThrowIfNull(t);
        return Runner.Start(kind, t, t.GameObject, default, to, seconds);
    }
}
