using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>The level-won screen. The manager shows it when the goal is reached; its continue button leads to <see cref="GameManage.GameWin"/>.</summary>
public sealed partial class GameWin : Behaviour
{
    /// <summary>Plays the leaving jingle when the player goes back to the map.</summary>
    public AudioSource? audioSource;
}
