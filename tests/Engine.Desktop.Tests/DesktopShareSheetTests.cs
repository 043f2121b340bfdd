/*
 * Drives the desktop share sheet in a headless host: Share opens it, a frame runs, Press invokes a
 * button by name, and the outcomes collect in a list that shows both their order and their number.
 */
using Engine.UI;

namespace Engine.Desktop.Tests;

public class DesktopShareSheetTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly string pictures;
    private readonly DesktopShareSheet sheet;
    private readonly List<ShareResult> results = new();

    public DesktopShareSheetTests()
    {
        // Only the path is made here, not the folder; the cancel test relies on that.
        pictures = Path.Combine(host.World.DataFolder, "Pictures");
        sheet = new DesktopShareSheet(host.World, () => pictures);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Calls the click handler directly, without pointer input. It throws unless the sheet is in
    /// the world and has exactly one button of that name.
    /// </summary>
    private void Press(string name) => host.World.Find("Share Sheet")!.GetComponentsInChildren<Button>().Single(b => b.Object.Name == name).OnClick.Invoke();

    private void Share(string? file = null) => sheet.Share(new ShareRequest(file, "Subject", "Come and play"), results.Add);

    [Fact]
    public void SavingPutsThePictureInThePicturesFolderAndReportsSuccess()
    {
        var capture = Path.Combine(host.World.DataFolder, "Capture.png");
        File.WriteAllBytes(capture, new Bitmap(4, 4).EncodeToPng());
        Share(capture);
        host.Frame();

        Press("Save");

        var saved = Assert.Single(Directory.GetFiles(pictures, "*.png"));
        Assert.Equal(File.ReadAllBytes(capture), File.ReadAllBytes(saved));
        // Success is reported on saving, before the sheet is closed with Ok.
        Assert.Equal([new ShareResult(ShareResultCode.Shared, DesktopShareSheet.TargetName)], results);
        Assert.Contains(saved, host.World.Find("Share Sheet")!.GetComponentsInChildren<Text>().Select(t => t.Value).Aggregate((a, b) => a + b));
        Press("Ok");
        host.Frame();
        Assert.False(sheet.IsOpen);
    }

    [Fact]
    public void CancellingOrAnotherShareReportsFailureOnce()
    {
        Share();
        // The second request ends the first as not shared, and Cancel then ends the second.
        Share();
        host.Frame();
        Press("Cancel");
        host.Frame();

        Assert.Equal([ShareResultCode.NotShared, ShareResultCode.NotShared], results.Select(r => r.Code));
        Assert.False(Directory.Exists(pictures));
        Assert.False(sheet.IsOpen);
    }
}
