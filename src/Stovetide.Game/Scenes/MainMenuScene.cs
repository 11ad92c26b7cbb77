/*
 * Builds the main menu as one tree of objects under a single canvas root. Build loads the game's
 * data, lays out the backdrop, title and buttons, and attaches the components whose methods the
 * buttons call. The root stays inactive until the last step, so nothing is switched on before its
 * references are set. QuitQuestion makes the confirm popup that Show later opens, and
 * DeveloperButtons reuses the same MenuController and SetData as the rest of the menu.
 */
using System.Numerics;
using Stovetide.Engine;
using static Stovetide.Game.BuilderKit;

namespace Stovetide.Game;

/// <summary>Scene 1: the title over turning rays, Play, and the developer buttons when started for development.</summary>
public static class MainMenuScene
{
    [GameScene(1, "MainMenu")]
    public static void Build(Scene scene)
    {
        var data = GameContent.EnsureLoaded().data;
        var root = new GameObject("Canvas", scene);
        root.SetActive(false);
        Image("Backdrop", root.Transform, FlowArt.WarmBackdrop(), 0, 0, new Vector2(FullWidth, Canvas.Height + 200));
        var rays = Image("Rays", root.Transform, FlowArt.Sunburst(), 0, 180, new Vector2(2200, 2200));
        // Six degrees a second is one full turn of the rays per minute.
        rays.GameObject.AddComponent<Spin>().degreesPerSecond = 6f;

        var title = Node("Title", root.Transform, 0, 250);
        Image("Logo", title.Transform, FlowArt.Logo(), 0, 150, FlowArt.Logo().NativeSize * 1.35f);
        Image("Ribbon", title.Transform, FlowArt.Ribbon(1300, 230), 0, -160);
        Label("Name", title.Transform, "Stovetide", 0, -140, 150f, Palette.White, 1000f, outline: 10f);
        Label("Tagline", root.Transform, "Burgers, grills and a hungry crowd", 0, -100, 56f, Palette.Outline, 1400f);

        // SetData comes before the Play button because the button binds to its StartGame method;
        // MenuController likewise has to exist before the developer buttons.
        var setData = root.AddComponent<SetData>();
        setData.Canvas = root;
        var play = Button("Play", root.Transform, "PLAY", 0, -360, setData.StartGame, Palette.Lettuce, 560f, 200f, 96f);
        play.GameObject.AddComponent<Breathe>();

        var menu = root.AddComponent<MenuController>();
        var music = root.AddComponent<AudioSource>();
        music.Clip = data._music.menu_music;
        music.Loop = true;
        music.Group = AudioGroup.Music;
        menu.audio = music;
        root.AddComponent<MyAppStart>();
        root.AddComponent<InternetChecker>();
        ServicesBuilder.MenuFriends(root.Transform);
        // The null is the friends panel: the map passes one to its settings here, the menu has
        // none to give.
        var settings = ServicesBuilder.Settings(root.Transform, null);
        ServicesBuilder.Gear(root.Transform, 880, 640, settings.GameObject);

        var quit = QuitQuestion(root.Transform);
        var quitButton = Button("Quit", root.Transform, "QUIT", 0, -560, () => Show(quit), Palette.Tomato, 360f, 130f, 64f);
        quitButton.GameObject.AddComponent<EscapeButton>();

        if (GameRuntime.Current.Options.DevMode) DeveloperButtons(root.Transform, menu, setData);

        Label("Version", root.Transform, "v" + Application.Version, 0, -710, 40f, Palette.Outline.WithAlpha(0.7f), 600f);

        // Only the title node pops in, taking logo, ribbon and name with it; the tagline hangs
        // from the root and stays still.
        root.AddComponent<PopIn>().target = title;
        new GameObject("Immortal", scene).AddComponent<Immortal>();
        root.SetActive(true);
    }

    /// <summary>"Quit the game?" with Yes and No; hidden until the Quit button or Esc asks.</summary>
    private static GameObject QuitQuestion(Transform root)
    {
        var (popup, card) = Popup("QuitQuestion", root, 1000, 460, "Quit the game?", 88f);
        // The Quit button, developer buttons and version label join the root after this popup, so
        // sibling order alone would draw them over it; the sorting order lifts it above them.
        popup.SortingOrder = 50;
        Button("Yes", card.Transform, "YES", -230, -90, Application.Quit, Palette.Tomato, 380f, 150f, 72f);
        ClosesOnEscape(Button("No", card.Transform, "NO", 230, -90, () =>
        {
            SoundManager.instance.SoundButtonClosed();
            PopupMotion.ScaleOut(popup);
        }, Palette.Lettuce, 380f, 150f, 72f), popup);
        return popup;
    }

    /// <summary>
    /// The popup is activated before its scale-in starts, so the motion runs on an object that is
    /// already live.
    /// </summary>
    private static void Show(GameObject popup)
    {
        SoundManager.instance.SoundButtonClick();
        popup.SetActive(true);
        PopupMotion.ScaleIn(popup);
    }

    /// <summary>Shown with --dev only: open every level, and the two resets.</summary>
    private static void DeveloperButtons(Transform root, MenuController menu, SetData setData)
    {
        // The buttons stack downwards in steps of 120 from the node's own height, so they land at
        // -420, -540 and -660.
        var dev = Node("Developer", root, -780, -420);
        var unlock = Button("UnlockAll", dev.Transform, "Unlock All Level", 0, 0, menu.ClickUnlock, Palette.Sky, 420f, 100f, 40f);
        menu.nameBtnUnlockAll = unlock.GetComponentInChildren<Text>();
        Button("ResetUpgrade", dev.Transform, "Reset Upgrade", 0, -120, setData.resetUpgrade, Palette.Mustard, 420f, 100f, 40f);
        Button("ResetGame", dev.Transform, "Reset Game", 0, -240, setData.ResetGame, Palette.Tomato, 420f, 100f, 40f);
    }
}
