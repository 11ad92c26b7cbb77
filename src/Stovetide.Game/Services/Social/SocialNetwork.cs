namespace Stovetide.Game;

/// <summary>The running game's social network; the local one unless something else was put in its place.</summary>
public static class SocialNetwork
{
    public static ISocialService Service
    {
        get => GameSession.Current.Services.Social ??= new LocalSocialService();
        set => GameSession.Current.Services.Social = value;
    }

    /// <summary>Starts the service when nobody has yet.</summary>
    public static void Start(Action? then = null)
    {
        var s = Service;
        if (s.IsInitialized) { then?.Invoke(); return; }
        s.Init(() => then?.Invoke());
    }
}
