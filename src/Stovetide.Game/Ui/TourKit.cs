using System.Numerics;
using Stovetide.Engine;
using static Stovetide.Game.BuilderKit;

namespace Stovetide.Game;

/// <summary>
/// Pieces of a guided tour's step, for any screen: the dim with a spotlight on the thing to tap, a hand that taps
/// toward it, a short hint on a cream card, and the pin that keeps a copy of the real button exactly over it.
/// Add them to a step in drawing order: spotlight, copies, hand, hint.
/// </summary>
public static class TourKit
{
    public const float HintTextSize = 52f;
    /// <summary>For narrow cards beside a popup.</summary>
    public const float SideHintTextSize = 44f;
    private const float HintPad = 44f, HintButtonBand = 200f;
    /// <summary>Farther than any window reaches from a spotlight, so the dim covers the rest of the screen.</summary>
    private const float Reach = 8000f;
    /// <summary>The hand is shown larger than it is painted, so it reads from across the screen.</summary>
    public const float HandScale = 1.4f;

    /// <summary>A step object of a tour overlay, hidden until the tour shows it.</summary>
    public static GameObject Step(Transform overlay, string name)
    {
        var step = Node(name, overlay);
        // A step waits for its own tap: Esc and dimmer clicks must not skip past it.
        BlocksEscape(step);
        step.SetActive(false);
        return step;
    }

    /// <summary>Keeps <paramref name="copy"/> over <paramref name="target"/>; with <paramref name="matchScale"/> it pulses as the real one does.</summary>
    public static PinToTarget Pin(GameObject copy, Transform target, Vector2 offset = default, bool matchScale = false)
    {
        var pin = copy.AddComponent<PinToTarget>();
        pin.target = target;
        pin.offset = offset;
        pin.matchScale = matchScale;
        return pin;
    }

    /// <summary>
    /// Dims the whole screen but an oval of <paramref name="hole"/> around <paramref name="target"/> (moved by
    /// <paramref name="offset"/>). Every part of it takes taps, the hole too, so only what the step puts on top can be pressed.
    /// </summary>
    public static GameObject Spotlight(Transform step, Transform target, Vector2 hole, Vector2 offset = default)
    {
        var spot = Node("Spotlight", step);
        Pin(spot, target, offset);
        Image("Hole", spot.Transform, TutorialArt.Sprites.Spotlight, 0, 0, hole, raycast: true);
        float hx = hole.X * 0.5f, hy = hole.Y * 0.5f;
        Image("Above", spot.Transform, null, 0, hy + Reach * 0.5f, new Vector2(Reach * 2, Reach), Palette.Dim, raycast: true);
        Image("Below", spot.Transform, null, 0, -hy - Reach * 0.5f, new Vector2(Reach * 2, Reach), Palette.Dim, raycast: true);
        Image("Left", spot.Transform, null, -hx - Reach * 0.5f, 0, new Vector2(Reach, hole.Y), Palette.Dim, raycast: true);
        Image("Right", spot.Transform, null, hx + Reach * 0.5f, 0, new Vector2(Reach, hole.Y), Palette.Dim, raycast: true);
        return spot;
    }

    /// <summary>
    /// A hand whose fingertip taps at <paramref name="tip"/> (from the target's centre), coming from the side
    /// <paramref name="from"/> points to, and drawing back a little between taps. Returns the hand's picture.
    /// </summary>
    public static Image Hand(Transform step, Transform target, Vector2 tip, Vector2 from, float drawBack = 44f)
    {
        var pointer = Node("Pointer", step);
        Pin(pointer, target);
        from = Vector2.Normalize(from);
        var toward = -from;
        // The picture's finger points up; turn it to point along toward.
        float degrees = MathF.Atan2(toward.Y, toward.X) * 180f / MathF.PI - 90f;
        var turn = Matrix3x2.CreateRotation(degrees * MathF.PI / 180f);
        var rest = tip + from * drawBack;
        var centre = rest - Vector2.Transform(TutorialArt.FingerTip * HandScale, turn);
        var hand = Image("Hand", pointer.Transform, TutorialArt.Sprites.Hand, centre.X, centre.Y,
            new Vector2(TutorialArt.HandWidth, TutorialArt.HandHeight) * HandScale);
        hand.Transform.LocalRotation = degrees;
        var bob = hand.GameObject.AddComponent<PointerBob>();
        bob.toward = toward;
        bob.distance = drawBack;
        return hand;
    }

    /// <summary>
    /// A cream card with a short hint (lines split with \n) centred at (<paramref name="x"/>, <paramref name="y"/>),
    /// with a button along its bottom when <paramref name="button"/> is given.
    /// </summary>
    public static GameObject Hint(Transform step, string text, float x, float y, float width,
        string? button = null, Action? onClick = null, float textSize = HintTextSize)
    {
        int lines = text.Count(c => c == '\n') + 1;
        float textHeight = lines * textSize * 1.25f;
        float height = textHeight + 2 * HintPad + (button != null ? HintButtonBand : 0f);
        var card = Image("Hint", step, UiSkin.Panel(width, height, Palette.Cream), x, y, raycast: true);
        float textY = height * 0.5f - HintPad - textHeight * 0.5f;
        var label = Label("Text", card.Transform, text, 0, textY, textSize, Palette.Charcoal, width - 2 * HintPad);
        label.Size = new Vector2(width - 2 * HintPad, textHeight);
        if (button != null)
            Button(button, card.Transform, button, 0, -height * 0.5f + HintPad + 75f, onClick, Palette.Lettuce, 340f, 150f, 64f);
        return card.GameObject;
    }
}
