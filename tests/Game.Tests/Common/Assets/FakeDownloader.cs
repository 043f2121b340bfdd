/*
 * Answers download requests in tests without a network. Get records the URL and either ends the
 * request at once or, while Hold is set, queues it for ReleaseNext. Both ways lead to End, which
 * chooses between success and failure.
 */
using Engine;

namespace Game.Tests.Common.Assets;

/// <summary>Downloads served from memory: bodies and failures by URL; every request is recorded. Held requests end when released.</summary>
internal sealed class FakeDownloader : IDownloader
{
    private readonly Dictionary<string, byte[]> bodies = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> failures = new(StringComparer.Ordinal);
    private readonly List<DownloadRequest> held = new();

    public List<string> Requested { get; } = new();
    public bool Hold { get; set; }
    public bool IsCacheReady => true;

    public void Serve(string url, byte[] body) => bodies[url] = body;

    public void FailWith(string url, string error) => failures[url] = error;

    public DownloadRequest Get(string url)
    {
        Requested.Add(url);
        var request = new DownloadRequest(url);
        if (Hold) held.Add(request);
        else End(request);
        return request;
    }

    /// <summary>Ends the oldest held request.</summary>
    public void ReleaseNext()
    {
        // Throws ArgumentOutOfRangeException when nothing is held. Setting Hold back to false does
        // not end requests already in the list.
        var request = held[0];
        held.RemoveAt(0);
        End(request);
    }

    private void End(DownloadRequest request)
    {
        // The outcome is looked up at ending time, so Serve or FailWith called after a held Get
        // still counts. A failure wins over a body for the same URL.
        var url = request.Url;
        if (failures.TryGetValue(url, out var error)) request.Fail(error);
        else if (bodies.TryGetValue(url, out var body)) request.Complete(body);
        else if (url.StartsWith("file://", StringComparison.Ordinal) && File.Exists(url["file://".Length..]))
            request.Complete(File.ReadAllBytes(url["file://".Length..]));
        else request.Fail("No file at " + url);
    }
}
