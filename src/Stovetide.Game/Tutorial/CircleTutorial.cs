using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>The highlight ring round a tour step's target: it draws itself in half a second, with a chime.</summary>
public sealed class CircleTutorial : Behaviour
{
    public const float DrawSeconds = 0.5f;

    public float countTime;
    public Image? ImageCircle;

    protected override void OnEnable()
    {
        countTime = 0f;
        ImageCircle ??= GetComponent<Image>();
        if (ImageCircle != null) ImageCircle.FillAmount = 0f;
        SoundManager.instance.Sound_CircleTutorial();
    }

    protected override void Update()
    {
        if (countTime > DrawSeconds) return;
        // Panels stand over a held level: the ring draws on unscaled time.
        countTime += Time.UnscaledDeltaTime;
        if (ImageCircle != null) ImageCircle.FillAmount = Math.Min(1f, countTime * 2f);
    }
}
