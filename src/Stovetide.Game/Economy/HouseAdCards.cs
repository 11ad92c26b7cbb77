using System.Numerics;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// The house ads' two cards on a holder above every scene. While one is up the game under it stands still (the
/// time scale it had comes back after) and every tap lands on the card.
/// </summary>
public sealed class HouseAdCards : Behaviour
{
    public const float VideoSeconds = 5f;

    public static ref HouseAdCards? instance => ref GameSession.Current.Economy.HouseAdCards;

    /// <summary>What the interstitial tells about: the game's own places and tools.</summary>
    public static readonly (string Title, string Line)[] Contents =
    [
        ("The grill is waiting", "Steaks, ribs and cold drinks in the second restaurant."),
        ("Upgrade your kitchen", "Faster pans and bigger plates serve more customers."),
        ("Try a boost", "No burning, quick cooking or double coins for a hard level."),
        ("Missions pay gems", "Finish a mission and collect its gems on the map."),
    ];

    public GameObject? interstitial, rewarded;
    public Text? interTitle, interLine;
    public Image?[] interIcons = [];
    public Text? countdown;
    public Image? progress;
    public Transform? spinner;
    public float progressWidth;

    /// <summary>Seconds the open video still runs.</summary>
    public float timeLeft;

    private Action? _onFinished;
    private float _scaleUnder = 1f;
    private int _shown = -1;

    public bool Showing => (interstitial.IsAlive() && interstitial!.ActiveSelf) || (rewarded.IsAlive() && rewarded!.ActiveSelf);

    protected override void Awake() => SingleInstance.Claim(ref instance, this);

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void ShowInterstitial(int content)
    {
        if (Showing || interstitial == null) return;
        var (title, line) = Contents[content % Contents.Length];
        if (interTitle != null) interTitle.Value = title;
        if (interLine != null) interLine.Value = line;
        for (int i = 0; i < interIcons.Length; i++) interIcons[i]?.GameObject.SetActive(i == content % Contents.Length);
        Log.Info("House ads: interstitial shown: " + title);
        Open(interstitial);
    }

    /// <summary>Starts the video card; <paramref name="onFinished"/> runs once if it is watched to the end.</summary>
    public void ShowRewarded(Action onFinished)
    {
        if (Showing || rewarded == null) return;
        _onFinished = onFinished;
        timeLeft = VideoSeconds;
        _shown = -1;
        ShowTime();
        Log.Info("House ads: rewarded video opened");
        Open(rewarded);
    }

    public void CloseInterstitial()
    {
        SoundManager.instance.SoundButtonClosed();
        Close(interstitial);
        Log.Info("House ads: interstitial closed");
    }

    /// <summary>The close button: before the end nothing is paid.</summary>
    public void CloseRewarded()
    {
        if (rewarded == null || !rewarded.ActiveSelf) return;
        _onFinished = null;
        SoundManager.instance.SoundButtonClosed();
        Close(rewarded);
        Log.Info("House ads: rewarded video closed before its end");
    }

    protected override void Update()
    {
        if (rewarded == null || !rewarded.ActiveSelf) return;
        float dt = Time.UnscaledDeltaTime;
        timeLeft -= dt;
        if (spinner != null) spinner.LocalRotation += 90f * dt;
        ShowTime();
        if (timeLeft > 0) return;
        var paid = _onFinished;
        _onFinished = null;
        Close(rewarded);
        Log.Info("House ads: rewarded video ended");
        paid?.Invoke();
    }

    private void ShowTime()
    {
        float left = Math.Max(0f, timeLeft);
        if (progress != null)
        {
            // The bar fills from its left end.
            float w = progressWidth * (1f - left / VideoSeconds);
            progress.Size = new Vector2(w, progress.Size.Y);
            progress.Transform.LocalPosition = new Vector3((w - progressWidth) * 0.5f, 0, 0);
        }
        int seconds = (int)MathF.Ceiling(left);
        if (countdown == null || seconds == _shown) return;
        _shown = seconds;
        countdown.Value = seconds.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private void Open(GameObject card)
    {
        _scaleUnder = Time.TimeScale;
        Time.TimeScale = 0f;
        card.SetActive(true);
    }

    private void Close(GameObject? card)
    {
        if (card == null || !card.ActiveSelf) return;
        card.SetActive(false);
        Time.TimeScale = _scaleUnder;
    }
}
