/*
 * Checks building, loading, unloading and verifying asset archives, which are zip files holding a
 * manifest and named assets of a given kind. Build turns names, kinds and bytes into an archive,
 * FromBytes opens it or returns null, and LoadAsset then finds an asset by name and requested
 * type. Sample supplies a fresh archive with one asset of each of four kinds, and bad inputs are
 * made by editing or hand-writing a zip.
 */
using System.IO.Compression;
using System.Text;

namespace Engine.Tests;

public class AssetArchiveTests
{
    private sealed class Notes : DataAsset
    {
        public string Text = "";
        protected internal override void OnLoad(string text) => Text = text;
    }

    private static readonly byte[] Png = new Bitmap(3, 2).EncodeToPng();

    /// <summary>
    /// The first argument to Build names the main asset, so "card" makes the template entry the one
    /// GetMainAsset returns.
    /// </summary>
    private static byte[] Sample() => AssetArchive.Build("card", [
        ("card", AssetArchive.TemplateKind, Encoding.UTF8.GetBytes("Prefab/Card\n")),
        ("leaf", AssetArchive.TextureKind, Png),
        ("readme", AssetArchive.TextKind, Encoding.UTF8.GetBytes("hello")),
        ("notes", AssetArchive.DataKind, Encoding.UTF8.GetBytes("{\"a\":1}")),
    ]);

    [Fact]
    public void AssetsLoadByNameAsTheirTypes()
    {
        var archive = AssetArchive.FromBytes(Sample(), verify: true)!;
        // The stored bytes end in a newline that the template's path must not contain.
        Assert.Equal("Prefab/Card", Assert.IsType<ObjectTemplate>(archive.GetMainAsset()).Path);
        Assert.Equal((3, 2), (archive.LoadAsset<Bitmap>("leaf")!.Width, archive.LoadAsset<Bitmap>("leaf")!.Height));
        // Repeated loads share one instance, so releasing it affects all who hold it.
        Assert.Same(archive.LoadAsset<Bitmap>("leaf"), archive.LoadAsset<Bitmap>("leaf"));
        Assert.Equal("hello", archive.LoadAsset<TextAsset>("readme")!.Text);
        Assert.Equal("{\"a\":1}", archive.LoadAsset<Notes>("notes")!.Text);
    }

    [Theory]
    [InlineData("leaf", typeof(TextAsset))]
    [InlineData("readme", typeof(Bitmap))]
    [InlineData("card", typeof(Bitmap))]
    [InlineData("absent", typeof(Bitmap))]
    [InlineData("notes", typeof(AudioClip))]
    public void AnAssetOfAnotherTypeOrNameIsNone(string name, Type type) =>
        Assert.Null(AssetArchive.FromBytes(Sample(), verify: false)!.LoadAsset(name, type));

    [Fact]
    public void UnloadingStopsLoadsAndCanReleaseWhatWasLoaded()
    {
        var keep = AssetArchive.FromBytes(Sample(), verify: false)!;
        var leaf = keep.LoadAsset<Bitmap>("leaf")!;
        // False closes the archive but leaves loaded assets usable; true, below, releases them
        // too.
        keep.Unload(false);
        Assert.False(keep.IsLoaded);
        Assert.False(leaf.IsReleased);
        Assert.Null(keep.LoadAsset<Bitmap>("leaf"));

        var all = AssetArchive.FromBytes(Sample(), verify: false)!;
        var notes = all.LoadAsset<Notes>("notes")!;
        leaf = all.LoadAsset<Bitmap>("leaf")!;
        all.Unload(true);
        Assert.True(leaf.IsReleased);
        Assert.False(notes.IsLoaded);
    }

    [Fact]
    public void VerificationRejectsAnAssetThatDiffersFromItsManifest()
    {
        var bytes = Sample();
        using var ms = new MemoryStream();
        // Writing into an empty stream keeps it growable, which a MemoryStream built over the
        // array would not be.
        ms.Write(bytes);
        // The zip must be disposed before ToArray, since that is when it finishes writing its
        // directory; leaveOpen keeps the stream usable afterwards.
        using (var zip = new ZipArchive(ms, ZipArchiveMode.Update, leaveOpen: true))
        {
            zip.GetEntry("readme")!.Delete();
            using var s = zip.CreateEntry("readme").Open();
            // "HELLO" has as many bytes as "hello", so a size check alone would miss the change.
            s.Write(Encoding.UTF8.GetBytes("HELLO"));
        }
        var tampered = ms.ToArray();
        Assert.Null(AssetArchive.FromBytes(tampered, verify: true));
        Assert.Equal("HELLO", AssetArchive.FromBytes(tampered, verify: false)!.LoadAsset<TextAsset>("readme")!.Text);
    }

    [Theory]
    [InlineData("")]
    [InlineData("<html>502 Bad Gateway</html>")]
    public void BytesThatAreNoArchiveGiveNull(string body) => Assert.Null(AssetArchive.FromBytes(Encoding.UTF8.GetBytes(body), verify: false));

    [Fact]
    public void AZipWithoutAManifestOrWithAMissingAssetIsNoArchive()
    {
        using var ms = new MemoryStream();
        using (var zip = new ZipArchive(ms, ZipArchiveMode.Create, leaveOpen: true))
        {
            using var m = zip.CreateEntry(AssetArchive.ManifestName).Open();
            // The manifest lists asset x but no entry holds it, so the archive must be refused
            // even with verification off.
            m.Write(Encoding.UTF8.GetBytes("{\"mainAsset\":\"x\",\"assets\":[{\"name\":\"x\",\"kind\":\"text\",\"size\":1,\"sha256\":\"\"}]}"));
        }
        Assert.Null(AssetArchive.FromBytes(ms.ToArray(), verify: false));
        Assert.Null(AssetArchive.FromBytes(new byte[] { 0x50, 0x4B, 0x05, 0x06, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 }, verify: false));
    }

    [Fact]
    public void AnArchiveWithoutItsMainAssetSaysSo()
    {
        // "gone" matches no entry, yet the archive still opens, even verified.
        var archive = AssetArchive.FromBytes(AssetArchive.Build("gone", [("leaf", AssetArchive.TextureKind, Png)]), verify: true)!;
        Assert.False(archive.HasMainAsset);
        Assert.Null(archive.GetMainAsset());
    }
}
