/*
 * Checks UrlDownloader against real HTTP over loopback, against local files and against an
 * unsupported scheme. The constructor starts a listener and leaves Serve running in the
 * background, where it answers one request per connection with a canned reply chosen by path.
 * Tests reach it through Url and wait for the result in Finish. Dispose cancels the loop, stops
 * the listener and deletes the temporary folder.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Engine.Tests;

/// <summary>Downloads from a loopback server that the test starts and stops.</summary>
public sealed class UrlDownloaderTests : IDisposable
{
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(10);
    /// <summary>
    /// Port 0 lets the system pick a free port, so runs cannot clash; Url reads the chosen one
    /// back, which works only once the listener has started.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    private readonly string dir = Path.Combine(Path.GetTempPath(), "garden-downloads-" + Guid.NewGuid().ToString("N"));

    public UrlDownloaderTests()
    {
        Directory.CreateDirectory(dir);
        listener.Start();
        _ = Serve();
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        Directory.Delete(dir, recursive: true);
    }

    private string Url(string path) => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}{path}";

    private async Task Serve()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            // Cancelling the token or stopping the listener makes the accept throw, and that is
            // how the loop normally ends.
            try { client = await listener.AcceptTcpClientAsync(stop.Token); }
            catch (Exception) { return; }
            using (client)
            {
                var stream = client.GetStream();
                var reader = new StreamReader(stream, Encoding.ASCII, leaveOpen: true);
                var requestLine = await reader.ReadLineAsync() ?? "";
                // Reads the headers up to the blank line before replying, since closing a socket
                // with unread input can reset the connection and lose the reply.
                while (!string.IsNullOrEmpty(await reader.ReadLineAsync())) { }
                var path = requestLine.Split(' ').ElementAtOrDefault(1) ?? "/";
                var (status, body) = path switch
                {
                    "/ok" => ("200 OK", "picture bytes"),
                    "/missing" => ("404 Not Found", "<html>Not found</html>"),
                    "/empty" => ("200 OK", ""),
                    "/big" => ("200 OK", new string('x', 5000)),
                    _ => ("500 Internal Server Error", "oops"),
                };
                var bytes = Encoding.ASCII.GetBytes(body);
                var head = Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\nContent-Length: {bytes.Length}\r\nConnection: close\r\n\r\n");
                await stream.WriteAsync(head);
                await stream.WriteAsync(bytes);
            }
        }
    }

    private static DownloadRequest Finish(UrlDownloader downloader, string url)
    {
        var request = downloader.Get(url);
        Assert.True(SpinWait.SpinUntil(() => request.IsDone, Bound), "the download did not end");
        return request;
    }

    [Theory]
    [InlineData("/ok", null, 200)]
    [InlineData("/missing", "HTTP 404 Not Found", 404)]
    [InlineData("/empty", "The response is empty.", 200)]
    [InlineData("/big", "The response is larger than 1000 bytes.", 200)]
    public void HttpBodiesAndFailures(string path, string? error, long code)
    {
        using var downloader = new UrlDownloader(maxBytes: 1000);
        var request = Finish(downloader, Url(path));
        Assert.Equal(error, request.Error);
        Assert.Equal(code, request.ResponseCode);
        // A failed download exposes no bytes: /missing does send an HTML body and /big sends 5000
        // characters, yet Data must be empty in both cases.
        Assert.Equal(error == null ? "picture bytes" : "", Encoding.ASCII.GetString(request.Data));
    }

    [Fact]
    public void FileUrlsReadLocalFilesWithEscapes()
    {
        var file = Path.Combine(dir, "two words.png");
        File.WriteAllBytes(file, [1, 2, 3]);
        using var downloader = new UrlDownloader();
        Assert.Equal([1, 2, 3], Finish(downloader, "file://" + file.Replace(" ", "%20")).Data);
        // An absolute Unix path already begins with a slash, so this URL has four, and its space
        // is left unescaped; it must still resolve to the file.
        Assert.Equal([1, 2, 3], Finish(downloader, "file:///" + file).Data);
        Assert.StartsWith("No file at", Finish(downloader, "file://" + Path.Combine(dir, "none.png")).Error);
        Assert.StartsWith("Unsupported URL", Finish(downloader, "ftp://127.0.0.1/x").Error);
    }

    [Fact]
    public void DisposingReleasesTheBody()
    {
        using var downloader = new UrlDownloader();
        var request = Finish(downloader, Url("/ok"));
        request.Dispose();
        Assert.Empty(request.Data);
        Assert.True(request.IsDisposed);
    }
}
