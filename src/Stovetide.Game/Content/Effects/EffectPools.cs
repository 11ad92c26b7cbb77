using System.Numerics;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// Copies of short-lived effects kept for the next use, so a busy level does not make and throw away objects as the
/// player taps: take a copy, use it, put it away. One set per game. A copy put away waits where it was, inactive and
/// under another name (so a look-up by its copy's name no longer finds it); one that went with its scene is forgotten
/// when next asked for. A copy retired instead leaves the scene and reads as destroyed until it is taken again. Taken again it stands as a fresh copy would: at the end of its new parent, with the template's
/// placement, sizes, colours and active children, so what a component sets up when enabled is all it does again.
/// </summary>
internal sealed class EffectPools
{
    /// <summary>What a copy waiting for its next use is called.</summary>
    public const string SpareName = "spare effect";

    private readonly Dictionary<GameObject, Stack<PooledEffect>> _spare = new();
    private readonly Stack<Transform> _holders = new();

    /// <summary>A copy of <paramref name="template"/> under <paramref name="parent"/>, as <see cref="EngineObject.Instantiate"/> would make it.</summary>
    public static GameObject Take(GameObject template, Transform parent)
    {
        if (GameSession.Current.Effects._spare.TryGetValue(template, out var spare))
            while (spare.Count > 0)
            {
                var mark = spare.Pop();
                var copy = mark.GameObject;
                bool parked = copy.IsParked;
                if (!parked && !copy.IsAlive()) continue;
                if (parked) copy.Unpark(parent);
                Restore(template.Transform, copy.Transform);
                foreach (var part in mark.Restarts) part.Taken();
                copy.Name = mark.CopyName;
                // A parked copy is already last under its new parent.
                if (!parked && copy.Transform.Parent == parent) copy.Transform.SetAsLastSibling();
                else if (!parked) copy.Transform.SetParent(parent, worldPositionStays: false);
                if (template.ActiveSelf) copy.SetActive(true);
                return copy;
            }
        return Make(template, parent);
    }

    private static GameObject Make(GameObject template, Transform parent)
    {
        var made = EngineObject.Instantiate(template, parent);
        var fresh = made.AddComponent<PooledEffect>();
        fresh.Template = template;
        fresh.CopyName = made.Name;
        fresh.Restarts = made.GetComponentsInChildren<IPooledEffect>(includeInactive: true);
        return made;
    }

    /// <summary>
    /// Makes copies of <paramref name="template"/> until <paramref name="count"/> wait for use, put away under
    /// <paramref name="parent"/> (or, when <paramref name="retired"/>, out of the scene as <see cref="Retire"/> leaves
    /// them): made as a level opens, so that the busiest moments find every copy they need.
    /// </summary>
    public static void Prewarm(GameObject? template, Transform parent, int count, bool retired = false)
    {
        if (template == null) return;
        var pools = GameSession.Current.Effects;
        int have = 0;
        if (pools._spare.TryGetValue(template, out var spare))
            foreach (var mark in spare) if (mark.GameObject.IsAlive() || mark.GameObject.IsParked) have++;
        for (int i = have; i < count; i++)
        {
            var copy = Make(template, parent);
            if (retired) Retire(copy);
            else PutAway(copy);
        }
    }

    /// <summary>Makes empty holders until <paramref name="count"/> wait for use, parked under <paramref name="parent"/>.</summary>
    public static void PrewarmHolders(Transform parent, int count)
    {
        var spare = GameSession.Current.Effects._holders;
        int have = 0;
        foreach (var holder in spare) if (holder.IsAlive()) have++;
        for (int i = have; i < count; i++)
        {
            var holder = new GameObject(SpareName, parent).Transform;
            // A holder carries one effect at a time; its list of children is made now rather than on the first flight.
            holder.EnsureChildCapacity(1);
            PutAwayHolder(holder);
        }
    }

    /// <summary>A sparkle burst of <paramref name="template"/> under <paramref name="parent"/>, playing from its start; it puts itself away.</summary>
    public static GameObject Burst(GameObject template, Transform parent) => Take(template, parent);

    /// <summary>Puts a copy away for the next use, its tweens stopped; one not taken from the pool is destroyed.</summary>
    public static void PutAway(GameObject? copy)
    {
        if (!copy.IsAlive() || copy!.Name == SpareName) return;
        if (copy.GetComponent<PooledEffect>() is not { Template: { } template } mark)
        {
            EngineObject.Destroy(copy);
            return;
        }
        copy.SetActive(false);
        Cancel(copy.Transform);
        copy.Name = SpareName;
        Keep(template, mark);
    }

    /// <summary>
    /// Puts a copy away as gone: it leaves the scene and reads as destroyed to every reference kept from its use, as a
    /// destroyed copy would (a served dish that has reached its customer), and <see cref="Take"/> brings it back as a
    /// fresh copy, its behaviours starting again. One not taken from the pool is destroyed.
    /// </summary>
    public static void Retire(GameObject? copy)
    {
        if (!copy.IsAlive()) return;
        if (copy!.GetComponent<PooledEffect>() is not { Template: { } template } mark)
        {
            EngineObject.Destroy(copy);
            return;
        }
        copy.Park();
        Keep(template, mark);
    }

    private static void Keep(GameObject template, PooledEffect mark)
    {
        var pools = GameSession.Current.Effects._spare;
        if (!pools.TryGetValue(template, out var spare)) pools[template] = spare = new Stack<PooledEffect>();
        spare.Push(mark);
    }

    /// <summary>An empty object under <paramref name="parent"/>, last of its children, to move an effect in.</summary>
    public static Transform Holder(Transform parent, string name)
    {
        var spare = GameSession.Current.Effects._holders;
        while (spare.Count > 0)
        {
            var holder = spare.Pop();
            if (!holder.IsAlive()) continue;
            holder.LocalPosition = Vector3.Zero;
            holder.LocalScale = Vector3.One;
            holder.LocalRotation = 0f;
            holder.GameObject.Name = name;
            if (holder.Parent == parent) holder.SetAsLastSibling();
            else holder.SetParent(parent, worldPositionStays: false);
            holder.GameObject.SetActive(true);
            return holder;
        }
        return new GameObject(name, parent).Transform;
    }

    /// <summary>Puts an emptied holder away for the next effect, its tweens stopped.</summary>
    public static void PutAwayHolder(Transform holder)
    {
        if (!holder.IsAlive() || GameSession.Current.Effects._holders.Contains(holder)) return;
        holder.GameObject.SetActive(false);
        Cancel(holder);
        holder.GameObject.Name = SpareName;
        GameSession.Current.Effects._holders.Push(holder);
    }

    /// <summary>Puts away the copy named <paramref name="name"/> under <paramref name="parent"/>, if there is one.</summary>
    public static void PutAwayChild(Transform? parent, string name) => PutAway(parent?.Find(name)?.GameObject);

    private static void Cancel(Transform t)
    {
        Tween.Cancel(t.GameObject);
        for (int i = 0; i < t.ChildCount; i++) Cancel(t.GetChild(i));
    }

    /// <summary>Gives the copy the template's pose again: what tweens and effects change on the way.</summary>
    private static void Restore(Transform template, Transform copy)
    {
        copy.LocalPosition = template.LocalPosition;
        copy.LocalScale = template.LocalScale;
        copy.LocalRotation = template.LocalRotation;
        if (template.GameObject.GetComponent<Graphic>() is { } look && copy.GameObject.GetComponent<Graphic>() is { } now)
        {
            now.Color = look.Color;
            now.Size = look.Size;
            if (look is Image picture && now is Image image)
            {
                image.Sprite = picture.Sprite;
                image.FillAmount = picture.FillAmount;
            }
        }
        int n = Math.Min(template.ChildCount, copy.ChildCount);
        for (int i = 0; i < n; i++)
        {
            var child = copy.GetChild(i);
            bool active = template.GetChild(i).GameObject.ActiveSelf;
            if (child.GameObject.ActiveSelf != active) child.GameObject.SetActive(active);
            Restore(template.GetChild(i), child);
        }
    }
}
