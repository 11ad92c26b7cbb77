/*
 * Runs the social features on this machine, keeping login, grants, score and page like in the
 * preferences, so they outlast a restart. Init loads the profile and builds the graph; until then
 * Api answers with an error and Profile throws. Api calls back before it returns, while LogIn,
 * AppRequest and OpenGamePage may wait for the player's choice on a card. Invitations, shares,
 * events and new likes go to the journal.
 */
using System.Security.Cryptography;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// The desktop's social network: a local profile and friends from the data folder, graph paths answered by
/// <see cref="LocalGraph"/>, login and permissions asked on a <see cref="SocialCard"/>, and what would be sent
/// written to <see cref="SocialJournal"/>. The login is an opaque random token under "SocialToken"; it is never
/// logged, shown or written anywhere else.
/// </summary>
public sealed class LocalSocialService : ISocialService
{
    /// <summary>
    /// Set together with _graph by Init and null before it, which is what IsInitialized reports.
    /// </summary>
    private SocialProfile? _profile;
    private LocalGraph? _graph;
    private readonly SocialJournal _journal = new(Application.PersistentDataPath);

    private static PreferenceStore Prefs => GameRuntime.Current.Prefs;

    public bool IsInitialized => _profile != null;
    public bool IsLoggedIn => Prefs.HasKey(PrefKeys.SocialToken);
    public SocialProfile Profile => _profile ?? throw new InvalidOperationException("The social service is not started.");

    public void Init(Action onComplete)
    {
        // A repeated Init keeps the loaded profile and only calls onComplete, which runs before
        // Init returns.
        if (_profile == null)
        {
            string? sample = GameRuntime.Current.Resources.Load("Data/" + SocialProfile.FileName);
            _profile = SocialProfile.Load(Application.PersistentDataPath, sample);
            // The score and the like are passed as delegates, so a change in the preferences shows
            // in the next answer without a new graph.
            _graph = new LocalGraph(_profile, () => Prefs.GetInt(PrefKeys.SocialScore, 0), StoreScore, () => Prefs.HasKey(PrefKeys.LikedPage));
            Log.Info($"Social service started: {_profile.Friends.Count} friends.");
        }
        onComplete();
    }

    public void ActivateApp() => _journal.Write("activate", _ => { });

    /// <summary>Reading the profile comes with the login; anything more must have been granted.</summary>
    public bool HasPermission(string permission) =>
        IsLoggedIn && (Constants.readPermission.Contains(permission) || Prefs.GetString(PrefKeys.SocialGrants, "").Split(',').Contains(permission));

    public void LogIn(IReadOnlyList<string> permissions, Action<bool> onResult)
    {
        // Being logged in is not enough: the card is skipped only when each requested permission
        // is held too.
        if (IsLoggedIn && permissions.All(HasPermission))
        {
            onResult(true);
            return;
        }
        string who = _profile?.Me.Name ?? "you";
        string asking = permissions.Contains("publish_actions")
            ? "Allow Stovetide to post\nscores for " + who + "?"
            : "Allow Stovetide to log in as " + who + "\nand see your friends?";
        SocialCard.Ask("Log in", asking, "ALLOW", "CANCEL", allowed =>
        {
            if (allowed) Grant(permissions);
            // Declining changes nothing stored, so a player who was already logged in stays so
            // although the result is false.
            onResult(allowed);
        });
    }

    private void Grant(IReadOnlyList<string> permissions)
    {
        // An existing token is kept when further permissions are granted. A new one is 16 random
        // bytes as 32 hex digits; IsLoggedIn looks only at whether the key exists.
        if (!IsLoggedIn) Prefs.SetString(PrefKeys.SocialToken, Convert.ToHexString(RandomNumberGenerator.GetBytes(16)));
        // Union drops duplicates: stored "a,b" with "b,c" asked gives "a,b,c". Empty entries are
        // removed because splitting an empty string yields one, which would leave a leading comma.
        var grants = Prefs.GetString(PrefKeys.SocialGrants, "").Split(',', StringSplitOptions.RemoveEmptyEntries).Union(permissions);
        Prefs.SetString(PrefKeys.SocialGrants, string.Join(",", grants));
        Prefs.Save();
    }

    /// <summary>
    /// Removes the token and the grants only; the score and the page like stay stored.
    /// </summary>
    public void LogOut()
    {
        Prefs.DeleteKey(PrefKeys.SocialToken);
        Prefs.DeleteKey(PrefKeys.SocialGrants);
        Prefs.Save();
    }

    public void Api(string path, string method, IReadOnlyDictionary<string, string>? form, Action<SocialAnswer> onAnswer)
    {
        // Each refusal still calls onAnswer, so a caller gets exactly one answer in any case.
        if (_graph == null) { onAnswer(new SocialAnswer(null, "the social service is not started")); return; }
        if (!IsLoggedIn) { onAnswer(new SocialAnswer(null, "not logged in")); return; }
        onAnswer(_graph.Answer(path, method, form));
    }

    public void AppRequest(string message, IReadOnlyList<string> to, string title, Action<bool> onAnswer)
    {
        SocialCard.Ask("Invite friends", message + "\nTo " + to.Count + (to.Count == 1 ? " friend." : " friends."), "SEND", "CANCEL", sent =>
        {
            // Only a sent invitation is journaled, but onAnswer runs for both choices.
            if (sent)
                _journal.Write("request", w =>
                {
                    w.WriteString("title", title);
                    w.WriteString("message", message);
                    w.WriteStartArray("to");
                    foreach (var id in to) w.WriteStringValue(id);
                    w.WriteEndArray();
                });
            onAnswer(sent);
        });
    }

    public void ShareLink(string uri, string title, string description, string pictureUri, Action<bool> onAnswer)
    {
        _journal.Write("share", w =>
        {
            w.WriteString("uri", uri);
            w.WriteString("title", title);
            w.WriteString("description", description);
            w.WriteString("picture", pictureUri);
        });
        // Sharing asks nothing and reports success even when the journal could not be written,
        // since Write catches file errors itself.
        onAnswer(true);
    }

    public void LogAppEvent(string name, float value, IReadOnlyDictionary<string, object> parameters) =>
        _journal.Write("event", w =>
        {
            w.WriteString("name", name);
            w.WriteNumber("value", value);
            w.WriteStartObject("parameters");
            // Values are written as text in the invariant culture, so 1.5 is "1.5" whatever the
            // system's language.
            foreach (var (k, v) in parameters) w.WriteString(k, Convert.ToString(v, System.Globalization.CultureInfo.InvariantCulture));
            w.WriteEndObject();
        });

    public void OpenGamePage(Action<bool> onReturn)
    {
        // A friend's negative count is taken as 0: friends with 3 and −1 plus the player's own
        // like make 4. Before Init only the player's like counts.
        int likes = (_profile?.Friends.Sum(f => Math.Max(0, f.Likes)) ?? 0) + (Prefs.HasKey(PrefKeys.LikedPage) ? 1 : 0);
        string message = "Stovetide: burgers, grills and a hungry crowd.\n" + likes + (likes == 1 ? " like" : " likes") + " from you and your friends.";
        SocialCard.Ask("Stovetide's page", message, "LIKE", "CLOSE", liked =>
        {
            // The like is stored and journaled once. onReturn still reports the button chosen this
            // time, and CLOSE does not withdraw an earlier like.
            if (liked && !Prefs.HasKey(PrefKeys.LikedPage))
            {
                Prefs.SetInt(PrefKeys.LikedPage, 1);
                Prefs.Save();
                _journal.Write("like", w => w.WriteString("page", Constants.AppID));
            }
            onReturn(liked);
        });
    }

    private static void StoreScore(long score)
    {
        // The preference holds an int, so 3,000,000,000 is stored as 2,147,483,647. The new score
        // replaces the old one even when lower.
        Prefs.SetInt(PrefKeys.SocialScore, (int)Math.Min(score, int.MaxValue));
        Prefs.Save();
    }
}
