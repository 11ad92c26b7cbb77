namespace Stovetide.Game;

/// <summary>An answer to a graph request: the JSON text, or an error.</summary>
public sealed record SocialAnswer(string? Text, string? Error, bool Cancelled = false)
{
    public bool Ok => Error == null && !Cancelled;
}

/// <summary>The social network as the game uses it: login with permissions, graph paths, invitations, shares, app events.</summary>
public interface ISocialService
{
    bool IsInitialized { get; }
    bool IsLoggedIn { get; }
    void Init(Action onComplete);
    void ActivateApp();
    bool HasPermission(string permission);
    /// <summary>Asks the player for <paramref name="permissions"/>; the callback says whether they are now logged in with them.</summary>
    void LogIn(IReadOnlyList<string> permissions, Action<bool> onResult);
    void LogOut();
    void Api(string path, string method, IReadOnlyDictionary<string, string>? form, Action<SocialAnswer> onAnswer);
    /// <summary>Invitations: the callback runs when the player sends or cancels.</summary>
    void AppRequest(string message, IReadOnlyList<string> to, string title, Action<bool> onAnswer);
    void ShareLink(string uri, string title, string description, string pictureUri, Action<bool> onAnswer);
    void LogAppEvent(string name, float value, IReadOnlyDictionary<string, object> parameters);
    /// <summary>The game's page, with a Like button; <paramref name="onReturn"/> runs when the player is back in the game, with whether they liked it.</summary>
    void OpenGamePage(Action<bool> onReturn);
}
