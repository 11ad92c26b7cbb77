namespace Stovetide.Engine;

/// <summary>The property a tween drives.</summary>
internal enum TweenKind
{
    Scale,
    MoveLocal,
    Move,
    MoveLocalX,
    MoveLocalY,
    RotateZ,
    ShakeRotation,
    Alpha,
    Color,
    Value,
    VectorValue,
}
