/*
 * Starts the server on a database in a temporary folder and drives it through one shared
 * HttpClient. Setup signs in 200 devices and keeps their session tickets. One benchmark then
 * repeats a single sign-in, while the other sends one statistics post per ticket concurrently and
 * throws if an answer is not 200. Cleanup needs Setup to have finished, since it disposes what
 * Setup made.
 */
using System.Net.Http.Json;
using System.Text.Json;
using BenchmarkDotNet.Attributes;
using Garden.Backend;

namespace Backend.Bench;

/// <summary>
/// The game server on loopback: one sign-in round trip (goal: under 5 ms median), and a round of 200 players posting
/// their statistics at once (goal: every post answered without error).
/// </summary>
[MemoryDiagnoser]
public class BackendBenchmarks
{
    public const int Players = 200;
    private const string Title = "TullasGarden";

    private string folder = "";
    private BackendServer server = null!;
    private HttpClient http = null!;
    private string[] tickets = [];

    [GlobalSetup]
    public async Task Setup()
    {
        folder = Directory.CreateTempSubdirectory("garden-backend-bench-").FullName;
        server = BackendServer.StartLoopback(new BackendOptions { DatabasePath = Path.Combine(folder, "backend.db"), TitleId = Title });
        // One connection per player is allowed, so the posts of a round need not queue in the
        // client.
        http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = Players }) { BaseAddress = server.Address };
        // WhenAll keeps the input order, so tickets[i] belongs to player-i.
        tickets = await Task.WhenAll(Enumerable.Range(0, Players).Select(async i => (await Login("player-" + i)).GetProperty("SessionTicket").GetString()!));
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        http.Dispose();
        server.Dispose();
        // The folder goes last because the server's database file lies in it.
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Setup has already signed in player-0, so this times a returning device, not a new one.
    /// </summary>
    [Benchmark]
    public Task<JsonElement> SignInRoundTrip() => Login("player-0");

    [Benchmark]
    public async Task StatisticsFrom200Players()
    {
        var answers = await Task.WhenAll(tickets.Select(async (ticket, i) =>
        {
            // The values follow the ticket's index: player 7 posts 7 and 21.
            using var request = new HttpRequestMessage(HttpMethod.Post, "Client/UpdatePlayerStatistics")
            {
                Content = JsonContent.Create(new { Statistics = new[] { new { StatisticName = "PlayerLevel", Value = i }, new { StatisticName = "OverallRanking", Value = 3 * i } } }),
            };
            request.Headers.Add("X-Session-Ticket", ticket);
            using var response = await http.SendAsync(request);
            return (int)response.StatusCode;
        }));
        if (answers.Any(code => code != 200)) throw new InvalidOperationException($"{answers.Count(c => c != 200)} posts failed.");
    }

    private async Task<JsonElement> Login(string device)
    {
        using var response = await http.PostAsJsonAsync("Client/LoginWithDeviceID", new { TitleId = Title, DeviceId = device, CreateAccount = true });
        response.EnsureSuccessStatusCode();
        // The JsonElement holds its own data, so it stays readable after the response is disposed.
        return (await response.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("Data");
    }
}
