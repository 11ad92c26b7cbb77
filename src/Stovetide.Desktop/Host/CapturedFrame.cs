using Raylib_cs;

namespace Stovetide.Desktop.Host;

/// <summary>The window's pixels as drawn in one frame: RGBA, top row first.</summary>
internal sealed class CapturedFrame
{
    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; }

    private CapturedFrame(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    /// <summary>Reads the frame being drawn; call after drawing and before EndDrawing, which presents it.</summary>
    public static unsafe CapturedFrame Grab()
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var bytes = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
            return new CapturedFrame(image.Width, image.Height, bytes);
        }
        finally { Raylib.UnloadImage(image); }
    }

    /// <summary>The pixel at (x, y), counted from the top-left.</summary>
    public (byte r, byte g, byte b) At(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return (Rgba[i], Rgba[i + 1], Rgba[i + 2]);
    }

    public unsafe void SavePng(string path)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        int size = 0;
        byte* png;
        fixed (byte* data = Rgba)
        fixed (byte* type = ".png\0"u8)
        {
            var image = new Raylib_cs.Image { Data = data, Width = Width, Height = Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            png = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
        }
        if (png == null || size <= 0) throw new IOException("The frame could not be encoded as PNG.");
        try { File.WriteAllBytes(full, new ReadOnlySpan<byte>(png, size)); }
        finally { Raylib.MemFree(png); }
    }
}
