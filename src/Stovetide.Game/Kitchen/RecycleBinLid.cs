using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// The recycle bin's pictures follow its animator: "Open" (set by a throw-away) shows the open bin for a moment,
/// then it closes again.
/// </summary>
public sealed class RecycleBinLid : Behaviour
{
    public const string Closed = "Closed";
    public const string Open = "Open";
    public const float OpenSeconds = 0.8f;

    public Image? image;
    public Sprite? closedSprite, openSprite;
    public Animator? animator;

    /// <summary>Gives an animator the bin's two states: the trigger "Open" opens it, and it closes on its own.</summary>
    public static void Configure(Animator animator)
    {
        animator.AddState(Closed);
        animator.AddState(Open);
        animator.AddTransition(Animator.AnyState, Open, AnimatorCondition.Trigger(Open));
        animator.AddTransition(Open, Closed, AnimatorCondition.Always, OpenSeconds);
    }

    protected override void OnEnable()
    {
        if (animator != null) animator.StateChanged += Show;
    }

    protected override void OnDisable()
    {
        if (animator != null) animator.StateChanged -= Show;
    }

    private void Show(string state)
    {
        if (image == null) return;
        var sprite = state == Open ? openSprite : closedSprite;
        if (sprite != null) image.Sprite = sprite;
    }
}
