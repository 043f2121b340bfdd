/*
 * Tests HttpBackendClient and LocalSocialLogin over real loopback connections, mostly against the
 * fixture's server. Answers come back through callbacks that run during a host frame, so a test
 * starts a call, lets the callback store the answer in a local, and then has Until run frames
 * until that local is set. The host and the server share the fixture's folder.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Engine;
using Engine.Online;

namespace Backend.Tests;

public class ClientTests : IDisposable
{
    private readonly ServerFixture f = new();
    private readonly HeadlessHost host;

    public ClientTests()
    {
        host = new HeadlessHost(dataFolder: f.Folder);
        host.World.MakeCurrent();
    }

    public void Dispose()
    {
        // The host goes first, because its data folder is the one the fixture deletes.
        host.Dispose();
        f.Dispose();
    }

    /// <summary>Runs frames until the condition holds; fails after ten real seconds.</summary>
    private void Until(Func<bool> condition)
    {
        var watch = Stopwatch.StartNew();
        // The condition is tested before the first frame, so one that already holds runs no frame.
        while (!condition())
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(10), "no answer came");
            host.Frame();
            // The pause leaves time for the network work on other threads instead of spinning
            // through frames.
            Thread.Sleep(1);
        }
    }

    [Fact]
    public void AnswersArriveOnTheMainThreadOnALaterFrameAndKeepTheSession()
    {
        using var client = new HttpBackendClient(f.Address, ServerFixture.Title);
        var mainThread = Environment.CurrentManagedThreadId;
        LoginResult? login = null;
        var onThread = 0;

        client.LoginWithDeviceID(new LoginWithDeviceIDRequest { DeviceId = "device-a", CreateAccount = true }, r =>
        {
            login = r;
            onThread = Environment.CurrentManagedThreadId;
        }, e => Assert.Fail(e.GenerateErrorReport()));
        // 200 ms give the answer time to come in over loopback, so the null check below shows that
        // the callback waits for a frame and not just for the network.
        Thread.Sleep(200);
        Assert.Null(login); // not before a frame runs
        Until(() => login != null);

        Assert.Equal(mainThread, onThread);
        Assert.True(client.IsClientLoggedIn());
        Assert.Equal(login!.PlayerId, client.PlayerId);
        GetUserInventoryResult? inventory = null;
        // The request names no player and no ticket, so its success shows that the client kept the
        // session from the login.
        client.GetUserInventory(new GetUserInventoryRequest(), r => inventory = r, e => Assert.Fail(e.GenerateErrorReport()));
        Until(() => inventory != null);
    }

    [Fact]
    public void RequestsReachTheServerInTheOrderTheyWereMade()
    {
        // The first request is held up on its way; the second must still arrive after it.
        var handler = new DelayFirst(new SocketsHttpHandler());
        using var client = new HttpBackendClient(f.Address, ServerFixture.Title, handler: handler);
        var answers = new List<string>();
        client.LoginWithDeviceID(new LoginWithDeviceIDRequest { DeviceId = "device-a", CreateAccount = true }, _ => answers.Add("login"), e => Assert.Fail(e.GenerateErrorReport()));
        client.GetUserInventory(new GetUserInventoryRequest(), _ => answers.Add("inventory"), _ => answers.Add("inventory failed"));
        // A success and a failure both add an entry, so two entries mean that both requests are
        // finished.
        Until(() => answers.Count == 2);

        Assert.Equal(["Client/LoginWithDeviceID", "Client/GetUserInventory"], handler.Sent);
        Assert.Equal(["login", "inventory failed"], answers); // sent before the login answered, so without a session
    }

    /// <summary>
    /// Sits between the client and the network and makes overtaking visible: a client that sent
    /// both requests at once would have the second recorded first.
    /// </summary>
    private sealed class DelayFirst(HttpMessageHandler inner) : DelegatingHandler(inner)
    {
        private int started;

        /// <summary>The operations in the order they were passed on to the server.</summary>
        public List<string> Sent { get; } = new();

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token)
        {
            // Requests may enter on different threads; the atomic count lets exactly one of them
            // see 1 and wait.
            if (Interlocked.Increment(ref started) == 1) await Task.Delay(300, token);
            // Recorded after the delay, so the list shows the order of passing on, not of arrival
            // here. The path "/Client/GetUserInventory" is stored without its leading slash.
            lock (Sent) Sent.Add(request.RequestUri!.AbsolutePath.TrimStart('/'));
            return await base.SendAsync(request, token);
        }
    }

    [Fact]
    public void ServerErrorsCarryTheReport()
    {
        // The title differs from the one the fixture's server was started with, which is what gets
        // the login refused.
        using var client = new HttpBackendClient(f.Address, "AnotherTitle");
        BackendError? error = null;

        client.LoginWithDeviceID(new LoginWithDeviceIDRequest { DeviceId = "device-a", CreateAccount = true }, _ => { }, e => error = e);
        Until(() => error != null);

        Assert.Equal((400, "InvalidTitleId"), (error!.HttpCode, error.Error));
        Assert.StartsWith("HTTP:400\nERROR:InvalidTitleId -- ", error.GenerateErrorReport());
        Assert.False(client.IsClientLoggedIn());
    }

    [Theory]
    [InlineData(false, "cannot be reached")]
    [InlineData(true, "did not answer within")]
    public void AnUnreachableOrSilentServerIsAFailureThatNamesTheAddress(bool listens, string message)
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        // Port 0 let the system choose a free port. It has to be read here, while the listener
        // still holds it, before the stop below.
        var address = new Uri($"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/");
        // A stopped listener has its connections refused. A running one that accepts nothing still
        // lets the connection open but sends no reply, so the 300 ms limit ends the call.
        if (!listens) listener.Stop();
        using var client = new HttpBackendClient(address, ServerFixture.Title, TimeSpan.FromMilliseconds(300));
        BackendError? error = null;

        client.LoginWithDeviceID(new LoginWithDeviceIDRequest { DeviceId = "device-a", CreateAccount = true }, _ => { }, e => error = e);
        Until(() => error != null);

        Assert.Contains(message, error!.ErrorMessage);
        Assert.Contains(address.ToString(), error.ErrorMessage);
    }

    [Theory]
    [InlineData("tulla", false, true)]
    [InlineData(null, true, false)]
    [InlineData("   ", true, false)]
    public void TheLocalSocialLoginIssuesATokenTheBackendAccepts(string? account, bool cancelled, bool signedIn)
    {
        using var social = new LocalSocialLogin(f.Address, new Prompt(account));
        using var client = new HttpBackendClient(f.Address, ServerFixture.Title);
        SocialLoginResult? result = null;

        social.LogInWithReadPermissions(r => result = r);
        Until(() => result != null);

        // A null or blank account name counts as a cancelled login, reported through the same
        // callback as a successful one.
        Assert.Equal((cancelled, signedIn), (result!.Cancelled, social.IsLoggedIn));
        if (!signedIn) return;
        LoginResult? login = null;
        client.LoginWithSocial(new LoginWithSocialRequest { AccessToken = social.CurrentAccessToken!.TokenString, CreateAccount = true },
            r => login = r, e => Assert.Fail(e.GenerateErrorReport()));
        Until(() => login != null);
        // xUnit makes a new test object for each case, and with it an empty database, so the
        // account cannot exist yet.
        Assert.True(login!.NewlyCreated);
    }

    /// <summary>
    /// Replies inside Ask itself, on the caller's thread, before Ask returns.
    /// </summary>
    private sealed class Prompt(string? answer) : ISocialAccountPrompt
    {
        public void Ask(Action<string?> reply) => reply(answer);
    }
}
