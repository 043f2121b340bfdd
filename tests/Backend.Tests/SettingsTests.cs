/*
 * Checks how BackendSettings.Load settles on a server address and a title from a file in a folder
 * and from environment variables, each case in a fresh folder.
 */
using Engine.Online;

namespace Backend.Tests;

public class SettingsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("garden-online-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The environment wins over the file. Broken JSON, a file: address or unreadable text gives no
    /// server rather than an exception, and an empty title variable counts as unset.
    /// </summary>
    [Theory]
    [InlineData(null, null, null, null, "TullasGarden")]
    [InlineData("""{"ServerUrl":"http://lan:5080","TitleId":"Garden2"}""", null, null, "http://lan:5080/", "Garden2")]
    [InlineData("""{"ServerUrl":"http://lan:5080"}""", "http://other:5080", "Env", "http://other:5080/", "Env")]
    [InlineData("{ broken", null, null, null, "TullasGarden")]
    [InlineData("""{"ServerUrl":"file:///etc/passwd"}""", null, null, null, "TullasGarden")]
    [InlineData(null, "not an address", "", null, "TullasGarden")]
    public void TheServerAndTitleComeFromTheFileThenTheEnvironment(string? file, string? url, string? title, string? server, string titleId)
    {
        if (file != null) File.WriteAllText(Path.Combine(folder, BackendSettings.FileName), file);
        // A dictionary replaces the process environment, which other tests share.
        var env = new Dictionary<string, string?> { [BackendSettings.UrlVariable] = url, [BackendSettings.TitleVariable] = title };

        var settings = BackendSettings.Load(folder, name => env.GetValueOrDefault(name));

        // Uri.ToString adds the final slash.
        Assert.Equal((server, titleId), (settings.Server?.ToString(), settings.TitleId));
    }
}
