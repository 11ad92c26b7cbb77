using Stovetide.Engine;
using Stovetide.Game.Content.Sound;

namespace Stovetide.Game;

/// <summary>
/// Everything a scene needs before it is built: the data tables, the art catalogue with its templates and
/// music, the sound bank and the shared notice popups. Sprites and clips are laid out here; their pixels and
/// samples are made when first wanted.
/// </summary>
public static class GameContent
{
    private static Task<SoundBank>? _sounds;
    private static Task? _art;

    /// <summary>Where painted and synthesised content is kept between runs; set by a host that has a data folder for it.</summary>
    public static ContentCache? Cache { get; set; }

    public static SoundBank Sounds => (_sounds ??= SoundBank.BuildAsync(Cache)).GetAwaiter().GetResult();

    /// <summary>
    /// Starts laying out the art and measuring the sounds on worker threads and checks the data tables, so the
    /// first frame need not wait for them; <see cref="EnsureLoaded"/> then only waits for what is still running.
    /// </summary>
    public static void Warm()
    {
        _sounds ??= SoundBank.BuildAsync(Cache);
        _art ??= Task.Run(() => ArtCatalogue.Painted);
        DatabaseManager.EnsureLoaded();
    }

    /// <summary>True once the art and sounds are ready (EnsureLoaded would not wait).</summary>
    public static bool IsWarm => _sounds is { IsCompleted: true } && _art is { IsCompleted: true };

    /// <summary>Loads what is missing in the running game and returns the catalogue holder.</summary>
    public static DataManager EnsureLoaded()
    {
        DatabaseManager.EnsureLoaded();
        // The exit time must be kept whichever screen the game starts on (a level opened directly quits from it).
        AdsC.Ensure();
        HandleAnalytics.Ensure();
        var live = DataManager.instance;
        if (live.IsAlive() && live!.data != null && live.GameObject.Scene == GameRuntime.Current.Scenes.Persistent)
            return live;

        _art?.GetAwaiter().GetResult();
        var sounds = Sounds;
        var data = DataResources.Build(name => sounds.TryGet(name, out var clip) ? clip : null);
        data.Templates.congratualation = CongratulationPopup.Template(GameRuntime.Current.Scenes.Templates, data);
        data.Templates.Rating = RatingPopup.Template(GameRuntime.Current.Scenes.Templates, data);
        data.Templates.SoundManager = SoundManagerTemplate.Build(sounds);
        data.Templates.commingSoon = NoticePopups.ComingSoonTemplate(GameRuntime.Current.Scenes.Templates);
        data.loading = LoadingOverlay.Build(GameRuntime.Current.Scenes.Templates);

        DataManager.instance = null;
        var holder = new GameObject("DataManager").AddComponent<DataManager>();
        holder.data = data;
        DataManager.instance = holder;
        EngineObject.DontDestroyOnLoad(holder.GameObject);
        NoticePopups.Ensure();
        return holder;
    }
}
