/*
 * Fills a scene with a glowing backdrop, the game's name and the application's version. Build is
 * the only step a caller takes; it hands PaintGlow to SpritePainter as the drawing routine, and
 * ToSk turns the engine's colours into Skia's for it. The version is read from the current game
 * runtime, so that must exist before Build is called.
 */
using SkiaSharp;
using Stovetide.Engine;

namespace Stovetide.Desktop.Scenes;

/// <summary>
/// A stand-in for build index 0 until the game's own start-up scene exists: the game's name on a warm backdrop.
/// </summary>
internal static class StartScreen
{
    public const string SceneName = "StartScreen";

    private static readonly Color Cream = Color.FromHex("#FFF4DC");
    private static readonly Color Mustard = Color.FromHex("#F5B72E");
    private static readonly Color Outline = Color.FromHex("#4A2A12");
    private static readonly Color Charcoal = Color.FromHex("#2E2A26");

    public static void Build(Scene scene)
    {
        var backdrop = new GameObject("Backdrop", scene);
        var glow = backdrop.AddComponent<Image>();
        glow.Sprite = SpritePainter.Paint("StartScreen/Glow", 128, 96, PaintGlow);
        // Wide enough for any window shape: wider windows show more of the sides.
        glow.Size = new Vector2(Canvas.Width * 3f, Canvas.Height);
        glow.RaycastTarget = false;

        var title = new GameObject("Title", scene).AddComponent<Text>();
        title.Value = "Stovetide";
        title.FontSize = 280f;
        title.Color = Color.White;
        title.OutlineColor = Outline;
        title.OutlineWidth = 14f;
        title.Size = new Vector2(Canvas.Width, 320f);
        title.Transform.LocalPosition = new Vector3(0f, 60f, 0f);

        var version = new GameObject("Version", scene).AddComponent<Text>();
        version.Value = Application.Version;
        version.FontSize = 40f;
        version.Color = Charcoal;
        version.Size = new Vector2(Canvas.Width, 60f);
        version.Transform.LocalPosition = new Vector3(0f, -160f, 0f);
    }

    private static void PaintGlow(SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true };
        // The glow's centre lies a little above the middle of the 128 by 96 picture. The lower
        // corners are about 85 away, beyond the radius of 80, so clamping leaves them in plain
        // Mustard, while the upper ones, about 75 away, still blend slightly.
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(64, 40), 80,
            [ToSk(Cream), ToSk(Mustard)], [0f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawRect(0, 0, 128, 96, paint);
    }

    private static SKColor ToSk(Color c) => new(c.R8, c.G8, c.B8, c.A8);
}
