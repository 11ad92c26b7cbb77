using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>A short-lived effect that removes itself after <see cref="time"/> seconds.</summary>
public sealed class SelfDestroy : Behaviour
{
    public float time = 1f;
    public AudioSource? audioS;

    protected override void Awake()
    {
        audioS ??= GetComponent<AudioSource>();
        if (audioS != null) audioS.Volume = SettingSoundMusic.volumSound;
        Invoke(destroy, time);
    }

    public void destroy() => Destroy(GameObject);
}
