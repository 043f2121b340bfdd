/*
 * Builds a small asset tree in a temporary folder, points the global Resources.Root at it, and
 * checks listing, text, sprite and data asset loading. The constructor writes the files and then
 * switches the root; Dispose restores the earlier root before deleting the tree. Since the root is
 * shared by the whole process, that order and the test collection both matter.
 */
using Engine.Tests.Support;

namespace Engine.Tests;

/// <summary>Resources has one global root; these tests move it, so they run apart from all others.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class ResourcesTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the root as it was before
    /// the test changes it.
    /// </summary>
    private readonly string previousRoot = Resources.Root;
    private readonly string root = Path.Combine(Path.GetTempPath(), "garden-assets-" + Guid.NewGuid().ToString("N"));

    public ResourcesTests()
    {
        Write("Dialogues/TULLA/ENG/Chat1.json", "{\"a\":1}");
        Write("Dialogues/TULLA/ENG/Chat2.txt", "two");
        Write("Dialogues/TULLA/ENG/Deep/Chat3.json", "{}");
        Write("Dialogues/TULLA/ENG/README.md", "notes");
        Write("Dialogues/TULLA/CHI/Chat1.json", "{}");
        Write("Sprites/Leaf.png", "not really a png");
        Write("Sprites/Leaf.slice.json", "{\"border\":[1,2,3,4]}");
        Write("Secret.txt", "outside");
        Resources.Root = Path.Combine(root, "assets");
        // The secret is moved one level above the root, so "../Secret" points at a file that
        // really exists. Without it the escape cases would give null merely because nothing was
        // there.
        File.Move(Path.Combine(Resources.Root, "Secret.txt"), Path.Combine(root, "Secret.txt"));
    }

    private void Write(string path, string text)
    {
        var file = Path.Combine(root, "assets", path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    public void Dispose()
    {
        Resources.Root = previousRoot;
        Directory.Delete(root, recursive: true);
    }

    /// <summary>
    /// Names come back without extension, subfolders included, and a trailing slash changes
    /// nothing. README.md and Leaf.slice.json lie in listed folders but are not resources of their
    /// own. A missing folder and one outside the root both give an empty list, not an exception.
    /// </summary>
    [Theory]
    [InlineData("Dialogues/TULLA/ENG", new[] { "Dialogues/TULLA/ENG/Chat1", "Dialogues/TULLA/ENG/Chat2", "Dialogues/TULLA/ENG/Deep/Chat3" })]
    [InlineData("Dialogues/TULLA/ENG/", new[] { "Dialogues/TULLA/ENG/Chat1", "Dialogues/TULLA/ENG/Chat2", "Dialogues/TULLA/ENG/Deep/Chat3" })]
    [InlineData("Sprites", new[] { "Sprites/Leaf" })]
    [InlineData("Nowhere", new string[0])]
    [InlineData("../", new string[0])]
    public void ListFolderGivesEveryResourceUnderTheFolderSortedWithoutSideFiles(string folder, string[] expected)
    {
        Assert.Equal(expected, Resources.ListFolder(folder));
    }

    [Theory]
    [InlineData("Dialogues/TULLA/ENG/Chat2", "two")]
    [InlineData("Dialogues/TULLA/ENG/Chat1", "{\"a\":1}")]
    [InlineData("Dialogues/TULLA/ENG/Missing", null)]
    [InlineData("../Secret", null)]
    [InlineData("Dialogues/../../Secret", null)]
    public void TextLoadsByPathWithoutExtensionAndNeverLeavesTheAssetsFolder(string path, string? expected)
    {
        Assert.Equal(expected, Resources.LoadText(path));
    }

    [Fact]
    public void ASpriteTakesItsBordersFromItsSliceFileAndIsCachedUntilUnused()
    {
        var leaf = Resources.LoadSprite("Sprites/Leaf");

        Assert.NotNull(leaf);
        // The border comes from the slice file alone: the image file holds plain text, so loading
        // the sprite must not depend on decoding it.
        Assert.Equal(new System.Numerics.Vector4(1, 2, 3, 4), leaf.Border);
        Assert.Same(leaf, Resources.LoadSprite("Sprites/Leaf"));
        Resources.UnloadUnusedAssets();
        // The local variable still refers to the sprite, yet it is dropped from the cache; a .NET
        // reference alone does not count as use.
        Assert.NotSame(leaf, Resources.LoadSprite("Sprites/Leaf"));
        Assert.Null(Resources.LoadSprite("Sprites/Stem"));
    }

    private sealed class Chat : DataAsset
    {
        public string Text = "";
        public bool Released;
        protected internal override void OnLoad(string text) => Text = text;
        protected internal override void OnUnload() => Released = true;
    }

    [Fact]
    public void ADataAssetLoadsAtOnceOrOnALaterFrameAndCanBeReleased()
    {
        using var host = new HeadlessHost();
        // Even for a small local file the request may not be done on return, so callers can rely
        // on completion coming in a later step.
        var request = Resources.LoadAsync<Chat>("Dialogues/TULLA/ENG/Chat2");
        Assert.False(request.IsDone);
        Assert.True(host.StepUntil(() => request.IsDone, 5));
        Assert.Equal("two", request.Asset!.Text);

        var chat = Resources.Load<Chat>("Dialogues/TULLA/ENG/Chat2")!;
        Assert.True(chat.IsLoaded);
        // Unload has to call OnUnload and clear IsLoaded on the very object the caller holds.
        Resources.Unload(chat);
        Assert.True(chat.Released);
        Assert.False(chat.IsLoaded);
        Assert.Null(Resources.Load<Chat>("Dialogues/None"));
    }
}
