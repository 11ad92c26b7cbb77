namespace Stovetide.Engine;

/// <summary>An edge of the animator's state graph; <see cref="From"/> is -1 for "any state".</summary>
internal readonly record struct AnimatorTransition(int From, int To, AnimatorCondition Condition, float ExitTime);
