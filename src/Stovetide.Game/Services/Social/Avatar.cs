using System.Numerics;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// A friend's picture on an image: the drawn avatar (the initial on a colour chosen by the id) at once, the downloaded
/// picture in its place when one comes. Downloads start only while the panel is up and stop when it goes.
/// </summary>
public sealed class Avatar : Behaviour
{
    private static readonly Color[] Colours =
        [Palette.Tomato, Palette.Sky, Palette.Lettuce, Palette.Mustard, Color.FromHex("#9B6BD1"), Color.FromHex("#E07BA5"), Color.FromHex("#3FB3A8"), Color.FromHex("#D9873B")];

    public Image? picture;
    public Text? initial;
    /// <summary>Set by the loader when a downloaded picture is showing.</summary>
    public bool HasPicture { get; private set; }

    private Task<SpritePixels?>? _download;
    private CancellationTokenSource? _cancel;
    private string _id = "";

    /// <summary>The downloaded picture's pixels while it shows.</summary>
    public SpritePixels? Pixels { get; private set; }

    /// <summary>Whether a download is still on its way.</summary>
    public bool IsLoading => _download is { IsCompleted: false };

    /// <summary>Shows the drawn avatar for <paramref name="id"/>, then fetches <paramref name="address"/> when there is one to fetch.</summary>
    public void Show(string id, string name, string? address, PictureLoader loader)
    {
        Cancel();
        _id = id;
        Drawn(id, name);
        if (!GameObject.ActiveInHierarchy) return;
        bool offline = Application.InternetReachability == NetworkReachability.NotReachable;
        if (offline || !PictureLoader.IsFetchable(address)) return;
        _cancel = new CancellationTokenSource();
        var token = _cancel.Token;
        _download = Task.Run(() => loader.FetchAsync(address, false, token), token);
    }

    public static Color ColourOf(string id)
    {
        // FNV-1a: the same colour for the same id on every run (string.GetHashCode changes between runs).
        uint h = 2166136261;
        foreach (char c in id) h = (h ^ c) * 16777619;
        return Colours[h % (uint)Colours.Length];
    }

    private void Drawn(string id, string name)
    {
        HasPicture = false;
        Pixels = null;
        if (picture != null)
        {
            picture.Sprite = ServiceArt.Disc();
            picture.Color = ColourOf(id);
        }
        if (initial != null)
        {
            initial.GameObject.SetActive(true);
            string trimmed = name.Trim();
            initial.Value = trimmed.Length > 0 ? char.ToUpperInvariant(trimmed[0]).ToString() : "?";
        }
    }

    protected override void Update()
    {
        if (_download is not { IsCompleted: true } done) return;
        _download = null;
        // The sprite is made here, on the main thread; only the decoding ran on the worker.
        if (done.IsCompletedSuccessfully && done.Result is { } px) ShowPixels(px);
        else Log.Info($"No picture for {_id}; the drawn avatar stays.");
    }

    /// <summary>Shows a picture already in hand (a cached one) in place of the drawn avatar.</summary>
    public void ShowPixels(SpritePixels px)
    {
        if (picture == null) return;
        picture.Sprite = new Sprite("friend." + _id, px.Width, px.Height, px.Rgba, picture.Size);
        picture.Color = Color.White;
        initial?.GameObject.SetActive(false);
        HasPicture = true;
        Pixels = px;
    }

    protected override void OnDisable() => Cancel();

    private void Cancel()
    {
        _cancel?.Cancel();
        _cancel?.Dispose();
        _cancel = null;
        _download = null;
    }
}
