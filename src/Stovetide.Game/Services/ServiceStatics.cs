namespace Stovetide.Game;

/// <summary>Forgets the process-wide service objects, for a fresh start in the same process.</summary>
internal static class ServiceStatics
{
    public static void Reset()
    {
        SoundManager.Forget();
        PopupController.instance = null;
        BackgroudMusic._intance = null;
        BackgroudMusic.isEnableSound = true;
        SettingSoundMusic.volumSound = 1f;
        SettingSoundMusic.volumMusic = 1f;
    }
}
