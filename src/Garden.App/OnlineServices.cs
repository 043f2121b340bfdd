using Engine;
using Engine.Online;
using Garden.Backend;

namespace Garden.App;

/// <summary>
/// The backend client and social login of a run. With no server address set (online.json or GARDEN_BACKEND_URL),
/// the game starts its own server on a loopback port with its database in the data folder; if that fails too,
/// the game plays offline.
/// </summary>
public sealed class OnlineServices : IDisposable
{
    private readonly BackendServer? server;
    private readonly HttpBackendClient? client;
    private readonly LocalSocialLogin? social;

    private OnlineServices(BackendServer? server, HttpBackendClient? client, LocalSocialLogin? social)
    {
        this.server = server;
        this.client = client;
        this.social = social;
    }

    public static OnlineServices Install(World world)
    {
        var settings = BackendSettings.Load(world.DataFolder);
        BackendServer? server = null;
        var address = settings.Server;
        if (address == null)
        {
            try
            {
                server = BackendServer.StartLoopback(new BackendOptions
                {
                    DatabasePath = Path.Combine(world.DataFolder, BackendSettings.DatabaseFile),
                    TitleId = settings.TitleId,
                });
                address = server.Address;
            }
            catch (Exception e)
            {
                Log.Warning($"The game's own server could not start, so the game plays offline: {e.Message}");
                return new OnlineServices(null, null, null);
            }
        }
        var client = new HttpBackendClient(address, settings.TitleId, settings.Timeout);
        var social = new LocalSocialLogin(address, timeout: settings.Timeout);
        world.Services.Set<IBackendClient>(client);
        world.Services.Set<ISocialLogin>(social);
        return new OnlineServices(server, client, social);
    }

    public void Dispose()
    {
        client?.Dispose();
        social?.Dispose();
        server?.Dispose();
    }
}
