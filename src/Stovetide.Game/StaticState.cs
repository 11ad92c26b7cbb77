namespace Stovetide.Game;

/// <summary>Puts every process-wide holder of this folder back to a fresh start (tests run many starts in one process).</summary>
internal static class StaticState
{
    public static void Reset()
    {
        GameConstan.ResetFlags();
        GameSetting.ResetToInitial();
        LoadData.ResetLookups();
        Hearts.Reset();
        HeartStatics.Reset();
        DataManager.instance = null;
        DatabaseManager.m_Instance = null;
        StoreUpkeep.Reset();
        StoredTime.ResetStatics();
        ServiceStatics.Reset();
        RestaurantStatics.Reset();
        EndScreenStatics.Reset();
        KitchenStatics.Reset();
        ProgressionStatics.Reset();
        BoostStatics.Reset();
    }
}
