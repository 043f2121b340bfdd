/*
 * Covers where shared pictures go and how they are saved. PicturesFolder.Resolve receives its
 * environment, home folder and file reader as arguments, so those cases touch no real files.
 * SharedPicture.Save works on a temporary folder that Dispose removes.
 */
namespace Engine.Tests;

public class ShareTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "share-test-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The path-only cases never make the folder, and deleting a missing one would throw.
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// An absolute path in the variable wins; a relative one is passed over and the user-dirs line
    /// decides. $HOME is replaced by the home folder, so "$HOME/Bilder" gives /home/tulla/Bilder.
    /// An entry of just "$HOME/" counts as not set, and Pictures under home is used.
    /// </summary>
    [Theory]
    [InlineData("/data/pics", null, "/data/pics")]
    [InlineData(null, "XDG_PICTURES_DIR=\"$HOME/Bilder\"", "/home/tulla/Bilder")]
    [InlineData("relative/pics", "XDG_PICTURES_DIR=\"/srv/pictures\"", "/srv/pictures")]
    [InlineData(null, "XDG_PICTURES_DIR=\"$HOME/\"", "/home/tulla/Pictures")]
    [InlineData(null, null, "/home/tulla/Pictures")]
    public void ThePicturesFolderComesFromTheEnvironmentThenTheUserDirectoriesThenTheHomeFolder(string? env, string? line, string expected)
    {
        var read = new List<string>();
        IEnumerable<string>? Lines(string file)
        {
            read.Add(file);
            // The comment and the music entry come first, so the reader has to skip lines it does
            // not want. Null stands for a file that cannot be read.
            return line == null ? null : ["# user dirs", "XDG_MUSIC_DIR=\"$HOME/Music\"", line];
        }

        var resolved = PicturesFolder.Resolve(name => name == PicturesFolder.Variable ? env : null, "/home/tulla", Lines);

        Assert.Equal(expected, resolved);
        if (env == null) Assert.Equal(["/home/tulla/.config/user-dirs.dirs"], read);
    }

    [Fact]
    public void ASharedPictureIsCopiedWithItsTextBeside_ASecondInTheSameSecondTakesANewName()
    {
        Directory.CreateDirectory(folder);
        var capture = Path.Combine(folder, "Capture.png");
        File.WriteAllBytes(capture, [0x89, (byte)'P', (byte)'N', (byte)'G', 1, 2, 3]);
        var target = Path.Combine(folder, "Pictures");
        var now = new DateTime(2026, 6, 1, 9, 30, 5);
        var request = new ShareRequest(capture, "Subject", "Come and play");

        // Both saves get the same time, so their names must collide. The second takes " (2)" and
        // its text file follows that name, which keeps each text beside its own picture.
        var first = SharedPicture.Save(request, target, "Garden", now);
        var second = SharedPicture.Save(request, target, "Garden", now);

        Assert.Equal(Path.Combine(target, "Garden 2026-06-01 09-30-05.png"), first);
        Assert.Equal(Path.Combine(target, "Garden 2026-06-01 09-30-05 (2).png"), second);
        Assert.Equal(File.ReadAllBytes(capture), File.ReadAllBytes(first!));
        Assert.Contains("Come and play", File.ReadAllText(Path.ChangeExtension(second!, ".txt")));
    }

    [Fact]
    public void ASaveIntoAFolderThatCannotBeMadeFailsWithoutThrowing()
    {
        Directory.CreateDirectory(folder);
        var blocker = Path.Combine(folder, "file");
        File.WriteAllText(blocker, "");

        // The target lies under a plain file, so it cannot be created. Null is the failure signal
        // callers must check for; the request has no picture, only text.
        Assert.Null(SharedPicture.Save(new ShareRequest(null, "", "text"), Path.Combine(blocker, "sub"), "Garden", DateTime.Now));
    }
}
