using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>A coming-soon notice with a link: OK opens it, the cross only closes.</summary>
public sealed class CommingSoon : Behaviour
{
    public string URL_link = "https://stovetide.example/news";
    public GameObject? card;
    /// <summary>A copy placed on a screen goes for good; the settings' own one only hides.</summary>
    public bool destroyOnClose = true;

    protected override void OnEnable()
    {
        if (card != null) PopupMotion.ScaleIn(card);
    }

    public void ClickOK_btn()
    {
        Close();
        Application.OpenURL(URL_link);
    }

    public void Click_closeBTN() => Close();

    private void Close()
    {
        SoundManager.instance.SoundButtonClosed();
        Action done = destroyOnClose ? () => Destroy(GameObject) : () => GameObject.SetActive(false);
        if (card == null) done();
        else PopupMotion.ScaleOut(card, done);
    }
}
