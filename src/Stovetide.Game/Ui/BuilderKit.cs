using System.Numerics;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>Small pieces scene builders put together: nodes, images, labels, buttons, modal popups.</summary>
public static class BuilderKit
{
    /// <summary>Wider than any window the canvas is shown in, so dimmers and backdrops always cover it.</summary>
    public const float FullWidth = 6000f;

    public static GameObject Node(string name, Transform? parent, float x = 0, float y = 0)
    {
        var go = parent != null ? new GameObject(name, parent) : new GameObject(name);
        go.Transform.LocalPosition = new Vector3(x, y, 0);
        return go;
    }

    public static Image Image(string name, Transform? parent, Sprite? sprite, float x, float y, Vector2? size = null, Color? color = null, bool raycast = false)
    {
        var img = Node(name, parent, x, y).AddComponent<Image>();
        img.Sprite = sprite;
        img.Size = size ?? sprite?.NativeSize ?? new Vector2(100, 100);
        img.Color = color ?? Color.White;
        img.RaycastTarget = raycast;
        return img;
    }

    public static Text Label(string name, Transform? parent, string value, float x, float y, float fontSize = 56f,
        Color? color = null, float boxWidth = 600f, TextAlign align = TextAlign.MiddleCenter, float outline = 0f)
    {
        var t = Node(name, parent, x, y).AddComponent<Text>();
        t.Value = value;
        t.FontSize = fontSize;
        t.Color = color ?? Palette.Charcoal;
        t.Size = new Vector2(boxWidth, fontSize * 1.3f);
        t.Alignment = align;
        t.OutlineWidth = outline;
        return t;
    }

    /// <summary>A coloured button with a white, outlined caption.</summary>
    public static Button Button(string name, Transform? parent, string caption, float x, float y, Action? onClick,
        Color? fill = null, float width = 380f, float height = 150f, float fontSize = 60f)
    {
        var face = Image(name, parent, UiSkin.ButtonFace(width, height, fill ?? Palette.Lettuce), x, y, raycast: true);
        var button = face.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        if (onClick != null) button.OnClick.AddListener(onClick);
        if (caption.Length > 0) Label("Text", face.Transform, caption, 0, 4, fontSize, Palette.White, width - 30, outline: 5f);
        return button;
    }

    /// <summary>A button that is just a picture.</summary>
    public static Button IconButton(string name, Transform? parent, Sprite? sprite, float x, float y, Action? onClick, Vector2? size = null)
    {
        var face = Image(name, parent, sprite, x, y, size, raycast: true);
        var button = face.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        if (onClick != null) button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>
    /// <paramref name="close"/> is the popup's way out: Esc presses it, and so does a click on the popup's dimmer
    /// (the child "Dim" of <paramref name="popup"/>) when it has one.
    /// </summary>
    public static Button ClosesOnEscape(Button close, GameObject? popup = null)
    {
        close.GameObject.AddComponent<EscapeButton>();
        var dim = popup?.Transform.Find("Dim");
        if (dim != null) dim.GameObject.AddComponent<DimmerClose>().close = close;
        return close;
    }

    /// <summary>While <paramref name="overlay"/> is up, Esc and clicks on popup dimmers do nothing.</summary>
    public static GameObject BlocksEscape(GameObject overlay)
    {
        overlay.AddComponent<EscapeBlocker>();
        return overlay;
    }

    /// <summary>A full-screen dim layer that takes every tap, so nothing under a popup can be touched.</summary>
    public static Image Dimmer(Transform parent, string name = "Dim") =>
        Image(name, parent, null, 0, 0, new Vector2(FullWidth, Canvas.Height + 200), Palette.Dim, raycast: true);

    /// <summary>
    /// A modal popup: a root (hidden until shown) holding a dimmer and a cream card with a title.
    /// Returns the root and the card; put the popup's content on the card.
    /// </summary>
    public static (GameObject root, GameObject card) Popup(string name, Transform parent, float width, float height, string title, float titleSize = 96f)
    {
        var root = Node(name, parent);
        Dimmer(root.Transform);
        var card = Image("Card", root.Transform, UiSkin.Panel(width, height, Palette.Cream), 0, 0, raycast: true).GameObject;
        if (title.Length > 0)
            Label("Title", card.Transform, title, 0, height * 0.5f - titleSize * 0.9f, titleSize, Palette.Charcoal, width - 80);
        root.SetActive(false);
        return (root, card);
    }

    /// <summary>Where a ribbon card stands, a little below the middle.</summary>
    public const float RibbonCardY = -40f;
    private const float RibbonW = 980f, RibbonH = 170f;

    /// <summary>A cream card that grows in when shown, with a coloured ribbon across its top edge carrying the title.</summary>
    public static GameObject RibbonCard(Transform parent, string title, Color ribbon, float width, float height)
    {
        var card = Image("Card", parent, UiSkin.Panel(width, height, Palette.Cream, 50), 0, RibbonCardY, raycast: true).GameObject;
        card.AddComponent<GrowInOnShow>();
        // The ribbon straddles the card's top edge.
        var band = Image("Ribbon", card.Transform, UiSkin.Panel(RibbonW, RibbonH, ribbon, 60), 0, height / 2);
        Label("Title", band.Transform, title, 0, 4, 100, Palette.White, RibbonW - 60, outline: 6f);
        return card;
    }
}
