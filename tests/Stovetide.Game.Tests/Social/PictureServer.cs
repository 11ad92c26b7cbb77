/*
 * Plays a scripted web server for the picture tests. The constructor takes a free port and starts
 * Serve in the background, which handles one request after another and counts them, so a test can
 * compare Requests with the tries it expects. Dispose aborts the listener, which ends the loop.
 */
using System.Net;
using System.Net.Sockets;
using SkiaSharp;

namespace Stovetide.Game.Tests.Social;

/// <summary>A local HTTP server that answers each request for a picture with the next status of a script (200 sends a PNG; 0 never answers).</summary>
internal sealed class PictureServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly int[] _script;
    private int _count;

    public PictureServer(params int[] script)
    {
        _script = script;
        int port = FreePort();
        Address = $"http://127.0.0.1:{port}/";
        _listener.Prefixes.Add(Address);
        _listener.Start();
        _ = Serve();
    }

    public string Address { get; }
    /// <summary>
    /// The count is raised on the serving side and read by the test's thread, hence the volatile
    /// read.
    /// </summary>
    public int Requests => Volatile.Read(ref _count);

    public static byte[] Png { get; } = MakePng();

    private async Task Serve()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try { context = await _listener.GetContextAsync(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
            int n = Interlocked.Increment(ref _count) - 1;
            // Past its end the script repeats the last status: { 500, 500, 200 } gives 200 from
            // the third request on, and { 500 } fails for good. The script needs at least one
            // entry.
            int status = _script[Math.Min(n, _script.Length - 1)];
            // The request is counted but its response is left open, so the client has to give up
            // by itself.
            if (status == 0) continue;
            try
            {
                context.Response.StatusCode = status;
                if (status == 200)
                {
                    context.Response.ContentType = "image/png";
                    await context.Response.OutputStream.WriteAsync(Png);
                }
                context.Response.Close();
            }
            catch (HttpListenerException) { }
        }
    }

    private static byte[] MakePng()
    {
        using var bitmap = new SKBitmap(8, 8);
        bitmap.Erase(SKColors.OrangeRed);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    private static int FreePort()
    {
        var l = new TcpListener(IPAddress.Loopback, 0);
        l.Start();
        int port = ((IPEndPoint)l.LocalEndpoint).Port;
        // The port must be released before the HTTP listener can take it.
        l.Stop();
        return port;
    }

    public void Dispose()
    {
        try { _listener.Abort(); } catch (ObjectDisposedException) { }
    }
}
