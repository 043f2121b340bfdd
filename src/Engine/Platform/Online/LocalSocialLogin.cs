/*
 * Signs a player in by account name: a prompt supplies the name, SignIn exchanges it for a token
 * at the server, and the token is kept in CurrentAccessToken until LogOut.
 * LogInWithReadPermissions captures the calling world first, since the prompt may answer later and
 * the request runs on a pool thread. Outcomes are posted back to that world, so the token is set
 * there and not on the pool thread.
 */
using System.Net.Http.Headers;

namespace Engine.Online;

/// <summary>
/// The desktop's social login: the player names a local account on a small panel (or cancels), and the game
/// server issues an access token for it that its social login accepts. The panel is the one given, or else the
/// <see cref="ISocialAccountPrompt"/> among the calling world's services; with none, the sign-in is cancelled.
/// </summary>
public sealed class LocalSocialLogin : ISocialLogin, IDisposable
{
    private readonly ISocialAccountPrompt? prompt;
    private readonly Uri server;
    private readonly TimeSpan timeout;
    private readonly HttpClient http = new() { Timeout = Timeout.InfiniteTimeSpan };

    public LocalSocialLogin(Uri server, ISocialAccountPrompt? prompt = null, TimeSpan? timeout = null)
    {
        this.prompt = prompt;
        // The closing slash keeps the last path segment when "Social/SignIn" is resolved against
        // the address.
        this.server = server.AbsoluteUri.EndsWith('/') ? server : new Uri(server.AbsoluteUri + "/");
        this.timeout = timeout ?? HttpBackendClient.DefaultTimeout;
    }

    public bool IsInitialized { get; private set; }
    public bool IsLoggedIn => CurrentAccessToken != null;
    public SocialAccessToken? CurrentAccessToken { get; private set; }

    /// <summary>
    /// There is nothing to connect to; the work is posted only so that the callback comes after
    /// Init has returned, with IsInitialized already true.
    /// </summary>
    public void Init(Action onInitComplete) => MainThread.Post(() =>
    {
        IsInitialized = true;
        onInitComplete();
    });

    public void LogOut() => CurrentAccessToken = null;

    public void LogInWithReadPermissions(Action<SocialLoginResult> callback)
    {
        var world = World.Current;
        // Looked up at each sign-in, so a prompt registered with the world after construction is
        // still found.
        var ask = prompt ?? world?.Services.Get<ISocialAccountPrompt>();
        if (ask == null)
        {
            // Posted rather than called directly, so the callback does not run inside this method
            // even when the answer is known at once.
            MainThread.Post(world, () => callback(new SocialLoginResult { Cancelled = true }));
            return;
        }
        ask.Ask(name =>
        {
            // A blank name counts as cancelling, and no request is sent.
            if (string.IsNullOrWhiteSpace(name))
            {
                MainThread.Post(world, () => callback(new SocialLoginResult { Cancelled = true }));
                return;
            }
            var account = name.Trim();
            _ = Task.Run(async () =>
            {
                var (token, error) = await SignIn(account);
                MainThread.Post(world, () =>
                {
                    // Stored before the callback, which can therefore read CurrentAccessToken
                    // straight away. The user id is the trimmed name: " Ann " gives "Ann".
                    if (token != null) CurrentAccessToken = new SocialAccessToken { TokenString = token, UserId = account };
                    callback(new SocialLoginResult { Error = error });
                });
            });
        });
    }

    /// <summary>
    /// Returns a token or an error text, with the other null; time-outs, connection failures and
    /// unreadable answers become texts instead of exceptions, so the caller still gets its
    /// callback.
    /// </summary>
    private async Task<(string? Token, string? Error)> SignIn(string account)
    {
        using var cts = new CancellationTokenSource(timeout);
        try
        {
            var body = Json.SerializeToUtf8(new SignInRequest { AccountName = account });
            using var content = new ByteArrayContent(body) { Headers = { ContentType = new MediaTypeHeaderValue("application/json") } };
            using var response = await http.PostAsync(new Uri(server, "Social/SignIn"), content, cts.Token);
            var envelope = Json.Deserialize<Envelope>(await response.Content.ReadAsByteArrayAsync(cts.Token));
            // An empty token counts as a refusal even with a 2xx code; a 200 without an error
            // message then reads "The sign-in was refused (200)."
            if (response.IsSuccessStatusCode && envelope.Data is { AccessToken.Length: > 0 } d) return (d.AccessToken, null);
            return (null, envelope.ErrorMessage ?? $"The sign-in was refused ({(int)response.StatusCode}).");
        }
        catch (OperationCanceledException) { return (null, $"The sign-in server at {server} did not answer in time."); }
        catch (HttpRequestException e) { return (null, $"The sign-in server at {server} cannot be reached ({e.HttpRequestError})."); }
        catch (System.Text.Json.JsonException) { return (null, $"The sign-in server at {server} answered something unexpected."); }
    }

    public void Dispose() => http.Dispose();

    private sealed class SignInRequest { public string AccountName = ""; }
    private sealed class SignInData { public string AccessToken = ""; }
    /// <summary>
    /// Only the parts of the answer that SignIn reads; the message is null unless the server gives
    /// one.
    /// </summary>
    private sealed class Envelope
    {
        public SignInData? Data;
        public string? ErrorMessage;
    }
}
