using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>The map's top bar: the player's coins, gems and hearts, the heart countdown and the shops' buttons.</summary>
public partial class TopBarMap : Behaviour
{
}
