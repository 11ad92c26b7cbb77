/*
 * Plays a level and then the map scene, freezes each, and times the engine's drawing against a
 * flat list of quads taken from the same images. Measure brings each scene to a busy state; Frozen
 * hides the texts, builds the quads and passes two draw callbacks to Alternate, which times them
 * in turns through Once. The runtime is not stepped between building the quads and timing them, so
 * the precomputed corners stay valid. Both scenes share one runtime and renderer, so the map is
 * loaded only after the level's figures are taken. A window must already be open.
 */
using System.Diagnostics;
using Raylib_cs;
using Stovetide.Desktop;
using Stovetide.Desktop.Host;
using Stovetide.Desktop.Rendering;
using Stovetide.Engine;
using Stovetide.Game;
using EngineImage = Stovetide.Engine.Image;
using RlColor = Raylib_cs.Color;

namespace Stovetide.Bench;

/// <summary>
/// The game's real scenes drawn by the renderer against a plain raylib loop that draws the same textured quads (the
/// same atlas pages, corners, texture rectangles and tints, precomputed), frozen mid-play; labels are left out of both.
/// </summary>
internal static class SceneDrawBench
{
    /// <summary>
    /// Corners are in window pixels and, for an unrotated picture, run top left, bottom left,
    /// bottom right, top right; DrawPlain pairs them with texture coordinates in that order.
    /// </summary>
    private readonly record struct Quad(uint Texture, Vector2 A, Vector2 B, Vector2 C, Vector2 D, float U0, float V0, float U1, float V1, RlColor Tint);

    public static (Bench.RenderFigures level, Bench.RenderFigures map) Measure(string dataDir, int frames)
    {
        // Uses a subfolder of the caller's data folder, which keeps its files apart from the
        // caller's own runtime; the caller deletes the whole folder.
        using var runtime = GameRuntime.Create(new RuntimeOptions { DataDir = Path.Combine(dataDir, "scenes"), Seed = 1, LogToConsole = false });
        using var renderer = new SceneRenderer();
        GameBootstrap.RegisterScenes(runtime.Scenes);
        GameContent.EnsureLoaded();
        runtime.Screen.Resize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

        runtime.Scenes.Load(LevelLaunch.Prepare(8));
        var bot = new KitchenBot(runtime, BotSkill.skilled);
        for (int i = 0; i < 900; i++)
        {
            runtime.Step(LevelSimulation.Frame);
            // The bot acts after the step, on the state that step has just produced.
            bot.Tick();
            // Draws 15 of the 900 steps (0, 60, up to 840); the others run without drawing.
            if (i % 60 == 0) GameHost.Present(runtime, renderer);
        }
        var level = Frozen(runtime, renderer, frames);

        runtime.Scenes.Load(GameConstan.id_scene_map);
        for (int i = 0; i < 120; i++)
        {
            runtime.Step(LevelSimulation.Frame);
            if (i % 60 == 0) GameHost.Present(runtime, renderer);
        }
        var map = Frozen(runtime, renderer, frames);
        return (level, map);
    }

    private static Bench.RenderFigures Frozen(GameRuntime runtime, SceneRenderer renderer, int frames)
    {
        GameHost.Present(runtime, renderer);
        var order = new DrawOrder();
        order.Rebuild(runtime.Scenes);
        var hidden = new List<(Text text, Engine.Color color)>();
        var quads = new List<Quad>();
        var screen = runtime.Screen;
        float s = screen.Scale;
        // Maps canvas units, with the origin in the middle and y up, to pixels from the top left
        // with y down. At scale 2 in an 800x600 window, (10, 20) becomes (420, 260).
        var toScreen = new Matrix3x2(s, 0f, 0f, -s, screen.Width * 0.5f, screen.Height * 0.5f);
        for (int i = 0; i < order.Count; i++)
        {
            var g = order[i];
            // Texts are made transparent instead of deactivated, and their colours are kept so
            // they can be put back after the timing.
            if (g is Text t) { hidden.Add((t, t.Color)); t.Color = t.Color with { A = 0f }; continue; }
            if (g is not EngineImage image || image.Color.A <= 0f) continue;
            var (min, size) = image.LocalRect;
            // With row vectors the left matrix applies first: local to canvas, then canvas to
            // window.
            var m = image.Transform.CanvasMatrix * toScreen;
            var region = image.Sprite?.TextureHandle as SpriteTexture;
            var c = image.Color;
            // Local y points up, so min is the bottom left corner. A min of (-50, -20) with size
            // (100, 40) gives a = (-50, 20) and d = (50, 20) before the transform.
            Vector2 a = Vector2.Transform(new Vector2(min.X, min.Y + size.Y), m), b = Vector2.Transform(min, m),
                    cc = Vector2.Transform(new Vector2(min.X + size.X, min.Y), m), d = Vector2.Transform(min + size, m);
            // The renderer leaves out pictures that load when near once they are off the window; so does the plain loop.
            var lo = Vector2.Min(Vector2.Min(a, b), Vector2.Min(cc, d));
            // Takes all four corners because a rotated picture can have any of them outermost. A
            // picture that just touches the window's edge is kept.
            var hi = Vector2.Max(Vector2.Max(a, b), Vector2.Max(cc, d));
            if (image.Sprite is { LoadsWhenNear: true } && (hi.X < 0 || hi.Y < 0 || lo.X > screen.Width || lo.Y > screen.Height)) continue;
            // Without a sprite texture the quad uses raylib's default white texture over its full
            // range, which leaves just the tint.
            quads.Add(new Quad(region?.Texture.Id ?? Rlgl.GetTextureIdDefault(), a, b, cc, d,
                region?.U0 ?? 0f, region?.V0 ?? 0f, region?.U1 ?? 1f, region?.V1 ?? 1f, new RlColor(c.R8, c.G8, c.B8, c.A8)));
        }
        var plain = quads.ToArray();
        var figures = Alternate(frames, () => renderer.Draw(runtime), () => DrawPlain(plain));
        foreach (var (text, color) in hidden) text.Color = color;
        return figures;
    }

    private static void DrawPlain(Quad[] quads)
    {
        Raylib.ClearBackground(SceneRenderer.Letterbox);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        // The array keeps the draw order, which decides what covers what; iterating by reference
        // avoids copying each Quad.
        foreach (ref readonly var q in quads.AsSpan())
        {
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.SetTexture(q.Texture);
            Rlgl.Color4ub(q.Tint.R, q.Tint.G, q.Tint.B, q.Tint.A);
            Rlgl.TexCoord2f(q.U0, q.V0); Rlgl.Vertex2f(q.A.X, q.A.Y);
            Rlgl.TexCoord2f(q.U0, q.V1); Rlgl.Vertex2f(q.B.X, q.B.Y);
            Rlgl.TexCoord2f(q.U1, q.V1); Rlgl.Vertex2f(q.C.X, q.C.Y);
            Rlgl.TexCoord2f(q.U1, q.V0); Rlgl.Vertex2f(q.D.X, q.D.Y);
            Rlgl.End();
        }
        Rlgl.SetTexture(0);
        Raylib.EndBlendMode();
    }

    /// <summary>Median frame times of the two, in alternating blocks of 50 frames after a warm-up.</summary>
    private static Bench.RenderFigures Alternate(int frames, Action engine, Action plain)
    {
        const int block = 50;
        var e = new List<double>(); var p = new List<double>(); var es = new List<double>(); var ps = new List<double>();
        // 100 unrecorded frames of each kind, so first-use costs stay out of the medians.
        for (int i = 0; i < 100; i++) { Once(engine); Once(plain); }
        for (int r = 0; r < Math.Max(1, frames / block); r++)
        {
            for (int i = 0; i < block; i++) { var (sub, f) = Once(engine); es.Add(sub); e.Add(f); }
            for (int i = 0; i < block; i++) { var (sub, f) = Once(plain); ps.Add(sub); p.Add(f); }
        }
        // Once returns submit before frame, but RenderFigures takes both frame medians first; all
        // four are doubles, so a swap would still compile.
        return new Bench.RenderFigures(Median(e), Median(p), Median(es), Median(ps));
    }

    private static (double submit, double frame) Once(Action draw)
    {
        long t0 = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        draw();
        // Flushes the pending batch so that the submit time covers every quad.
        Rlgl.DrawRenderBatchActive();
        double submit = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        Raylib.EndDrawing();
        return (submit, Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
    }

    private static double Median(List<double> v)
    {
        v.Sort();
        return v[v.Count / 2];
    }
}
