using System.Numerics;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// The double-coin badge of a level played with that boost: once the goal card has gone it drops in beside
/// the top bar, slides to its place and sparkles. Without the boost it stays hidden.
/// </summary>
public sealed class DoubleCoinAnimation : Behaviour
{
    private const float AppearAfter = 5f;
    private const float EntryY = 595f;
    private const float EntryShift = 150f;
    private const float SlideSpeed = 400f;

    public AudioSource? audioSource;

    private Vector3 _scale, _home;

    protected override void Start()
    {
        _scale = Transform.LocalScale;
        _home = Transform.LocalPosition;
        Transform.LocalScale = Vector3.Zero;
        if (!GameConstan.doubleCoin)
        {
            GameObject.SetActive(false);
            return;
        }
        Invoke(Arrive, AppearAfter);
    }

    private void Arrive()
    {
        Transform.LocalPosition = new Vector3(_home.X - EntryShift, EntryY, 0);
        Transform.LocalScale = _scale;
        Tween.MoveLocal(GameObject, _home, 1f).Speed(SlideSpeed).OnComplete(Sparkle);
        if (audioSource != null)
        {
            audioSource.Volume = SettingSoundMusic.volumSound;
            audioSource.Play();
        }
    }

    private void Sparkle()
    {
        var burst = DataManager.instance?.data.Templates.starUpgrade;
        if (burst == null) return;
        var fx = Instantiate(burst, Transform);
        fx.Transform.LocalPosition = Vector3.Zero;
        fx.Transform.LocalScale = Vector3.One;
    }
}
