using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>The guided tour of the upgrade screen. While it is due, the level popup at level 5 does not start the level.</summary>
public partial class TutorialUpgrade : Behaviour
{
    /// <summary>The tour is due: set by the level popup at level 5 until the key "TutorialUpgrade" exists.</summary>
    public static bool isTutorial;
}
