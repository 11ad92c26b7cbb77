/*
 * Keeps delegates in a private list and calls them in the order they were added, in one form
 * without arguments and one passing a single value. An exception from one listener is logged and
 * the rest still run.
 */
namespace Stovetide.Engine;

/// <summary>A list of listeners, as buttons, sliders and toggles carry; clones get their own copy.</summary>
public sealed class GameEvent : ICopiedOnClone
{
    private readonly List<Action> _listeners = new();

    public int ListenerCount => _listeners.Count;
    public void AddListener(Action listener) => _listeners.Add(listener);
    public void RemoveListener(Action listener) => _listeners.Remove(listener);
    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke()
    {
        // Count is read again on each pass, so a listener added during the call runs in this same
        // round; a foreach would throw there.
        for (int i = 0; i < _listeners.Count; i++)
        {
            try { _listeners[i](); }
            catch (Exception e) { Log.Exception(e, "event listener"); }
        }
    }

    public object CopyForClone()
    {
        var copy = new GameEvent();
        copy._listeners.AddRange(_listeners);
        return copy;
    }
}

/// <summary>A list of listeners taking one value.</summary>
public sealed class GameEvent<T> : ICopiedOnClone
{
    private readonly List<Action<T>> _listeners = new();

    public int ListenerCount => _listeners.Count;
    public void AddListener(Action<T> listener) => _listeners.Add(listener);
    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);
    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T value)
    {
        for (int i = 0; i < _listeners.Count; i++)
        {
            try { _listeners[i](value); }
            catch (Exception e) { Log.Exception(e, "event listener"); }
        }
    }

    public object CopyForClone()
    {
        // The copy gets its own list, so later adds and removals on either event leave the other
        // alone, though the delegates keep their targets.
        var copy = new GameEvent<T>();
        copy._listeners.AddRange(_listeners);
        return copy;
    }
}
