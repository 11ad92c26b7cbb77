namespace Stovetide.Game;

/// <summary>Forgets the process-wide state of the start-up, menu and map screens, for a fresh start in the same process.</summary>
internal static class ProgressionStatics
{
    public static void Reset()
    {
        LoadingScene.ResetHandOver();
        LoadingOverlay.Reset();
        Immortal.instance = null;
        LoadData.ResetMap();
        LevelScreen.ResetPopup();
        MapController.ResetMap();
        TutorialMap.ResetTour();
        TutorialUpgrade.isTutorial = false;
        TutorialUpgrade.instance = null;
    }
}
