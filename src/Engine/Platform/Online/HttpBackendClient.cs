/*
 * Turns backend operations into HTTP posts and hands their answers to callbacks. Logins go through
 * Login and the other operations straight to Send, which takes the world, the serialized body and
 * the ticket at the moment of the call, then chains the work onto the queue tail. Call does the
 * exchange on a pool thread and returns either a result or an error, and a posted action passes
 * that to the matching callback. A login must have been answered before the ticket is there for
 * later calls to capture.
 */
using System.Net.Http.Headers;
using System.Text.Json;

namespace Engine.Online;

/// <summary>
/// The backend client over HTTP: each operation is a JSON POST to "Client/" + its name. The request runs off the
/// main thread, one at a time in the order made; its answer is handed to the world that made the call, so callbacks
/// run on its main thread on a later frame. The kept session changes only there.
/// </summary>
public sealed class HttpBackendClient : IBackendClient, IDisposable
{
    public const string TicketHeader = "X-Session-Ticket";
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);

    private readonly HttpClient http;
    /// <summary>
    /// Ends in a slash, so that operation paths can be resolved against it.
    /// </summary>
    private readonly Uri address;
    private readonly TimeSpan timeout;
    /// <summary>
    /// Set by the login's posted action and cleared by ForgetAllCredentials; null means signed out.
    /// Requests already queued keep the ticket they captured.
    /// </summary>
    private string? sessionTicket;
    // Requests go out one after another in the order they were made, so a later write never lands before an earlier one.
    private readonly object queueLock = new();
    /// <summary>
    /// The last request queued, finished or not. Send replaces it under queueLock, so two callers
    /// cannot chain onto the same predecessor.
    /// </summary>
    private Task queueTail = Task.CompletedTask;

    public HttpBackendClient(Uri address, string titleId, TimeSpan? timeout = null, HttpMessageHandler? handler = null)
    {
        // Resolving a relative path replaces whatever follows the last slash of the base: with
        // base path "/api", "Client/GetUserData" becomes "/Client/GetUserData", but with "/api/"
        // it becomes "/api/Client/GetUserData".
        this.address = address.AbsoluteUri.EndsWith('/') ? address : new Uri(address.AbsoluteUri + "/");
        this.timeout = timeout ?? DefaultTimeout;
        TitleId = titleId;
        // The time-out is ours, per call, so that it can be reported as such.
        http = new HttpClient(handler ?? new SocketsHttpHandler { PooledConnectionIdleTimeout = TimeSpan.FromSeconds(30) })
        {
            // The built-in limit is off, because it would otherwise cut in at 100 seconds when the
            // caller gave a longer time-out.
            Timeout = Timeout.InfiniteTimeSpan,
        };
    }

    public Uri Address => address;
    public string TitleId { get; set; }
    public string? PlayerId { get; private set; }
    public bool IsClientLoggedIn() => sessionTicket != null;

    public void ForgetAllCredentials()
    {
        sessionTicket = null;
        PlayerId = null;
    }

    public void LoginWithDeviceID(LoginWithDeviceIDRequest request, Action<LoginResult>? onSuccess, Action<BackendError>? onError)
    {
        // Fills the title into the caller's own object, so a request used again keeps this title
        // even if TitleId has changed since.
        request.TitleId ??= TitleId;
        Login("LoginWithDeviceID", request, onSuccess, onError);
    }

    public void LoginWithCustomID(LoginWithCustomIDRequest request, Action<LoginResult>? onSuccess, Action<BackendError>? onError)
    {
        request.TitleId ??= TitleId;
        Login("LoginWithCustomID", request, onSuccess, onError);
    }

    public void LoginWithSocial(LoginWithSocialRequest request, Action<LoginResult>? onSuccess, Action<BackendError>? onError)
    {
        request.TitleId ??= TitleId;
        Login("LoginWithSocial", request, onSuccess, onError);
    }

    public void LinkSocialAccount(LinkSocialAccountRequest request, Action<EmptyResult>? onSuccess, Action<BackendError>? onError) =>
        Send("LinkSocialAccount", request, onSuccess, onError);

    public void UnlinkSocialAccount(UnlinkSocialAccountRequest request, Action<EmptyResult>? onSuccess, Action<BackendError>? onError) =>
        Send("UnlinkSocialAccount", request, onSuccess, onError);

    public void GetUserData(GetUserDataRequest request, Action<GetUserDataResult>? onSuccess, Action<BackendError>? onError) =>
        Send("GetUserData", request, onSuccess, onError);

    public void UpdateUserData(UpdateUserDataRequest request, Action<EmptyResult>? onSuccess, Action<BackendError>? onError) =>
        Send("UpdateUserData", request, onSuccess, onError);

    public void UpdatePlayerStatistics(UpdatePlayerStatisticsRequest request, Action<EmptyResult>? onSuccess, Action<BackendError>? onError) =>
        Send("UpdatePlayerStatistics", request, onSuccess, onError);

    public void GetPlayerStatistics(GetPlayerStatisticsRequest request, Action<GetPlayerStatisticsResult>? onSuccess, Action<BackendError>? onError) =>
        Send("GetPlayerStatistics", request, onSuccess, onError);

    public void GetUserInventory(GetUserInventoryRequest request, Action<GetUserInventoryResult>? onSuccess, Action<BackendError>? onError) =>
        Send("GetUserInventory", request, onSuccess, onError);

    public void ExecuteServerScript(ExecuteServerScriptRequest request, Action<ExecuteServerScriptResult>? onSuccess, Action<BackendError>? onError) =>
        Send("ExecuteServerScript", request, onSuccess, onError);

    public void GetContentDownloadUrl(GetContentDownloadUrlRequest request, Action<GetContentDownloadUrlResult>? onSuccess, Action<BackendError>? onError) =>
        Send("GetContentDownloadUrl", request, onSuccess, onError);

    /// <summary>
    /// Wraps the caller's callback so that the session is stored first: onSuccess can then make
    /// calls that need the ticket. A failed login leaves the earlier session as it was. The login
    /// itself goes out without a ticket, even when one is kept.
    /// </summary>
    private void Login(string operation, object request, Action<LoginResult>? onSuccess, Action<BackendError>? onError) =>
        Send<LoginResult>(operation, request, r =>
        {
            sessionTicket = r.SessionTicket;
            PlayerId = r.PlayerId;
            onSuccess?.Invoke(r);
        }, onError, withTicket: false);

    private void Send<T>(string operation, object request, Action<T>? onSuccess, Action<BackendError>? onError, bool withTicket = true) where T : class
    {
        // Taken here because the continuation runs on a pool thread, where the calling world can
        // no longer be asked for.
        var world = World.Current;
        // Serialized before queueing, so changes the caller makes to the request afterwards do not
        // reach the server. An error in serializing is thrown to the caller, not given to onError.
        var body = Json.SerializeToUtf8(request);
        // Bound at call time: a request made before the login's callback has run goes out without
        // a ticket, though the queue sends it after the login.
        var ticket = withTicket ? sessionTicket : null;
        lock (queueLock)
        {
            // ContinueWith on an async lambda gives a task within a task, and the outer one ends
            // at the first await. Unwrap makes the tail last until the answer has been posted,
            // which is what keeps requests one at a time. With no continuation options the next
            // request runs even if the one before it faulted, and the default scheduler keeps the
            // work off the caller's own.
            queueTail = queueTail.ContinueWith(async _ =>
            {
                var (result, error) = await Call<T>(operation, body, ticket);
                MainThread.Post(world, () =>
                {
                    if (error != null) onError?.Invoke(error);
                    else onSuccess?.Invoke(result!);
                });
            }, CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default).Unwrap();
        }
    }

    /// <summary>
    /// Gives exactly one non-null half of the pair for the outcomes handled here, which lets Send
    /// choose the callback by testing the error alone.
    /// </summary>
    private async Task<(T? Result, BackendError? Error)> Call<T>(string operation, byte[] body, string? ticket) where T : class
    {
        // The clock starts when the request's turn comes, not when it was queued. With a 10 s
        // limit and a silent server, the third of three calls made together fails after about 30
        // s.
        using var cts = new CancellationTokenSource(timeout);
        try
        {
            using var message = new HttpRequestMessage(HttpMethod.Post, new Uri(address, "Client/" + operation))
            {
                Content = new ByteArrayContent(body) { Headers = { ContentType = new MediaTypeHeaderValue("application/json") } },
            };
            if (ticket != null) message.Headers.Add(TicketHeader, ticket);
            using var response = await http.SendAsync(message, cts.Token);
            var text = await response.Content.ReadAsByteArrayAsync(cts.Token);
            Envelope<T> envelope;
            // The body is parsed whatever the status code, since refusals carry their details in
            // the same envelope. A proxy's HTML page with code 502 ends up here as
            // "InvalidResponse" with HttpCode 502.
            try { envelope = Json.Deserialize<Envelope<T>>(text); }
            catch (JsonException)
            {
                return (null, Failure((int)response.StatusCode, response.ReasonPhrase ?? "", "InvalidResponse",
                    $"The game server at {address} answered something other than its JSON."));
            }
            // Success needs both a 2xx code and a data object, even for operations with an
            // EmptyResult. A 200 without data falls through and is reported as an error with
            // HttpCode 200.
            if (response.IsSuccessStatusCode && envelope.Data != null) return (envelope.Data, null);
            return (null, new BackendError
            {
                HttpCode = (int)response.StatusCode,
                HttpStatus = envelope.Status ?? response.ReasonPhrase ?? "",
                Error = envelope.Error ?? "ServiceError",
                ErrorMessage = envelope.ErrorMessage ?? "The game server refused the request.",
                ErrorDetails = envelope.ErrorDetails,
            });
        }
        catch (OperationCanceledException)
        {
            // No response exists in this case or the next, so 408 and 503 are filled in locally;
            // callers can treat them like codes from the server.
            return (null, Failure(408, "RequestTimeout", "RequestTimeout",
                $"The game server at {address} did not answer within {timeout.TotalSeconds:0.#} s."));
        }
        catch (HttpRequestException e)
        {
            return (null, Failure(503, "ServiceUnavailable", "ServiceUnavailable",
                $"The game server at {address} cannot be reached ({e.HttpRequestError})."));
        }
    }

    private static BackendError Failure(int code, string status, string error, string message) =>
        new() { HttpCode = code, HttpStatus = status, Error = error, ErrorMessage = message };

    /// <summary>
    /// Also disposes the handler given to the constructor, as HttpClient owns it by default.
    /// </summary>
    public void Dispose() => http.Dispose();

    /// <summary>
    /// The wrapper around every answer: Data on success, the error fields on refusal. Fields the
    /// server leaves out stay null, and Call then puts its own fallback texts in their place.
    /// </summary>
    private sealed class Envelope<T>
    {
        public int Code;
        public string? Status;
        public T? Data;
        public string? Error;
        public string? ErrorMessage;
        public Dictionary<string, List<string>>? ErrorDetails;
    }
}
