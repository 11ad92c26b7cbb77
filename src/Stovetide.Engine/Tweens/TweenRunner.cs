namespace Stovetide.Engine;

/// <summary>Runs every live tween once per frame.</summary>
public sealed class TweenRunner
{
    private readonly GameTime _time;
    internal TweenRunner(GameTime time) => _time = time;
    internal void Update() { }
}
