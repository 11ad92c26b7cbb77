using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// Copies of short-lived effects kept for the next use, so a busy level does not make and throw away objects as the
/// player taps. One set per game; a copy that went with its scene is forgotten when next asked for.
/// </summary>
internal sealed class EffectPools
{
    private readonly Dictionary<GameObject, Stack<SparkleBurst>> _bursts = new();

    /// <summary>A sparkle burst of <paramref name="template"/> under <paramref name="parent"/>, playing from its start.</summary>
    public static GameObject Burst(GameObject template, Transform parent)
    {
        var pool = GameSession.Current.Effects;
        if (pool._bursts.TryGetValue(template, out var spare))
            while (spare.Count > 0)
            {
                var burst = spare.Pop();
                if (!burst.GameObject.IsAlive()) continue;
                burst.Transform.SetParent(parent, worldPositionStays: false);
                burst.GameObject.SetActive(true);
                return burst.GameObject;
            }
        var copy = EngineObject.Instantiate(template, parent);
        if (copy.GetComponent<SparkleBurst>() is { } made) made.Template = template;
        return copy;
    }

    /// <summary>Puts a finished burst away for the next; one not made here is destroyed.</summary>
    public static void Finished(SparkleBurst burst)
    {
        if (burst.Template is not { } template)
        {
            EngineObject.Destroy(burst.GameObject);
            return;
        }
        var pools = GameSession.Current.Effects._bursts;
        if (!pools.TryGetValue(template, out var spare)) pools[template] = spare = new Stack<SparkleBurst>();
        burst.GameObject.SetActive(false);
        spare.Push(burst);
    }
}
