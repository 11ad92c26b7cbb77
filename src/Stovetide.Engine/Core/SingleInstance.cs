namespace Stovetide.Engine;

/// <summary>The "first one wins and lives on" rule of process-wide objects placed in several scenes.</summary>
public static class SingleInstance
{
    /// <summary>
    /// Makes <paramref name="self"/> the live instance and keeps its object across scene loads, unless another is
    /// already live: then <paramref name="self"/>'s object is destroyed and false is returned.
    /// </summary>
    public static bool Claim<T>(ref T? slot, T self) where T : Behaviour
    {
        if (slot.IsAlive() && !ReferenceEquals(slot, self))
        {
            EngineObject.Destroy(self.GameObject);
            return false;
        }
        slot = self;
        EngineObject.DontDestroyOnLoad(self.GameObject);
        return true;
    }
}
