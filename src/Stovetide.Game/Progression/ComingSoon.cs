using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>The notice for a place that is not open yet: grows in, and goes for good on OK.</summary>
public sealed class ComingSoon : Behaviour
{
    public GameObject? card;
    /// <summary>Wired here rather than by the builder: a copy of the template must close itself, not the template.</summary>
    public Button? ok;

    protected override void Awake() => ok?.OnClick.AddListener(Close);

    protected override void OnEnable()
    {
        if (card != null) PopupMotion.ScaleIn(card);
        SoundManager.instance.SoundButtonClick();
    }

    public void Close()
    {
        SoundManager.instance.SoundButtonClosed();
        if (card == null)
        {
            Destroy(GameObject);
            return;
        }
        PopupMotion.ScaleOut(card, () => Destroy(GameObject));
    }
}
