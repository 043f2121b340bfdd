using Garden.Backend.Store;

namespace Garden.Backend.Api;

/// <summary>
/// Content keys are "PlayerData/" + folder + "/" + file name. A player reaches only folders named by their own
/// player identity or by one of their devices.
/// </summary>
internal static class ContentKeys
{
    public const string Prefix = "PlayerData/";
    public const int MaxLength = 256;

    public static string Check(BackendStore store, string playerId, string? key)
    {
        if (string.IsNullOrEmpty(key) || key.Length > MaxLength || !key.StartsWith(Prefix, StringComparison.Ordinal))
            throw BackendFault.InvalidParams("Key", "A content key is \"PlayerData/\", a folder, \"/\" and a file name.");
        var parts = key[Prefix.Length..].Split('/');
        if (parts.Length != 2 || parts.Any(p => p.Length == 0 || p is "." or ".." || p.Any(ch => char.IsControl(ch) || ch == '\\')))
            throw BackendFault.InvalidParams("Key", "A content key is \"PlayerData/\", a folder, \"/\" and a file name.");
        var folder = parts[0];
        if (folder != playerId && !store.IdentitiesOf(playerId, BackendStore.DeviceIdentity).Contains(folder))
            throw BackendFault.Forbidden("A player reaches only their own content folder.");
        return key;
    }
}
