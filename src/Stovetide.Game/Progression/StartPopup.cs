namespace Stovetide.Game;

/// <summary>Popups a scripted start can ask to find open (a screenshot of one, a look at it without clicking there).</summary>
public static class StartPopup
{
    public const string Missions = "missions";

    public static readonly string[] Names = [Missions];

    /// <summary>Opens the popup named <paramref name="name"/> in the scene now running; false while that scene has no such popup yet.</summary>
    public static bool Open(string name)
    {
        switch (name)
        {
            case Missions:
                if (MapController.instance is { missions: { } onMap } && !onMap.IsDestroyed)
                {
                    onMap.missonClick();
                    return true;
                }
                if (GameManage.instance?._gameMission?.GetComponent<missionBtnController>() is { } inLevel && !inLevel.IsDestroyed)
                {
                    inLevel.missonClick();
                    return true;
                }
                return false;
            default:
                return false;
        }
    }
}
