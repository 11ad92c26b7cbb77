using System.Net;
using SkiaSharp;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// Downloads friends' pictures over HTTP(S) only: each try is bounded by <see cref="Timeout"/>, at most
/// <see cref="Retries"/> more tries after a failure, answers over <see cref="MaxBytes"/> refused, and the picture
/// decoded on a worker thread. Nothing downloaded is ever run or written anywhere; it only becomes pixels.
/// </summary>
public sealed class PictureLoader
{
    public const int Retries = 2;
    public const int MaxBytes = 2 * 1024 * 1024;
    public const int MaxSide = 1024;

    private static readonly HttpClient Shared = new(new SocketsHttpHandler { AllowAutoRedirect = true, MaxAutomaticRedirections = 3 })
    {
        Timeout = System.Threading.Timeout.InfiniteTimeSpan,
    };

    private readonly HttpClient _client;

    public PictureLoader(TimeSpan? timeout = null, HttpClient? client = null)
    {
        Timeout = timeout ?? TimeSpan.FromSeconds(5);
        _client = client ?? Shared;
    }

    public TimeSpan Timeout { get; }

    /// <summary>How many requests were sent, for the log and for tests.</summary>
    public int Requests => _requests;
    private int _requests;

    /// <summary>Only absolute http and https addresses are fetched; anything else (files, data, blanks) never is.</summary>
    public static bool IsFetchable(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https";

    /// <summary>The picture's pixels, or null after the tries ran out (or with nothing to fetch, or offline).</summary>
    public async Task<SpritePixels?> FetchAsync(string? address, bool offline, CancellationToken cancel)
    {
        if (offline || !IsFetchable(address)) return null;
        for (int attempt = 0; attempt <= Retries; attempt++)
        {
            cancel.ThrowIfCancellationRequested();
            Interlocked.Increment(ref _requests);
            using var each = CancellationTokenSource.CreateLinkedTokenSource(cancel);
            each.CancelAfter(Timeout);
            try
            {
                using var response = await _client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, each.Token).ConfigureAwait(false);
                if (response.StatusCode != HttpStatusCode.OK) continue;
                if (response.Content.Headers.ContentLength > MaxBytes) return null;
                var bytes = await ReadCapped(response.Content, each.Token).ConfigureAwait(false);
                if (bytes == null) return null;
                var pixels = Decode(bytes);
                if (pixels != null) return pixels;
            }
            catch (OperationCanceledException) when (!cancel.IsCancellationRequested) { }
            catch (HttpRequestException) { }
        }
        return null;
    }

    private static async Task<byte[]?> ReadCapped(HttpContent content, CancellationToken cancel)
    {
        await using var stream = await content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        using var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int n;
        while ((n = await stream.ReadAsync(chunk, cancel).ConfigureAwait(false)) > 0)
        {
            if (buffer.Length + n > MaxBytes) return null;
            buffer.Write(chunk, 0, n);
        }
        return buffer.ToArray();
    }

    /// <summary>PNG, JPEG, GIF or WebP bytes as straight RGBA; null when they are none of those or too large a picture.</summary>
    public static SpritePixels? Decode(byte[] bytes)
    {
        using var codec = SKCodec.Create(new MemoryStream(bytes));
        if (codec == null) return null;
        var size = codec.Info;
        if (size.Width <= 0 || size.Height <= 0 || size.Width > MaxSide || size.Height > MaxSide) return null;
        var info = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        var result = codec.GetPixels(info, bitmap.GetPixels());
        if (result is not (SKCodecResult.Success or SKCodecResult.IncompleteInput)) return null;
        return new SpritePixels(info.Width, info.Height, bitmap.Bytes, 1f);
    }
}
