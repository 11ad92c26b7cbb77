/*
 * Builds a repeatable load for the engine's tweens, routines, text and input. Build paints a few
 * shared sprites, lays out the pictures from one seeded Random and returns them. Each picture gets
 * a Drifter, which moves it every frame; some also get a child label with a Ticker, which changes
 * the label's text and alpha, or a Button that raises the static count Clicks.
 */
using System.Collections;
using SkiaSharp;
using Stovetide.Engine;
using EngineColor = Stovetide.Engine.Color;
using EngineImage = Stovetide.Engine.Image;

namespace Stovetide.Bench;

/// <summary>
/// A busy synthetic scene: 500 pictures drifting and turning, many on running tweens, a hundred labels whose numbers tick over in routines,
/// repeating calls that blink, and buttons under a moving pointer.
/// </summary>
internal static class BenchScene
{
    /// <summary>
    /// 500 / 5 gives 100 labels and 500 / 25 gives 20 buttons; as 25 is a multiple of 5, each
    /// button picture also has a label.
    /// </summary>
    public const int ObjectCount = 500;
    public const int LabelEvery = 5;
    public const int ButtonEvery = 25;

    /// <summary>Builds the scene in the active scene and returns its pictures in creation order.</summary>
    public static List<EngineImage> Build(int seed)
    {
        // Adding, removing or reordering an rng call changes every later draw, and so the layout a
        // given seed produces.
        var rng = new Random(seed);
        var sprites = PaintSprites();
        var images = new List<EngineImage>(ObjectCount);
        for (int i = 0; i < ObjectCount; i++)
        {
            var go = new GameObject($"Item {i}");
            var image = go.AddComponent<EngineImage>();
            image.Sprite = sprites[i % sprites.Length];
            image.Size = new Vector2(rng.Next(60, 200), rng.Next(60, 200));
            image.Color = new EngineColor(0.6f + 0.4f * rng.NextSingle(), 0.6f + 0.4f * rng.NextSingle(), 0.6f + 0.4f * rng.NextSingle(), i % 7 == 0 ? 0.8f : 1f);
            // The same test adds the Button below, so change the two together.
            image.RaycastTarget = i % ButtonEvery == 0;
            go.Transform.LocalPosition = new Vector3(rng.Next(-900, 900), rng.Next(-700, 700), 0);
            go.Transform.LocalRotation = rng.Next(0, 360);
            go.Transform.LocalScale = new Vector3(0.7f + 0.6f * rng.NextSingle(), 0.7f + 0.6f * rng.NextSingle(), 1);
            // Added once the position is set, because Drifter.Start takes that position as its
            // home.
            var drift = go.AddComponent<Drifter>();
            drift.Speed = 0.5f + rng.NextSingle();
            drift.Spin = rng.Next(-90, 90);
            images.Add(image);
            // A third of the pictures breathe and a fifth pulse their alpha, on endless ping-pong tweens.
            if (i % 3 == 0)
                Tween.Scale(go, go.Transform.LocalScale * 1.15f, 0.4f + 0.4f * rng.NextSingle()).Ease(Ease.InOutSine).Loop(-1, LoopMode.PingPong);
            // Fading pictures never carry labels (remainder 1, not 0), but may also breathe:
            // picture 6 gets both tweens.
            if (i % 5 == 1)
                Tween.Alpha(image, 0.5f, 0.8f).Ease(Ease.InOutSine).Unscaled().Loop(-1, LoopMode.PingPong);

            if (i % LabelEvery == 0)
            {
                var label = new GameObject("Label", go.Transform).AddComponent<Text>();
                label.Value = Ticker.Numbers[i % Ticker.Numbers.Length];
                // Labels 0, 5 and 10 have remainders 0, 2 and 1, giving sizes 40, 72 and 56.
                label.FontSize = 40 + (i % 3) * 16;
                label.Size = new Vector2(200, 80);
                label.Color = i % 10 == 0 ? EngineColor.White : EngineColor.FromHex("#2E2A26");
                label.OutlineWidth = i % 10 == 0 ? 6 : 0;
                go.AddComponent<Ticker>().Label = label;
            }
            if (i % ButtonEvery == 0) go.AddComponent<Button>().OnClick.AddListener(Clicked);
        }
        return images;
    }

    /// <summary>
    /// Nothing resets this, so it adds up over all scenes built in the process.
    /// </summary>
    public static int Clicks { get; private set; }
    private static void Clicked() => Clicks++;

    private static Sprite[] PaintSprites()
    {
        var fills = new[] { "#E8473A", "#F5B72E", "#5CB83A", "#4FA8E0", "#B8743A", "#FFF4DC", "#8A5226", "#FFFFFF" };
        var sprites = new Sprite[fills.Length];
        for (int k = 0; k < fills.Length; k++)
        {
            var fill = SKColor.Parse(fills[k]);
            bool round = k % 2 == 0;
            sprites[k] = SpritePainter.Paint($"Bench/{k}", 128, 128, canvas =>
            {
                using var paint = new SKPaint { IsAntialias = true, Color = fill };
                using var line = new SKPaint { IsAntialias = true, Color = SKColor.Parse("#4A2A12"), Style = SKPaintStyle.Stroke, StrokeWidth = 6 };
                if (round)
                {
                    // Half the 6-pixel stroke lies outside the shape: 58 + 3 = 61, which stays
                    // inside the 64-pixel half-width.
                    canvas.DrawCircle(64, 64, 58, paint);
                    canvas.DrawCircle(64, 64, 58, line);
                }
                else
                {
                    canvas.DrawRoundRect(6, 6, 116, 116, 24, 24, paint);
                    canvas.DrawRoundRect(6, 6, 116, 116, 24, 24, line);
                }
            });
        }
        return sprites;
    }
}

/// <summary>Bobs about its starting place and turns.</summary>
internal sealed class Drifter : Behaviour
{
    public float Speed = 1f;
    public float Spin;
    private Vector3 _home;
    private float _phase;

    protected override void Start()
    {
        _home = Transform.LocalPosition;
        // Offsets the wave by place, so neighbours don't move in step: X = 300 gives 3 radians.
        _phase = _home.X * 0.01f;
    }

    protected override void Update()
    {
        float t = Time.Elapsed * Speed + _phase;
        // Measured from _home, so the bobbing cannot accumulate error, and any other change to the
        // position is overwritten. Rotation, by contrast, adds up frame by frame.
        Transform.LocalPosition = _home + new Vector3(MathF.Sin(t) * 40f, MathF.Cos(t * 0.7f) * 30f, 0f);
        Transform.LocalRotation += Spin * Time.DeltaTime;
    }
}

/// <summary>Ticks a label's number over in a routine, and blinks with a repeating call.</summary>
internal sealed class Ticker : Behaviour
{
    /// <summary>
    /// Made once and shared, so a tick assigns an existing string instead of formatting a new one.
    /// </summary>
    public static readonly string[] Numbers = Enumerable.Range(0, 100).Select(n => n.ToString()).ToArray();
    private static readonly WaitForSeconds Quarter = new(0.25f);
    public Text Label;
    private int _n;

    protected override void Start()
    {
        StartCoroutine(Count());
        InvokeRepeating(Blink, 0.1f, 0.5f);
    }

    private IEnumerator Count()
    {
        while (true)
        {
            yield return Quarter;
            // The first tick shows "0" whatever text Build gave the label; after "99" the
            // remainder wraps to "0" again.
            Label.Value = Numbers[_n++ % Numbers.Length];
            yield return null;
        }
    }

    /// <summary>
    /// 0.9 lies between the two values set here, so each call flips to the other one.
    /// </summary>
    private void Blink() => Label.Alpha = Label.Alpha > 0.9f ? 0.75f : 1f;
}
