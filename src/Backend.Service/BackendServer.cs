/*
 * Hosts the backend's HTTP endpoints over a single BackendStore. Create builds the web
 * application, opens the store and maps the routes; StartAsync then begins listening and fills in
 * Address, which RunAsync does not do. A request passes first through the error middleware, then
 * to its route, which reads the body through RequestBody, works on the store and writes a success
 * envelope or, for content, raw bytes. Handlers refuse by throwing BackendFault, which the
 * middleware turns into the JSON error answer.
 */
using System.Text.Json;
using Garden.Backend.Api;
using Garden.Backend.Store;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Garden.Backend;

/// <summary>
/// The game backend: client operations under /Client/{operation}, the social-login stand-in under /Social/SignIn,
/// and content transfers under /Content/{token}. Runs alone or inside the game on a loopback port.
/// </summary>
public sealed class BackendServer : IAsyncDisposable, IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so the real one is known only from Address after
    /// the start.
    /// </summary>
    public const string LoopbackUrl = "http://127.0.0.1:0";
    public const int MaxAccountNameLength = 32;

    private readonly WebApplication app;
    private readonly BackendStore store;

    /// <summary>
    /// Private because the routes must already be mapped onto the same app and store; Create does
    /// that.
    /// </summary>
    private BackendServer(WebApplication app, BackendStore store)
    {
        this.app = app;
        this.store = store;
    }

    /// <summary>The address the server listens on, once started.</summary>
    public Uri Address { get; private set; } = new("http://127.0.0.1/");

    /// <summary>Builds a server; <paramref name="args"/> are host arguments such as --urls.</summary>
    public static BackendServer Create(BackendOptions options, string[]? args = null, TimeProvider? time = null, bool quiet = false)
    {
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { Args = args ?? [], ContentRootPath = AppContext.BaseDirectory });
        builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);
        if (quiet) builder.Logging.SetMinimumLevel(LogLevel.Warning);
        // Kestrel has one limit for all routes, so it must admit the largest: with the defaults of
        // 64 KiB and 8 MiB it is 8 MiB. RequestBody then applies each route's own limit.
        builder.WebHost.ConfigureKestrel(k => k.Limits.MaxRequestBodySize = Math.Max(options.MaxBodyBytes, options.MaxContentBytes));
        var store = new BackendStore(options, time ?? TimeProvider.System);
        var app = builder.Build();
        Map(app, store, options);
        return new BackendServer(app, store);
    }

    /// <summary>Starts a quiet server on a free loopback port, as the game does when no server is set.</summary>
    public static BackendServer StartLoopback(BackendOptions options, TimeProvider? time = null)
    {
        var server = Create(options, ["--urls", LoopbackUrl], time, quiet: true);
        // Blocks until the server listens, so callers can use Address as soon as this returns.
        server.StartAsync().GetAwaiter().GetResult();
        return server;
    }

    public async Task StartAsync()
    {
        await app.StartAsync();
        // Read only after the start, when a requested port 0 has been replaced by the port
        // actually bound.
        var addresses = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()?.Addresses;
        var first = addresses?.FirstOrDefault();
        if (first != null) Address = new Uri(first.Replace("0.0.0.0", "127.0.0.1").Replace("[::]", "127.0.0.1"));
    }

    /// <summary>Serves until the process is told to stop.</summary>
    public Task RunAsync() => app.RunAsync();

    public Task StopAsync() => app.StopAsync();

    /// <summary>The operator's currency grant, which the game turns into gems through its consume scripts.</summary>
    public Task GrantCurrency(string playerId, string code, int amount)
    {
        // An unknown player fails here with an ArgumentException, before the store is asked to
        // write; the store itself checks that the amount is positive.
        if (!store.PlayerExists(playerId)) throw new ArgumentException($"No player {playerId}.", nameof(playerId));
        return store.GrantCurrency(playerId, code, amount);
    }

    internal BackendStore Store => store;

    public async ValueTask DisposeAsync()
    {
        // The store closes last because the request handlers use it.
        await app.DisposeAsync();
        store.Close();
    }

    public void Dispose() => DisposeAsync().AsTask().GetAwaiter().GetResult();

    /// <summary>
    /// Called once, before the app starts. The handlers capture this store and these options, and
    /// share one ClientOperations across requests.
    /// </summary>
    private static void Map(WebApplication app, BackendStore store, BackendOptions options)
    {
        var operations = new ClientOperations(store, options);
        var logger = app.Services.GetRequiredService<ILoggerFactory>().CreateLogger("Backend");
        // Wraps the handlers below, so they can throw without writing their own error answers. The
        // order of the catches matters: the general one must come last, since it would otherwise
        // take the specific kinds too.
        app.Use(async (context, next) =>
        {
            try { await next(context); }
            catch (BackendFault f) { await WriteError(context, f); }
            catch (BadHttpRequestException e) { await WriteError(context, new BackendFault(e.StatusCode, "BadRequest", "The request could not be read.")); }
            catch (Exception e)
            {
                // Unexpected failures are logged in full, but the client gets only a general
                // message.
                logger.LogError(e, "Request {Path} failed", context.Request.Path.Value);
                await WriteError(context, new BackendFault(500, "InternalServerError", "The server failed on this request."));
            }
        });

        app.MapPost("/Client/{operation}", async (string operation, HttpContext context) =>
            await WriteSuccess(context, await operations.Run(operation, context)));

        app.MapPost("/Social/SignIn", async (HttpContext context) =>
        {
            var r = await RequestBody.Read<SocialSignInRequest>(context.Request, options.MaxBodyBytes);
            // The length is checked after trimming, so a name of only spaces counts as empty and
            // is refused.
            var name = (r.AccountName ?? "").Trim();
            if (name.Length is 0 or > MaxAccountNameLength || name.Any(char.IsControl))
                throw BackendFault.InvalidParams("AccountName", $"An account name has 1 to {MaxAccountNameLength} printable characters.");
            await WriteSuccess(context, new SocialSignInResult(await store.NewSocialToken(name)));
        });

        app.MapPut("/Content/{token}", async (string token, HttpContext context) =>
        {
            // The token is checked before the body is read, so a request with a bad address is
            // refused without buffering its content.
            var transfer = store.Transfer(token, BackendStore.Upload) ?? throw new BackendFault(403, "InvalidTransferAddress", "This upload address is not valid.");
            var bytes = await RequestBody.ReadBytes(context.Request, options.MaxContentBytes);
            // Key and content type come from the stored transfer, not from the request, so the
            // client's Content-Type header has no effect.
            await store.PutContent(transfer.Key, bytes, transfer.ContentType);
            context.Response.StatusCode = 200;
        });

        app.MapGet("/Content/{token}", async (string token, HttpContext context) =>
        {
            var transfer = store.Transfer(token, BackendStore.Download) ?? throw new BackendFault(403, "InvalidTransferAddress", "This download address is not valid.");
            // A valid address does not mean content exists: a key never uploaded to gives 404,
            // whereas a bad or expired token gives 403.
            var content = store.Content(transfer.Key) ?? throw new BackendFault(404, "ContentNotFound", "Nothing is stored under this key.");
            // The bytes go out as plain binary whatever content type was stored with them.
            context.Response.ContentType = "application/octet-stream";
            await context.Response.Body.WriteAsync(content.Bytes);
        });

        // Throwing sends the request through the error middleware, so an unmatched address gets
        // the same JSON error form as other refusals.
        app.MapFallback((HttpContext context) => throw new BackendFault(404, "UnknownOperation", "There is no operation at this address."));
    }

    private static Task WriteSuccess(HttpContext context, object data)
    {
        context.Response.StatusCode = 200;
        context.Response.ContentType = "application/json";
        // Data is declared as object, so the serializer writes the members of its runtime type.
        return JsonSerializer.SerializeAsync(context.Response.Body, new SuccessEnvelope(200, "OK", data), Wire.Options);
    }

    private static Task WriteError(HttpContext context, BackendFault f)
    {
        // Once the headers are sent the status cannot change, and an error object would be
        // appended to a partial answer.
        if (context.Response.HasStarted) return Task.CompletedTask;
        // Drops the status and headers a handler set before it failed, such as the binary content
        // type of a download.
        context.Response.Clear();
        context.Response.StatusCode = f.HttpCode;
        context.Response.ContentType = "application/json";
        // Gives the enum name of the code, so 404 becomes "NotFound".
        var status = ((System.Net.HttpStatusCode)f.HttpCode).ToString();
        return JsonSerializer.SerializeAsync(context.Response.Body, new ErrorEnvelope(f.HttpCode, status, f.Error, f.Message, f.Details), Wire.Options);
    }
}
