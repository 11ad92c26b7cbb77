using System.Numerics;
using Stovetide.Engine;
using static Stovetide.Game.BuilderKit;

namespace Stovetide.Game;

/// <summary>Scene 0: the emblem on the warm backdrop, "Loading..." pulsing, the data check and the hand-over to the menu.</summary>
public static class StartupScene
{
    [GameScene(0, "Startup")]
    public static void Build(Scene scene)
    {
        // The catalogue and the tables load with the menu, after the data check below has had its say over the store.
        MapScenery.Warm();
        var root = new GameObject("Canvas", scene);
        root.SetActive(false);
        Image("Backdrop", root.Transform, FlowArt.WarmBackdrop(), 0, 0, new Vector2(FullWidth, Canvas.Height + 200));
        var logo = Image("Logo", root.Transform, FlowArt.Logo(), 0, 230, FlowArt.Logo().NativeSize * 1.25f);
        Label("Title", root.Transform, "Stovetide", 0, -110, 170f, Palette.White, 1600f, outline: 12f);
        var caption = Label("Loading", root.Transform, "Loading...", 0, -360, 72f, Palette.Charcoal, 900f);
        Label("Version", root.Transform, "v" + Application.Version, 0, -700, 40f, Palette.Outline.WithAlpha(0.7f), 600f);

        var check = root.AddComponent<EasyDownloaderExample>();
        check.loadingTxt = caption;
        root.AddComponent<LoadingScene>().txtLoading = caption;
        root.AddComponent<PopIn>().target = logo.GameObject;
        root.SetActive(true);
    }
}
