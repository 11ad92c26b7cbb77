/*
 * Runs the friends panel on top of the social service, from login to the lists of friends and the
 * actions on them. OnEnable and the login button both lead to InitNLogin, then Login, then
 * LoadSocialData, which shows the action buttons and requests the two lists. The stored LoginFB
 * mark decides how the panel opens, so it has to be changed before SetFBItems reads it. Service
 * answers arrive in callbacks, possibly after the panel is gone, hence the IsDestroyed checks. The
 * ticks on the invite rows are the selection itself: SendInvites reads them from there, and the
 * select-all state only sums them up.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// The friends panel: login (5 gems the first time), the friends' top three with their pictures, posting the level's
/// best score, sharing the game, and inviting friends who do not play yet in batches of 50.
/// </summary>
public sealed class FBManager : Behaviour
{
    public const int InviteBatch = 50;
    /// <summary>Tries of the leaderboard query before the panel says it could not load it.</summary>
    public const int LeaderboardTries = 1 + PictureLoader.Retries;
    public const string getScoreAPIString = "app/scores?fields=score";
    public const string loadInvitableFriendsString = "me/invitable_friends?limit=150";

    public GameObject? FBLeaderBroadObject, leaderboardLoading, inviteLoading, postScoreUI, highScores, bubbleReward5Gem;
    public List<ListItemLeaderboard> listLeaderboard = [];
    public List<ListItemInvite> listInvites = [];
    public Transform? leaderParent, inviteParent;
    public GameObject? itemLeaderPref, itemInvitePref;
    public Button? fbLogin, fbLogout, btnShareOverFB, btnPostScore, btnInvite, btnSlctAll;
    public Image? selectAllIcon;
    /// <summary>
    /// Indexed by the number of a ToggleState, so the order of the sprites must follow the enum.
    /// </summary>
    public Sprite?[] stateSprites = new Sprite?[3];
    public ToggleState tglStateSlctAll;
    public Text? infoText;
    public ListScroller? inviteScroller;
    public float leaderRowStep = 150f, inviteRowStep = 120f;
    /// <summary>
    /// The player's own score for the share text, 0 until ShareScoreOverFacebook has read it.
    /// </summary>
    public int highScoreFacebook;
    /// <summary>
    /// Set while a login runs, so a second InitNLogin returns at once; SetFBItems clears it.
    /// </summary>
    public bool inProcess;

    /// <summary>The picture downloader; a test gives one with a short timeout.</summary>
    public PictureLoader pictures = new();

    /// <summary>
    /// Tells a score that was read as 0 from one not read yet, so a player with 0 points is not
    /// asked about again.
    /// </summary>
    private bool _scoreRead;
    /// <summary>
    /// Ids ticked when SendInvites ran that have not yet gone into a dialog.
    /// </summary>
    private readonly List<string> _pending = [];
    /// <summary>
    /// Dialogs of the current round still to be answered; above 0 it keeps SendInvites from
    /// starting another round.
    /// </summary>
    private int _dialogsLeft;

    private static PreferenceStore Prefs => GameRuntime.Current.Prefs;
    private static ISocialService Social => SocialNetwork.Service;

    /// <summary>The invitation dialogs opened so far, with their recipient counts.</summary>
    public List<int> InviteDialogs { get; } = [];

    protected override void Awake()
    {
        fbLogin?.OnClick.AddListener(() => { SoundManager.instance.SoundButtonClick(); InitNLogin(); });
        fbLogout?.OnClick.AddListener(LogoutFB);
        btnShareOverFB?.OnClick.AddListener(ShareScoreOverFacebook);
        btnPostScore?.OnClick.AddListener(() => postScoreUI?.SetActive(true));
        btnInvite?.OnClick.AddListener(SendInvites);
        btnSlctAll?.OnClick.AddListener(TglSelectAllClickHandler);
    }

    protected override void OnEnable()
    {
        // Comes first because it also clears inProcess; a mark left from before the panel was
        // hidden would make InitNLogin below return without doing anything.
        SetFBItems(false);
        if (Prefs.HasKey(PrefKeys.LoginFB))
        {
            highScores?.SetActive(true);
            fbLogin?.GameObject.SetActive(false);
            InitNLogin();
        }
        else
        {
            highScores?.SetActive(false);
            ClearLists();
            fbLogin?.GameObject.SetActive(true);
            if (Prefs.HasKey(PrefKeys.Reward5GemFB)) bubbleReward5Gem?.SetActive(false);
        }
    }

    /// <summary>
    /// The argument governs only the five action buttons; the login button and the scores follow
    /// the stored LoginFB mark. The two may differ: OnEnable passes false for a player with the
    /// mark, which hides the login button but holds the actions back until LoadSocialData passes
    /// true.
    /// </summary>
    public void SetFBItems(bool isLoggedIn)
    {
        if (Prefs.HasKey(PrefKeys.LoginFB))
        {
            // The reward has its own mark, which LogoutFB leaves in place, so logging out and in
            // again does not pay the 5 gems twice.
            if (!Prefs.HasKey(PrefKeys.Reward5GemFB))
            {
                Prefs.SetInt(PrefKeys.Reward5GemFB, 1);
                GameConstan.AddGem(5);
            }
            fbLogin?.GameObject.SetActive(false);
            highScores?.SetActive(true);
        }
        else
        {
            fbLogin?.GameObject.SetActive(true);
            highScores?.SetActive(false);
        }
        inProcess = false;
        foreach (var b in new[] { btnSlctAll, btnInvite, btnShareOverFB, fbLogout, btnPostScore })
            b?.GameObject.SetActive(isLoggedIn);
    }

    public void SetInfoText(string msg)
    {
        if (infoText == null) return;
        infoText.Value = msg;
        infoText.GameObject.SetActive(true);
        // Drops the hide still waiting for the previous message. Without this, a message set 2 s
        // after another would vanish after 1 s instead of 3.
        CancelInvoke();
        Invoke(HideMsg, 3f);
    }

    private void HideMsg() => infoText?.GameObject.SetActive(false);

    public void InitNLogin()
    {
        if (inProcess) return;
        inProcess = true;
        if (!Social.IsInitialized)
        {
            Social.Init(() =>
            {
                // The callback tells only that the start has ended, so the state is checked again
                // before logging in.
                if (Social.IsInitialized) Login();
                else SetInfoText("The social network could not be started.");
            });
            return;
        }
        Social.ActivateApp();
        Login();
    }

    private void Login()
    {
        if (Social.IsLoggedIn)
        {
            SetInfoText("Already Logged In.");
            LoadSocialData();
            return;
        }
        Social.LogIn(Constants.readPermission, ok =>
        {
            if (IsDestroyed) return;
            if (ok)
            {
                SetInfoText("Logged In Successfully!");
                // The mark must be set before LoadSocialData, whose SetFBItems call reads it to
                // pay the first-login gems and to hide the login button.
                Prefs.SetInt(PrefKeys.LoginFB, 1);
                Prefs.Save();
                LoadSocialData();
            }
            else
            {
                SetInfoText("User cancelled login");
                SetFBItems(false);
            }
        });
    }

    private void LoadSocialData()
    {
        SetFBItems(true);
        LoadLeaderboard();
        LoadInvitableFriends();
    }

    public void LogoutFB()
    {
        // Deleted before SetFBItems, which would otherwise still find the mark and keep the scores
        // on show.
        Prefs.DeleteKey(PrefKeys.LoginFB);
        Prefs.Save();
        Social.LogOut();
        SetFBItems(false);
        ClearLists();
    }

    private void ClearLists()
    {
        // A row may already have been destroyed elsewhere, so each is checked before its object is
        // touched.
        foreach (var row in listLeaderboard) if (row.IsAlive()) Destroy(row.GameObject);
        foreach (var row in listInvites) if (row.IsAlive()) Destroy(row.GameObject);
        listLeaderboard.Clear();
        listInvites.Clear();
        ChangeToggleState(ToggleState.Unchecked);
    }

    public void LoadLeaderboard() => LoadLeaderboard(1);

    /// <summary>
    /// Counts attempts from 1 and sends the next request from the failed answer of the one before,
    /// so two tries never overlap. Rows are cleared first, and the loading sign stays up between
    /// tries.
    /// </summary>
    private void LoadLeaderboard(int attempt)
    {
        foreach (var row in listLeaderboard) if (row.IsAlive()) Destroy(row.GameObject);
        listLeaderboard.Clear();
        leaderboardLoading?.SetActive(true);
        Social.Api(getScoreAPIString, "GET", null, answer =>
        {
            if (IsDestroyed) return;
            // A cancelled request is neither retried nor reported.
            if (answer.Cancelled) { leaderboardLoading?.SetActive(false); return; }
            if (!answer.Ok)
            {
                if (attempt < LeaderboardTries) { LoadLeaderboard(attempt + 1); return; }
                leaderboardLoading?.SetActive(false);
                SetInfoText("The friends' scores could not be loaded.");
                return;
            }
            leaderboardLoading?.SetActive(false);
            ShowLeaderboard(answer.Text!);
        });
    }

    private void ShowLeaderboard(string text)
    {
        if (itemLeaderPref == null || leaderParent == null) return;
        // Rows keep the order of the answer; nothing is sorted here, and the rank is simply the
        // position.
        foreach (var (id, name, score, rank) in ReadScores(text).Take(GameConstan.number_top_FB_leaderbroad))
        {
            var row = Instantiate(itemLeaderPref, leaderParent).GetComponent<ListItemLeaderboard>()!;
            row.GameObject.SetActive(true);
            // Rank 1 sits at 0 and each further rank one step lower: with a step of 150, rank 3 is
            // at -300.
            row.Transform.LocalPosition = new Vector3(0, -(rank - 1) * leaderRowStep, 0);
            row.AssignValues(id, name, score, rank);
            listLeaderboard.Add(row);
            StartPicture(row.fId, name, row.imgPic, url => row.picUrl = url);
        }
    }

    /// <summary>The entries of a scores answer in order: id, name, score as text ("0" when unreadable), rank.</summary>
    public static List<(string id, string name, string score, int rank)> ReadScores(string text)
    {
        var rows = new List<(string, string, string, int)>();
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (!doc.RootElement.TryGetProperty("data", out var data) || data.ValueKind != JsonValueKind.Array) return rows;
            foreach (var entry in data.EnumerateArray())
            {
                // Entries that are not objects are skipped without using up a rank, since the rank
                // comes from the rows kept so far. An object without a user still gets a row, with
                // empty id and name.
                if (entry.ValueKind != JsonValueKind.Object) continue;
                // Only a whole number that fits a long is taken; a score sent as text or with a
                // fraction such as 12.5 becomes "0".
                string score = entry.TryGetProperty("score", out var s) && s.ValueKind == JsonValueKind.Number && s.TryGetInt64(out long v)
                    ? v.ToString(CultureInfo.InvariantCulture) : "0";
                string name = "", id = "";
                if (entry.TryGetProperty("user", out var user) && user.ValueKind == JsonValueKind.Object)
                {
                    name = Str(user, "name");
                    id = Str(user, "id");
                }
                rows.Add((id, name, score, rows.Count + 1));
            }
        }
        catch (JsonException e) { Log.Warning("Scores answer not readable: " + e.Message); }
        return rows;
    }

    private static string Str(JsonElement e, string name) =>
        e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() ?? "" : "";

    /// <summary>
    /// Works in two requests: the service gives the picture's address, then the avatar downloads
    /// it. The drawn avatar is shown first, with no address, so the row has a face meanwhile and
    /// keeps it if either step fails.
    /// </summary>
    private void StartPicture(string id, string name, Avatar? avatar, Action<string> keep)
    {
        if (avatar == null) return;
        avatar.Show(id, name, null, pictures);
        if (id.Length == 0) return;
        Social.Api(Util.GetPictureURL(id), "GET", null, answer =>
        {
            if (!answer.Ok || avatar.IsDestroyed) return;
            string? url = Util.DeserializePictureURLString(answer.Text);
            if (url == null) return;
            keep(url);
            // A hidden panel starts no download, though the address has already been kept; with no
            // panel object assigned, the panel counts as showing.
            if (FBLeaderBroadObject == null || FBLeaderBroadObject.ActiveInHierarchy) avatar.Show(id, name, url, pictures);
        });
    }

    public void LoadInvitableFriends()
    {
        foreach (var row in listInvites) if (row.IsAlive()) Destroy(row.GameObject);
        listInvites.Clear();
        inviteLoading?.SetActive(true);
        Social.Api(loadInvitableFriendsString, "GET", null, answer =>
        {
            if (IsDestroyed) return;
            if (answer.Ok && itemInvitePref != null && inviteParent != null) ShowInvitable(answer.Text!);
            inviteLoading?.SetActive(false);
        });
    }

    private void ShowInvitable(string text)
    {
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (!doc.RootElement.TryGetProperty("data", out var data) || data.ValueKind != JsonValueKind.Array) return;
            foreach (var entry in data.EnumerateArray())
            {
                if (entry.ValueKind != JsonValueKind.Object) continue;
                string id = Str(entry, "id"), name = Str(entry, "name");
                // The picture object is turned back into text so that the reader used for picture
                // answers can take it; an unreadable one gives an empty address.
                string url = entry.TryGetProperty("picture", out var pic) && pic.ValueKind == JsonValueKind.Object
                    ? Util.DeserializePictureURLString(pic.GetRawText()) ?? "" : "";
                var row = Instantiate(itemInvitePref!, inviteParent!).GetComponent<ListItemInvite>()!;
                row.owner = this;
                row.GameObject.SetActive(true);
                // Count is read before the row is added, so it is the new row's index: with a step
                // of 120 the first is at 0, the third at -240.
                row.Transform.LocalPosition = new Vector3(0, -listInvites.Count * inviteRowStep, 0);
                row.AssignValues(id, url, name);
                row.tglBtn?.SetIsOnWithoutNotify(false);
                listInvites.Add(row);
                row.imgPic?.Show(id, name, FBLeaderBroadObject == null || FBLeaderBroadObject.ActiveInHierarchy ? url : null, pictures);
            }
        }
        catch (JsonException e) { Log.Warning("Invitable friends answer not readable: " + e.Message); }
        // Also reached after unreadable text, so the scroll height matches the rows actually made:
        // 10 rows of 120 give 1200.
        if (inviteScroller != null) inviteScroller.contentHeight = listInvites.Count * inviteRowStep;
    }

    public void TglSelectAllClickHandler()
    {
        // Partial counts as not checked, so a click on a mixed selection ticks all rows, and only
        // the next click clears them.
        bool on = tglStateSlctAll != ToggleState.Checked;
        foreach (var row in listInvites) row.tglBtn?.SetIsOnWithoutNotify(on);
        ChangeToggleState(on ? ToggleState.Checked : ToggleState.Unchecked);
    }

    /// <summary>
    /// Partial is a request to recount, not a final state. With three rows, none ticked gives
    /// Unchecked, two stay Partial and three give Checked; an empty list changes nothing. The other
    /// two states are taken as given.
    /// </summary>
    public void ChangeToggleState(ToggleState state)
    {
        if (state == ToggleState.Partial)
        {
            if (listInvites.Count == 0) return;
            int on = listInvites.Count(r => r.tglBtn?.IsOn == true);
            state = on == 0 ? ToggleState.Unchecked : on == listInvites.Count ? ToggleState.Checked : ToggleState.Partial;
        }
        tglStateSlctAll = state;
        if (selectAllIcon != null && stateSprites[(int)state] is { } sprite) selectAllIcon.Sprite = sprite;
    }

    public void SendInvites()
    {
        if (_dialogsLeft > 0) return;
        _pending.Clear();
        _pending.AddRange(listInvites.Where(r => r.tglBtn?.IsOn == true).Select(r => r.fId));
        // Division rounded up: 120 ids give 169 / 50 = 3 dialogs, 50 give 99 / 50 = 1, and none
        // give 0, which leaves the button free for another try.
        _dialogsLeft = (_pending.Count + InviteBatch - 1) / InviteBatch;
        NextInviteDialog();
    }

    private void NextInviteDialog()
    {
        if (_dialogsLeft <= 0 || _pending.Count == 0) return;
        // The last batch takes what remains, so 120 ids go out as 50, 50 and 20.
        int n = Math.Min(InviteBatch, _pending.Count);
        var to = _pending.GetRange(0, n);
        _pending.RemoveRange(0, n);
        InviteDialogs.Add(to.Count);
        // The next dialog opens only from the answer to this one, so they come one at a time. The
        // answer itself is ignored: declining one batch does not stop the rest.
        Social.AppRequest(Constants.inviteDialogMsg, to, Constants.inviteDialogTitle, _ =>
        {
            _dialogsLeft--;
            if (!IsDestroyed) NextInviteDialog();
        });
    }

    public void PostScore()
    {
        postScoreUI?.SetActive(false);
        if (Social.HasPermission("publish_actions")) { Post(); return; }
        Social.LogIn(Constants.publishPermission, ok =>
        {
            if (IsDestroyed) return;
            // A successful login does not prove that posting was granted, so both are checked.
            if (!ok || !Social.HasPermission("publish_actions")) SetInfoText("no Publish Permission!");
            else Post();
        });
    }

    /// <summary>The best score of the level in play, as the form sends it.</summary>
    public static string BestScoreText() =>
        Prefs.GetInt(PrefKeys.HighScore + GameSetting.Num_Levels, 0).ToString(CultureInfo.InvariantCulture);

    private void Post()
    {
        Social.Api("/me/scores", "POST", new Dictionary<string, string> { ["score"] = BestScoreText() }, answer =>
        {
            if (IsDestroyed) return;
            if (!answer.Ok) { SetInfoText("Error Occured!"); return; }
            SetInfoText("Score Posted Successfully!");
            // Loads the list again so that it can show the score just posted.
            LoadLeaderboard();
        });
    }

    public void ShareScoreOverFacebook()
    {
        // The score is requested once; later shares, or a score already set from outside, go
        // straight to Share.
        if (highScoreFacebook == 0 && !_scoreRead)
        {
            Social.Api("me/score?fields=score", "GET", null, answer =>
            {
                if (IsDestroyed || !answer.Ok) return;
                try
                {
                    using var doc = JsonDocument.Parse(answer.Text!);
                    // Each step throws on an unexpected answer, and the filter below names those
                    // cases: an empty list gives IndexOutOfRangeException, a missing property
                    // KeyNotFoundException, a wrong kind InvalidOperationException, and a number
                    // too large for an int FormatException.
                    highScoreFacebook = doc.RootElement.GetProperty("data")[0].GetProperty("score").GetInt32();
                    _scoreRead = true;
                    Log.Info("Score read: " + highScoreFacebook);
                    Share();
                }
                catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or IndexOutOfRangeException or FormatException)
                {
                    SetInfoText(e.Message);
                }
            });
            return;
        }
        Share();
    }

    private void Share()
    {
        // A score of 0 is left out of the text rather than boasted about; 1200 adds " My High
        // Score is 1200".
        string description = highScoreFacebook > 0
            ? Constants.shareDialogMsg + " My High Score is " + highScoreFacebook.ToString(CultureInfo.InvariantCulture)
            : Constants.shareDialogMsg;
        if (!Social.IsLoggedIn) return;
        Social.ShareLink(Constants.fbShareURI, Constants.inviteDialogTitle, description, Constants.fbSharePicURI, ok =>
        {
            if (!IsDestroyed) SetInfoText(ok ? "Story Posted Successfully!" : "Error Occured!");
        });
    }
}
