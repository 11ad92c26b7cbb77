using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// Opens and closes the missions popup. In a level the popup holds the level still while it is up: the time scale
/// goes to 0 and comes back to what it was when it closes.
/// </summary>
public sealed class missionBtnController : Behaviour
{
    /// <summary>The missions popup.</summary>
    public GameObject misson;
    /// <summary>The popup's card, which shrinks away on close.</summary>
    public GameObject? card;
    public bool holdsLevel;

    private float _timeScaleBefore = 1f;
    private bool _holding;

    public bool IsOpen => misson.ActiveSelf;

    public void missonClick()
    {
        if (misson.ActiveSelf) return;
        if (holdsLevel && !_holding)
        {
            _timeScaleBefore = Time.TimeScale;
            Time.TimeScale = 0f;
            _holding = true;
        }
        misson.SetActive(true);
    }

    public void ClosePopup()
    {
        if (!misson.ActiveSelf) return;
        SoundManager.instance.SoundButtonClosed();
        var shrinking = card ?? misson;
        Tween.Cancel(shrinking);
        Tween.Scale(shrinking, System.Numerics.Vector3.Zero, PopupMotion.Seconds).Ease(Ease.InBack).Unscaled().OnComplete(Hide);
    }

    private void Hide()
    {
        misson.SetActive(false);
        if (!_holding) return;
        _holding = false;
        Time.TimeScale = _timeScaleBefore;
    }
}
