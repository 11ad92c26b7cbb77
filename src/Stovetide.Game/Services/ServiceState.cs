using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>The services' state in one game: the live sound, music and popup holders, the volumes, the loading template.</summary>
internal sealed class ServiceState
{
    public float volumSound = 1f;
    public float volumMusic = 1f;
    public PopupController? PopupController;
    public SoundManager? SoundManager;
    public BackgroudMusic? BackgroudMusic;
    public bool isEnableSound = true;
    public (Scene store, GameObject template)? loadingTemplate;
    public Action<float>? MusicVolumeChanged;
    public HandleAnalytics? Analytics;
    public IAnalytics? AnalyticsService;
    public ISocialService? Social;
    public bool showRateStand;
}
