namespace Stovetide.Engine;

/// <summary>
/// State that a layer above the engine hangs on one runtime, one value per type, made on first use. The engine never
/// knows the types: a game keeps its state here so that a new runtime is a new game.
/// </summary>
public sealed class RuntimeSlots
{
    private readonly Dictionary<Type, object> _values = new();
    private int _generation;

    /// <summary>This runtime's <typeparamref name="T"/>, made the first time it is asked for.</summary>
    public T Get<T>() where T : class, new()
    {
        // Static facades ask many times a frame; the last answer per type is kept to spare the lookup.
        var last = Last<T>.Entry;
        if (last != null && ReferenceEquals(last.Owner, this) && last.Generation == _generation) return last.Value;
        if (!_values.TryGetValue(typeof(T), out var value)) _values[typeof(T)] = value = new T();
        var typed = (T)value;
        Last<T>.Entry = new Entry<T>(this, _generation, typed);
        return typed;
    }

    /// <summary>True when a <typeparamref name="T"/> has been made and not cleared.</summary>
    public bool Has<T>() where T : class, new() => _values.ContainsKey(typeof(T));

    /// <summary>Drops every value: the next <see cref="Get{T}"/> makes a fresh one.</summary>
    public void Clear()
    {
        _values.Clear();
        _generation++;
    }

    // One reference read gives owner, generation and value together, so a runtime on another thread never sees a torn pair.
    private sealed record Entry<T>(RuntimeSlots Owner, int Generation, T Value);

    private static class Last<T>
    {
        public static Entry<T>? Entry;
    }
}
