using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>A popup that grows in when shown and closes when touched anywhere.</summary>
public sealed class ClosePopup : Behaviour, IPointerDownHandler
{
    protected override void OnEnable() => PopupMotion.ScaleIn(GameObject);

    public void OnPointerDown(PointerEventData e) => closePopup();

    public void closePopup()
    {
        PopupMotion.ScaleOut(GameObject);
        SoundManager.instance.SoundButtonClosed();
    }
}
