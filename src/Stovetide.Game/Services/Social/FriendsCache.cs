using System.Globalization;
using System.Text.Json;
using SkiaSharp;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>One friend's entry as the older panel keeps it.</summary>
public sealed record FriendScore(string Id, string Name, string Score, bool HasPicture = false);

/// <summary>
/// The older friends' panel's cache, inside the data folder: the list as JSON in "facebookdata.fb" and picture i (of
/// rank i + 1) as "ava" + i + ".png" (none for a friend who has no picture). The pictures are written from decoded pixels, never as the bytes that came.
/// A damaged cache is thrown away and made again.
/// </summary>
public sealed class FriendsCache(string folder)
{
    public const string nameFile = "facebookdata", extenFile = ".fb";
    public const int MaxEntries = 100;

    public string ListPath => Path.Combine(folder, nameFile + extenFile);
    public string PicturePath(int i) => Path.Combine(folder, "ava" + i.ToString(CultureInfo.InvariantCulture) + ".png");

    /// <summary>The list and every picture, or null when there is no complete, readable cache.</summary>
    public (List<FriendScore> list, SpritePixels?[] pictures)? Load()
    {
        if (!File.Exists(ListPath)) return null;
        try
        {
            var list = JsonSerializer.Deserialize<List<FriendScore>>(File.ReadAllText(ListPath));
            if (list == null || list.Count > MaxEntries || list.Any(f => f?.Id == null || f.Name == null || f.Score == null))
                throw new InvalidDataException("not a list of friends");
            var pictures = new SpritePixels?[list.Count];
            for (int i = 0; i < list.Count; i++)
                if (list[i].HasPicture)
                    pictures[i] = PictureLoader.Decode(File.ReadAllBytes(PicturePath(i))) ?? throw new InvalidDataException($"picture {i} is damaged");
            return (list, pictures);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidDataException)
        {
            Log.Warning($"The friends' cache cannot be read ({e.Message}); it is made again.");
            Clear();
            return null;
        }
    }

    public void Save(IReadOnlyList<FriendScore> list, IReadOnlyList<SpritePixels?> pictures)
    {
        try
        {
            Clear();
            for (int i = 0; i < pictures.Count; i++)
                if (pictures[i] is { } px) File.WriteAllBytes(PicturePath(i), Png(px));
            File.WriteAllText(ListPath, JsonSerializer.Serialize(list.Select((f, i) => f with { HasPicture = pictures[i] != null })));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("The friends' cache cannot be written: " + e.Message);
        }
    }

    public void Clear()
    {
        try
        {
            File.Delete(ListPath);
            for (int i = 0; i < MaxEntries; i++) File.Delete(PicturePath(i));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Warning("The friends' cache cannot be cleared: " + e.Message); }
    }

    private static byte[] Png(SpritePixels px)
    {
        var info = new SKImageInfo(px.Width, px.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap();
        var handle = System.Runtime.InteropServices.GCHandle.Alloc(px.Rgba, System.Runtime.InteropServices.GCHandleType.Pinned);
        try
        {
            bitmap.InstallPixels(info, handle.AddrOfPinnedObject(), info.RowBytes);
            using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
            return data.ToArray();
        }
        finally { handle.Free(); }
    }
}
