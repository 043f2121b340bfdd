namespace Engine;

/// <summary>
/// One download in flight. It ends exactly once, with bytes (<see cref="Error"/> null) or with an error text; it may
/// end on another thread, so readers poll <see cref="IsDone"/> before reading the rest.
/// </summary>
public sealed class DownloadRequest : IDisposable
{
    private volatile bool done;

    public DownloadRequest(string url) => Url = url;

    public string Url { get; }
    public bool IsDone => done;
    /// <summary>Null on success; otherwise why the download failed.</summary>
    public string? Error { get; private set; }
    /// <summary>The body; empty until the download succeeded and after it was disposed.</summary>
    public byte[] Data { get; private set; } = [];
    /// <summary>The HTTP status code, 0 for other sources.</summary>
    public long ResponseCode { get; private set; }
    public bool IsDisposed { get; private set; }

    /// <summary>Ends the download with its body.</summary>
    public void Complete(byte[] data, long responseCode = 0)
    {
        if (done) return;
        Data = data;
        ResponseCode = responseCode;
        done = true;
    }

    /// <summary>Ends the download with an error.</summary>
    public void Fail(string error, long responseCode = 0)
    {
        if (done) return;
        Error = error;
        ResponseCode = responseCode;
        done = true;
    }

    /// <summary>Releases the body.</summary>
    public void Dispose()
    {
        IsDisposed = true;
        Data = [];
    }
}

/// <summary>Downloads of URLs: http, https and file.</summary>
public interface IDownloader
{
    /// <summary>Whether downloads can start (a platform may need to prepare its cache first).</summary>
    bool IsCacheReady { get; }

    /// <summary>Starts a download; it ends later, possibly on another thread.</summary>
    DownloadRequest Get(string url);
}
