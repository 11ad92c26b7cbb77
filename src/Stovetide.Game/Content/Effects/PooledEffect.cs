using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>A component of a pooled effect that has more to start over than its pose when its copy is taken again.</summary>
public interface IPooledEffect
{
    /// <summary>Called on a reused copy before it is placed and enabled, as it stands when new.</summary>
    void Taken();
}

/// <summary>Marks a copy that came from the effect pool: the template it was made from, which takes it back.</summary>
public sealed class PooledEffect : Component
{
    public GameObject? Template;
    /// <summary>The name it was made with, given back when it is taken again.</summary>
    public string CopyName = "";
    /// <summary>Its components to start over when taken again; found once, when the copy is made.</summary>
    public IPooledEffect[] Restarts = [];
}
