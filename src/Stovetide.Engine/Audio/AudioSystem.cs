namespace Stovetide.Engine;

/// <summary>The audio state the backend plays.</summary>
public sealed class AudioSystem
{
    internal void Update(float unscaledDt) { }
    internal void OnSceneLoaded() { }
}
