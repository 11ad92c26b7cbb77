namespace Stovetide.Engine;

/// <summary>
/// Named bool flags and triggers, and a small state machine driven by them. Views read
/// <see cref="CurrentState"/> or the flags to choose which pose of their art to show.
/// Transitions are checked whenever a parameter changes and once a frame (for exit times and
/// waiting triggers); at most one transition is taken per check, any-state transitions first,
/// then the current state's, each in the order they were added.
/// </summary>
public sealed class Animator : Behaviour
{
    /// <summary>Pass as the source of a transition that may be taken from every state.</summary>
    public const string AnyState = "Any State";

    private const int ParameterRoom = 8;
    private Dictionary<string, bool> _bools = new();
    private HashSet<string> _triggers = new();
    private List<string> _states = new();
    private List<AnimatorTransition> _transitions = new();
    private int _current = -1;

    /// <summary>State time runs on real time rather than scaled time.</summary>
    public bool UnscaledTime;

    /// <summary>Raised with the parameter's name whenever a bool changes value or a trigger is set, reset or consumed.</summary>
    public event Action<string>? ParameterChanged;

    /// <summary>Raised with the state's name whenever a state is entered.</summary>
    public event Action<string>? StateChanged;

    /// <summary>The state the machine is in; "" until a state is added.</summary>
    public string CurrentState => _current < 0 ? "" : _states[_current];

    /// <summary>Seconds since the current state was entered.</summary>
    public float StateTime { get; private set; }

    public IReadOnlyList<string> States => _states;

    public bool IsInState(string state) => _current >= 0 && _states[_current] == state;

    // Parameters

    public bool GetBool(string name) => _bools.TryGetValue(name, out var v) && v;

    public void SetBool(string name, bool value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (_bools.TryGetValue(name, out var old) ? old == value : !value)
        {
            _bools[name] = value;
            return;
        }
        _bools[name] = value;
        Raise(ParameterChanged, name);
        Evaluate();
    }

    /// <summary>Sets a trigger; it stays set until a transition consumes it or it is reset.</summary>
    public void SetTrigger(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!_triggers.Add(name)) return;
        Raise(ParameterChanged, name);
        Evaluate();
    }

    public void ResetTrigger(string name)
    {
        if (_triggers.Remove(name)) Raise(ParameterChanged, name);
    }

    public bool IsTriggerSet(string name) => _triggers.Contains(name);

    // States

    /// <summary>Adds a state; the first one added is where the machine starts.</summary>
    public void AddState(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (name == AnyState || _states.Contains(name)) throw new ArgumentException($"The animator on '{Name}' already has a state '{name}'.", nameof(name));
        _states.Add(name);
        if (_current < 0) _current = 0;
    }

    /// <summary>
    /// Adds a transition from <paramref name="from"/> (or <see cref="AnyState"/>) to <paramref name="to"/>,
    /// taken when <paramref name="condition"/> holds and at least <paramref name="exitTime"/> seconds were spent in the state.
    /// An any-state transition is never taken into the state the machine is already in.
    /// </summary>
    public void AddTransition(string from, string to, AnimatorCondition condition, float exitTime = 0f)
    {
        int f = from == AnyState ? -1 : IndexOf(from);
        _transitions.Add(new AnimatorTransition(f, IndexOf(to), condition, Math.Max(0f, exitTime)));
    }

    /// <summary>Jumps straight to a state, restarting its time.</summary>
    public void Play(string state) => Enter(IndexOf(state));

    protected internal override void Update()
    {
        StateTime += UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        Evaluate();
    }

    protected internal override void OnCloned()
    {
        // The copy must own its tables, and listeners belong to whoever subscribed to the original.
        // Room for the parameters a controller sets, so that the first trigger of a copy's life does not grow its tables.
        _bools = new Dictionary<string, bool>(_bools);
        _bools.EnsureCapacity(ParameterRoom);
        _triggers = new HashSet<string>(_triggers);
        _triggers.EnsureCapacity(ParameterRoom);
        _states = new List<string>(_states);
        _transitions = new List<AnimatorTransition>(_transitions);
        ParameterChanged = null;
        StateChanged = null;
    }

    private int IndexOf(string state)
    {
        int i = _states.IndexOf(state);
        if (i < 0) throw new ArgumentException($"The animator on '{Name}' has no state '{state}'.", nameof(state));
        return i;
    }

    private void Evaluate()
    {
        if (_current < 0) return;
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < _transitions.Count; i++)
            {
                var t = _transitions[i];
                bool fromHere = pass == 0 ? t.From < 0 && t.To != _current : t.From == _current;
                if (!fromHere || StateTime < t.ExitTime || !Holds(t.Condition)) continue;
                Take(t);
                return;
            }
        }
    }

    private bool Holds(AnimatorCondition c) => c.Type switch
    {
        AnimatorCondition.Kind.Bool => GetBool(c.Parameter!) == c.Value,
        AnimatorCondition.Kind.Trigger => _triggers.Contains(c.Parameter!),
        _ => true,
    };

    private void Take(AnimatorTransition t)
    {
        bool consumed = t.Condition.Type == AnimatorCondition.Kind.Trigger && _triggers.Remove(t.Condition.Parameter!);
        // The state is entered before anyone hears of the consumed trigger, so listeners see a settled machine.
        EnterQuietly(t.To);
        if (consumed) Raise(ParameterChanged, t.Condition.Parameter!);
        Raise(StateChanged, _states[t.To]);
    }

    private void Enter(int state)
    {
        EnterQuietly(state);
        Raise(StateChanged, _states[state]);
    }

    private void EnterQuietly(int state)
    {
        _current = state;
        StateTime = 0f;
    }

    private void Raise(Action<string>? handler, string name)
    {
        if (handler == null) return;
        try { handler(name); }
        catch (Exception e) { Log.Exception(e, $"Animator listener on '{Name}'"); }
    }
}
