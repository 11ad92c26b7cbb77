using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// The starter-pack offer of the gameplay scene. Declining it goes on the way the player was leaving: from the
/// win screen through the win screen's leaving steps, from the lost screen back to the map.
/// </summary>
public sealed class StarterPackControler : Behaviour
{
    public void closeStarterPack()
    {
        var manage = GameManage.instance;
        if (manage != null)
        {
            if (manage._gameWin != null && manage._gameWin.ActiveInHierarchy) manage.GameWin();
            else if (manage._gameLose != null && manage._gameLose.ActiveInHierarchy) manage._gameLose.GetComponent<GameLost>()?.BackMap();
        }
        GameObject.SetActive(false);
    }
}
