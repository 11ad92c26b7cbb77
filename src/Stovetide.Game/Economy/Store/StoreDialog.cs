using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// The local store's confirmation dialog, on a holder above every scene; it also runs the store's next-frame answers.
/// While it is up the game under it stands still. Closing the game with it up buys nothing.
/// </summary>
public sealed class StoreDialog : Behaviour
{
    public GameObject? dialog;
    public Text? question;

    private Action<bool>? _answer;
    private float _scaleUnder = 1f;
    private readonly Queue<Action> _later = new();

    public static ref StoreDialog? instance => ref GameSession.Current.Economy.StoreDialog;

    public bool Showing => dialog.IsAlive() && dialog!.ActiveSelf;

    public static StoreDialog Ensure() => instance.IsAlive() ? instance! : StoreDialogBuilder.Build();

    protected override void Awake() => SingleInstance.Claim(ref instance, this);

    protected override void OnDestroy()
    {
        // Gone with the game: a cancel, so nothing is recorded or delivered and the store takes purchases again.
        var answer = _answer;
        _answer = null;
        if (answer != null)
        {
            Time.TimeScale = _scaleUnder;
            answer(false);
        }
        if (instance == this) instance = null;
    }

    /// <summary>Runs <paramref name="action"/> on the next frame.</summary>
    public void Later(Action action) => _later.Enqueue(action);

    protected override void Update()
    {
        for (int n = _later.Count; n > 0; n--) _later.Dequeue()();
    }

    /// <summary>The question asked, as the store put it.</summary>
    public string Question { get; private set; } = "";

    public void Ask(string text, Action<bool> answer)
    {
        if (dialog == null) return;
        _answer = answer;
        Question = text;
        // Two lines: the product and its price, then what the store charges.
        if (question != null) question.Value = text.Replace("? ", "?\n", StringComparison.Ordinal);
        _scaleUnder = Time.TimeScale;
        Time.TimeScale = 0f;
        dialog.SetActive(true);
        PopupMotion.ScaleIn(dialog.Transform.Find("Card")!.GameObject);
    }

    public void Buy() => Answer(true);
    public void Cancel() => Answer(false);

    private void Answer(bool confirmed)
    {
        var answer = _answer;
        if (answer == null) return;
        _answer = null;
        SoundManager.instance.SoundButtonClick();
        dialog?.SetActive(false);
        Time.TimeScale = _scaleUnder;
        answer(confirmed);
    }
}
