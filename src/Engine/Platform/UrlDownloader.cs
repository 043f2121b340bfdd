/*
 * Get creates a request, starts Run on it and returns it without waiting; the caller learns the
 * outcome only from that request. Run picks ReadFile or ReadHttp by the URL's scheme, and each
 * path ends by completing or failing the request. Both readers hold the body in memory and apply
 * the same MaxBytes limit. Requests of one instance share its HTTP client, so the instance should
 * outlive them.
 */
using System.Net.Http;

namespace Engine;

/// <summary>
/// Downloads http, https and file URLs on the thread pool. An HTTP error status, an empty body and a body over the size
/// limit are failures; a file URL may hold percent escapes.
/// </summary>
public sealed class UrlDownloader : IDownloader, IDisposable
{
    /// <summary>The largest body accepted unless told otherwise: 64 MB.</summary>
    public const long DefaultMaxBytes = 64L * 1024 * 1024;
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    private readonly HttpClient client;
    /// <summary>
    /// True only when the constructor made the client; a client passed in keeps its own timeout and
    /// stays the caller's to dispose.
    /// </summary>
    private readonly bool ownsClient;

    public UrlDownloader(HttpClient? client = null, long maxBytes = DefaultMaxBytes)
    {
        ownsClient = client == null;
        this.client = client ?? new HttpClient { Timeout = Timeout };
        MaxBytes = maxBytes;
    }

    public long MaxBytes { get; }

    public bool IsCacheReady => true;

    public DownloadRequest Get(string url)
    {
        var request = new DownloadRequest(url);
        // The task can go unobserved because Run turns exceptions into a failed request. Run
        // starts on the caller's thread and leaves it only at a real wait, so an unsupported URL
        // has already failed when Get returns.
        _ = Run(request);
        return request;
    }

    /// <summary>The world's downloader; one for URLs is installed when the host set none.</summary>
    public static IDownloader Of(World world)
    {
        if (world.Services.Get<IDownloader>() is { } downloader) return downloader;
        var urls = new UrlDownloader();
        world.Services.Set<IDownloader>(urls);
        return urls;
    }

    private async Task Run(DownloadRequest request)
    {
        try
        {
            var url = request.Url;
            if (url.StartsWith("file://", StringComparison.OrdinalIgnoreCase)) await ReadFile(request, Uri.UnescapeDataString(url["file://".Length..]));
            else if (Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps))
                await ReadHttp(request, uri);
            else request.Fail("Unsupported URL: " + url);
        }
        catch (Exception e)
        {
            request.Fail(e.Message);
        }
    }

    private async Task ReadFile(DownloadRequest request, string path)
    {
        var info = new FileInfo(path);
        if (!info.Exists)
        {
            request.Fail("No file at " + path);
            return;
        }
        // Checked before reading, so an oversized file is not loaded; exactly MaxBytes is
        // accepted.
        if (info.Length > MaxBytes)
        {
            request.Fail("The file is larger than " + MaxBytes + " bytes.");
            return;
        }
        var bytes = await File.ReadAllBytesAsync(path);
        if (bytes.Length == 0) request.Fail("The file is empty.");
        else request.Complete(bytes);
    }

    private async Task ReadHttp(DownloadRequest request, Uri uri)
    {
        // Returns once the headers are in, so the status and the declared length can be refused
        // before the body is buffered.
        using var response = await client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead);
        var code = (long)response.StatusCode;
        if (!response.IsSuccessStatusCode)
        {
            request.Fail($"HTTP {code} {response.ReasonPhrase}", code);
            return;
        }
        // The declared length is null when the server sends none; the comparison is then false and
        // the loop below enforces the limit.
        if (response.Content.Headers.ContentLength > MaxBytes)
        {
            request.Fail("The response is larger than " + MaxBytes + " bytes.", code);
            return;
        }
        await using var stream = await response.Content.ReadAsStreamAsync();
        using var body = new MemoryStream();
        var buffer = new byte[81920];
        int read;
        while ((read = await stream.ReadAsync(buffer)) > 0)
        {
            // Tested before the write, so the buffered body does not grow past MaxBytes.
            if (body.Length + read > MaxBytes)
            {
                request.Fail("The response is larger than " + MaxBytes + " bytes.", code);
                return;
            }
            body.Write(buffer, 0, read);
        }
        if (body.Length == 0) request.Fail("The response is empty.", code);
        else request.Complete(body.ToArray(), code);
    }

    public void Dispose()
    {
        if (ownsClient) client.Dispose();
    }
}
