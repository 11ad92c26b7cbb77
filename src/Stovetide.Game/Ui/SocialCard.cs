using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// The card the local social network shows over the game to ask something (a login, a permission, sending invitations):
/// two buttons, the game paused underneath, and the time scale it found given back when it goes.
/// </summary>
public sealed class SocialCard : Behaviour
{
    private Action<bool>? _answer;
    private float _timeScaleFound = 1f;
    private bool _answered;

    public Button? yes, no;

    /// <summary>
    /// Opens a card on the running scene's canvas; <paramref name="answer"/> gets true for the first button. With no
    /// second caption it is a notice with one button.
    /// </summary>
    public static SocialCard Ask(string title, string message, string yesCaption, string? noCaption, Action<bool> answer)
    {
        var parent = GameObject.Find("Canvas")?.Transform;
        var root = parent != null ? new GameObject("SocialCard", parent) : new GameObject("SocialCard");
        root.SortingOrder = 1100;
        BuilderKit.Dimmer(root.Transform);
        var card = BuilderKit.Image("Card", root.Transform, UiSkin.Panel(1200, 700, Palette.Cream), 0, 0, raycast: true).GameObject;
        BuilderKit.Image("Band", card.Transform, UiSkin.Panel(1200, 150, Palette.Sky), 0, 275);
        BuilderKit.Label("Title", card.Transform, title, 0, 279, 72f, Palette.White, 1100f, outline: 5f);
        BuilderKit.Label("Message", card.Transform, message, 0, 50, 52f, Palette.Charcoal, 1080f).Size = new(1080f, 260f);
        var self = root.AddComponent<SocialCard>();
        self._answer = answer;
        self.yes = BuilderKit.Button("Yes", card.Transform, yesCaption, noCaption == null ? 0 : 250, -220, () => self.Answer(true), Palette.Lettuce, 420f, 150f, 64f);
        if (noCaption != null)
            self.no = BuilderKit.ClosesOnEscape(
                BuilderKit.Button("No", card.Transform, noCaption, -250, -220, () => self.Answer(false), Palette.Tomato, 420f, 150f, 64f), root);
        else BuilderKit.ClosesOnEscape(self.yes, root);
        self._timeScaleFound = Time.TimeScale;
        Time.TimeScale = 0f;
        PopupMotion.ScaleIn(card);
        SoundManager.instance.SoundButtonClick();
        return self;
    }

    public void Answer(bool accepted)
    {
        if (_answered) return;
        _answered = true;
        Time.TimeScale = _timeScaleFound;
        SoundManager.instance.SoundButtonClosed();
        Destroy(GameObject);
        _answer?.Invoke(accepted);
    }

    // A scene left with the card up answers no, and still hands the time scale back.
    protected override void OnDestroy()
    {
        if (_answered) return;
        _answered = true;
        Time.TimeScale = _timeScaleFound;
        _answer?.Invoke(false);
    }
}
