/*
 * Fills the friends' score panel from the cache when there is one, else from the social network,
 * and saves what it fetched. Awake loads the cache; OnEnable then builds the rows at once, or
 * calls Request when logged in, whose scores answer leads to FillPanel. FillPanel asks for each
 * picture, and Update collects the pixels until the set is complete and can be saved. fbList,
 * fbListAvatar and _noPicture share one index, rank − 1, and must be replaced together.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// The older friends' score panel on the menu: the friends' scores with their pictures, the player's own row, and a
/// cache in the data folder so a later start shows them without asking again.
/// </summary>
public sealed class FacebookManager : Behaviour
{
    public const string PicturePath = "/picture?type=square&height=128&width=128";

    public GameObject? scrollView, btn_FB;
    public Transform? content;
    public GameObject? friendTemplate;
    public Text? my_Coin, my_Name;
    public Avatar? my_Ava;
    public float rowStep = 120f;

    public List<FriendScore> fbList = [];
    /// <summary>The pictures by rank − 1; a slot is empty until its picture came.</summary>
    public SpritePixels?[] fbListAvatar = [];
    /// <summary>By rank − 1: the friend has no picture to fetch, so the drawn avatar is their picture.</summary>
    private bool[] _noPicture = [];
    public PictureLoader pictures = new();

    public static string? myID
    {
        // Null until a "/me" answer has stored the id; kept in the preferences, so a later start
        // knows the player's row before asking.
        get => GameRuntime.Current.Prefs.HasKey(PrefKeys.PlayerID) ? GameRuntime.Current.Prefs.GetString(PrefKeys.PlayerID) : null;
    }

    private FriendsCache _cache = null!;
    /// <summary>
    /// The rows' avatars in rank order, refilled by FillPanel and polled by Update for their
    /// pixels.
    /// </summary>
    private readonly List<Avatar> _rows = [];
    /// <summary>
    /// True once the list was loaded from the cache or a save was tried. It lets FillPanel use
    /// stored pictures instead of asking for them, and stops Update from collecting.
    /// </summary>
    private bool _cacheWritten;

    protected override void Awake()
    {
        _cache = new FriendsCache(Application.PersistentDataPath);
        Log.Info("Friends cache: " + _cache.ListPath);
        // If the callback runs at once, fbList is still empty because the cache is loaded below,
        // and OnEnable fills the panel instead. If both get there, FillPanel's child check makes
        // the second call do nothing.
        if (!SocialNetwork.Service.IsInitialized)
            SocialNetwork.Start(() =>
            {
                Log.Info("FB up running");
                if (fbList.Count > 0 && !IsDestroyed) FillPanel();
            });
        // The pattern matches only when Load returned a value, so null goes to the else branch.
        if (_cache.Load() is var (list, cached))
        {
            fbList = list;
            fbListAvatar = cached;
            _noPicture = list.Select(f => !f.HasPicture).ToArray();
            _cacheWritten = true;
            Log.Info(cached.Count(p => p != null) + " cached pictures");
        }
        else Log.Info("empty cache");
    }

    protected override void OnEnable()
    {
        // A list already in memory is shown as it is, logged in or not, and no new scores are
        // requested.
        if (fbList.Count > 0) { FillPanel(); return; }
        bool logged = SocialNetwork.Service.IsLoggedIn;
        btn_FB?.SetActive(!logged);
        scrollView?.SetActive(false);
        if (logged) Request();
    }

    public void LoginFB()
    {
        SoundManager.instance.SoundButtonClick();
        SocialNetwork.Start(() => SocialNetwork.Service.LogIn(Constants.publishPermission, ok =>
        {
            if (!ok) { Log.Info("FB login cancelled"); return; }
            Log.Info("FB Logged in");
            // The player may answer the login after this panel is gone.
            if (IsDestroyed) return;
            btn_FB?.SetActive(false);
            Request();
        }));
    }

    private void Request()
    {
        var social = SocialNetwork.Service;
        // The scores are asked for first: a service that answers before returning, as
        // LocalSocialService does, has then filled fbList when the "/me" answer looks up the
        // player's score, and has stored the id when the picture answer reads myID.
        social.Api("/" + Constants.AppID + "/scores", "GET", null, answer =>
        {
            if (!answer.Ok || IsDestroyed) return;
            fbList = FBManager.ReadScores(answer.Text!).Select(r => new FriendScore(r.id, r.name, r.score)).ToList();
            fbListAvatar = new SpritePixels?[fbList.Count];
            _noPicture = new bool[fbList.Count];
            // Must be cleared before FillPanel, which would otherwise take the new, empty slots
            // for a finished cache and ask for no pictures.
            _cacheWritten = false;
            FillPanel();
        });
        social.Api("/me?fields=id,name", "GET", null, answer =>
        {
            if (!answer.Ok || IsDestroyed) return;
            // Both fields are read before anything is shown or stored, so an answer lacking one
            // leaves the panel and the saved id untouched.
            try
            {
                using var doc = JsonDocument.Parse(answer.Text!);
                string name = doc.RootElement.GetProperty("name").GetString() ?? "";
                string id = doc.RootElement.GetProperty("id").GetString() ?? "";
                if (my_Name != null) my_Name.Value = Short(name);
                // On a first login FillPanel ran without a stored id and could not recognise the
                // player's row, so the score is filled in here.
                if (my_Coin != null && fbList.Find(f => f.Id == id) is { } mine) my_Coin.Value = mine.Score;
                GameRuntime.Current.Prefs.SetString(PrefKeys.PlayerID, id);
                GameRuntime.Current.Prefs.Save();
            }
            catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException) { Log.Warning("Player answer not readable: " + e.Message); }
        });
        social.Api("/me" + PicturePath, "GET", null, answer =>
        {
            if (!answer.Ok || IsDestroyed || my_Ava == null) return;
            my_Ava.Show(myID ?? "me", my_Name?.Value ?? "", Util.DeserializePictureURLString(answer.Text), pictures);
        });
    }

    /// <summary>A name as the panel shows it: its first 5 characters.</summary>
    public static string Short(string name) => name.Length > 5 ? name[..5] : name;

    private void FillPanel()
    {
        // Rows are built only into an empty container; a repeated call leaves the existing ones
        // alone.
        if (content == null || friendTemplate == null || content.ChildCount > 0) return;
        btn_FB?.SetActive(false);
        scrollView?.SetActive(true);
        bool allCached = _cacheWritten && fbListAvatar.Length == fbList.Count;
        _rows.Clear();
        for (int i = 0; i < fbList.Count; i++)
        {
            var entry = fbList[i];
            int rank = i + 1;
            var row = Instantiate(friendTemplate, content);
            row.SetActive(true);
            // Rows go downwards: with a rowStep of 120, rank 3 (i = 2) sits at y = −240.
            row.Transform.LocalPosition = new Vector3(0, -i * rowStep, 0);
            row.Transform.Find("Image/rank")!.GetComponent<Text>()!.Value = rank.ToString(CultureInfo.InvariantCulture);
            row.Transform.Find("coin")!.GetComponent<Text>()!.Value = entry.Score;
            row.Transform.Find("name")!.GetComponent<Text>()!.Value = Short(entry.Name);
            var avatar = row.Transform.Find("ava/avaImage")!.GetComponent<Avatar>()!;
            _rows.Add(avatar);
            avatar.Show(entry.Id, entry.Name, null, pictures);
            bool mine = entry.Id == myID;
            if (mine)
            {
                if (my_Coin != null) my_Coin.Value = entry.Score;
                if (my_Name != null) my_Name.Value = Short(entry.Name);
            }
            if (allCached)
            {
                // An empty slot in a complete cache means a friend without a picture, who keeps
                // the avatar shown above.
                if (fbListAvatar[i] is not { } cached) continue;
                avatar.ShowPixels(cached);
                if (mine) my_Ava?.ShowPixels(cached);
                continue;
            }
            // The loop variable is shared by all the callbacks; one that ran after the loop would
            // see i equal to fbList.Count, so each gets its own copy.
            int slot = i;
            SocialNetwork.Service.Api("/" + Uri.EscapeDataString(entry.Id) + PicturePath, "GET", null, answer =>
            {
                // A failed answer marks nothing: the slot stays open and Update does not save the
                // list.
                if (!answer.Ok || avatar.IsDestroyed) return;
                string? url = Util.DeserializePictureURLString(answer.Text);
                if (!PictureLoader.IsFetchable(url)) _noPicture[slot] = true;
                avatar.Show(entry.Id, entry.Name, url, pictures);
            });
        }
        if (content.Parent?.GetComponent<ListScroller>() is { } scroller) scroller.contentHeight = fbList.Count * rowStep;
    }

    // Each picture is kept at its own rank as it comes, whatever order the downloads finish in.
    protected override void Update()
    {
        // Differing counts mean the rows do not belong to the current list, and indexes would not
        // match.
        if (_cacheWritten || _rows.Count == 0 || _rows.Count != fbList.Count) return;
        for (int i = 0; i < _rows.Count; i++)
            if (fbListAvatar[i] == null && _rows[i].Pixels is { } px) fbListAvatar[i] = px;
        // Saving waits until each slot has pixels or is marked as having none: with three friends,
        // one without a picture, two pictures must have come.
        for (int i = 0; i < fbListAvatar.Length; i++)
            if (fbListAvatar[i] == null && !_noPicture[i]) return;
        // Set before saving, so a failed write is not tried again on each Update.
        _cacheWritten = true;
        _cache.Save(fbList, fbListAvatar);
    }

    /// <summary>Posts <paramref name="score"/> when logged in and the player's id is known.</summary>
    public static void postMyScore(int score)
    {
        var social = SocialNetwork.Service;
        if (!social.IsLoggedIn || myID == null) return;
        social.Api("/me/scores", "POST", new Dictionary<string, string> { ["score"] = score.ToString(CultureInfo.InvariantCulture) },
            answer => Log.Info(answer.Ok ? "Score posted." : "Score not posted: " + answer.Error));
    }
}
