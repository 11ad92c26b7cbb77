namespace Stovetide.Engine;

/// <summary>What a transition between animator states waits for.</summary>
public readonly struct AnimatorCondition
{
    internal enum Kind { Always, Bool, Trigger }

    internal readonly Kind Type;
    internal readonly string? Parameter;
    internal readonly bool Value;

    private AnimatorCondition(Kind type, string? parameter, bool value)
    {
        Type = type;
        Parameter = parameter;
        Value = value;
    }

    /// <summary>No condition: the transition is taken as soon as its exit time has passed.</summary>
    public static AnimatorCondition Always => default;

    /// <summary>Taken while the bool parameter has the given value.</summary>
    public static AnimatorCondition Bool(string parameter, bool value = true)
    {
        ArgumentException.ThrowIfNullOrEmpty(parameter);
        return new AnimatorCondition(Kind.Bool, parameter, value);
    }

    /// <summary>Taken when the trigger is set; taking it consumes the trigger.</summary>
    public static AnimatorCondition Trigger(string trigger)
    {
        ArgumentException.ThrowIfNullOrEmpty(trigger);
        return new AnimatorCondition(Kind.Trigger, trigger, true);
    }

    public override string ToString() => Type switch
    {
        Kind.Bool => $"{Parameter} == {Value}",
        Kind.Trigger => $"trigger {Parameter}",
        _ => "always",
    };
}
