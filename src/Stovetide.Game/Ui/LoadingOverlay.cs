using System.Numerics;
using Stovetide.Engine;
using static Stovetide.Game.BuilderKit;

namespace Stovetide.Game;

/// <summary>
/// The loading screen shown between scenes: a warm full-screen card with the emblem, a fill bar and its caption.
/// Built once per run into the template store; screens place copies of it.
/// </summary>
public static class LoadingOverlay
{
    /// <summary>Drawn above everything else a screen holds.</summary>
    public const int SortingOrder = 900;
    private const float BarWidth = 1000f, BarHeight = 76f;

    private static ref (Scene store, GameObject template)? _built => ref GameSession.Current.Services.loadingTemplate;

    /// <summary>The template: the catalogue's when the content is loaded, else one built now for this run.</summary>
    public static GameObject Template()
    {
        var catalogued = DataManager.instance.IsAlive() ? DataManager.instance!.data?.loading : null;
        if (catalogued.IsAlive()) return catalogued!;
        var store = GameRuntime.Current.Scenes.Templates;
        if (_built is { } b && b.store == store && b.template.IsAlive()) return b.template;
        var template = Build(store);
        _built = (store, template);
        return template;
    }

    /// <summary>Lays the overlay out under a new root in <paramref name="scene"/> (the template store, or a screen that places its own).</summary>
    public static GameObject Build(Scene scene)
    {
        var root = new GameObject("LoadingScreen", scene) { SortingOrder = SortingOrder };
        root.AddComponent<EscapeBlocker>();
        // Takes every tap, so nothing under the overlay can be pressed while the next scene comes.
        Image("Backdrop", root.Transform, FlowArt.WarmBackdrop(), 0, 0, new Vector2(FullWidth, Canvas.Height + 200), raycast: true);

        var panel = Node("Loading", root.Transform);
        var animlogo = Node("Animlogo", panel.Transform);
        var logo = Image("Logo", animlogo.Transform, FlowArt.Logo(), 0, 200);
        Label("Title", animlogo.Transform, "Stovetide", 0, -80, 150f, Palette.White, 1400f, outline: 10f);

        Image("Bar", animlogo.Transform, FlowArt.BarTrack(BarWidth, BarHeight), 0, -300);
        var fill = Image("Fill", animlogo.Transform, FlowArt.BarFill(BarWidth - 24, BarHeight - 24, Palette.Lettuce), 0, -300);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        var caption = Label("Caption", animlogo.Transform, "Loading...", 0, -410, 64f, Palette.Charcoal, 800f);

        var anim = animlogo.AddComponent<LoadingAnimation>();
        anim.slider = fill;
        anim.sliderText = caption.GameObject;
        anim.loadingTxt = caption;

        var intro = root.AddComponent<LoadingIntro>();
        intro.logo = logo.GameObject;
        intro.animation = anim;
        return root;
    }
}
