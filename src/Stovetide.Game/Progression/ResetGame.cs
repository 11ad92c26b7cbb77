using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>A developer button that empties the store.</summary>
public sealed class ResetGame : Behaviour
{
    public void ReSetgame() => GameRuntime.Current.Prefs.DeleteAll();
}
