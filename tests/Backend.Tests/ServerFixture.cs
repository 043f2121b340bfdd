/*
 * Runs a backend on a database in a folder of its own and gives tests three layers of calls: Login
 * builds on Call, which builds on Post, which returns the status and the parsed JSON. Restart
 * swaps the server but keeps the database, so tests should read Server and Address afresh
 * afterwards.
 */
using System.Net.Http.Json;
using System.Text;
using System.Text.Json;
using Garden.Backend;

namespace Backend.Tests;

/// <summary>A backend on a loopback port over a database in a temporary folder, and raw HTTP calls to it.</summary>
public sealed class ServerFixture : IDisposable
{
    public const string Title = "TullasGarden";
    private readonly HttpClient http = new();

    public ServerFixture()
    {
        // The GUID keeps tests that run side by side out of each other's database.
        Folder = Path.Combine(Path.GetTempPath(), "garden-backend-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        Server = Start();
    }

    public string Folder { get; }
    public string DatabasePath => Path.Combine(Folder, "backend.db");
    public BackendServer Server { get; private set; }
    public Uri Address => Server.Address;

    /// <summary>
    /// Only starts a server; the caller must store or dispose it.
    /// </summary>
    public BackendServer Start() => BackendServer.StartLoopback(new BackendOptions { DatabasePath = DatabasePath, TitleId = Title });

    /// <summary>Stops the server and starts another on the same database.</summary>
    public void Restart()
    {
        // The old server closes before the new one opens the same database.
        Server.Dispose();
        Server = Start();
    }

    /// <summary>
    /// A refusal comes back as a code and body rather than an exception, but a reply that is not
    /// JSON throws.
    /// </summary>
    public async Task<(int Code, JsonElement Body)> Post(string path, string body, string? ticket = null)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(Address, path)) { Content = new StringContent(body, Encoding.UTF8, "application/json") };
        if (ticket != null) request.Headers.Add("X-Session-Ticket", ticket);
        using var response = await http.SendAsync(request);
        var text = await response.Content.ReadAsStringAsync();
        return ((int)response.StatusCode, JsonDocument.Parse(text).RootElement.Clone());
    }

    /// <summary>
    /// Property names are sent exactly as the anonymous object spells them.
    /// </summary>
    public Task<(int Code, JsonElement Body)> Call(string operation, object body, string? ticket = null) =>
        Post("Client/" + operation, JsonSerializer.Serialize(body), ticket);

    /// <summary>Signs in by a device identity, making the account when asked; the player identity and the ticket.</summary>
    public async Task<(string PlayerId, string Ticket)> Login(string device, bool create = true)
    {
        var (code, body) = await Call("LoginWithDeviceID", new { TitleId = Title, DeviceId = device, CreateAccount = create });
        // A refused login fails the test here, so refusals are tested through Call or Post.
        Assert.Equal(200, code);
        var data = body.GetProperty("Data");
        return (data.GetProperty("PlayerId").GetString()!, data.GetProperty("SessionTicket").GetString()!);
    }

    public HttpClient Http => http;

    public void Dispose()
    {
        http.Dispose();
        Server.Dispose();
        // The server is closed by now, which releases its database file. A folder that still
        // cannot be deleted does not fail the test.
        try { Directory.Delete(Folder, recursive: true); }
        catch (IOException) { }
    }
}
