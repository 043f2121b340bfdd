/*
 * Checks the HUD's slide, quest button, tool tray, screen capture and sharing by posting
 * notifications or calling the UIController, letting hosted time run and reading the result. The
 * constructor supplies a MenuManager and observes two notifications, which it records as "contest"
 * and "email". These observers sit on the shared NotificationCenter instance, so Dispose removes
 * them before it disposes of the fixture. Sharing goes through a FakeSheet registered as the
 * world's share service, which answers at once with a chosen result.
 */
using Common.Notifications;
using Engine;
using Engine.Animation;
using Game.Tests.Garden;
using Garden.Gameplay.Model;
using Garden.Scenes;

namespace Game.Tests.Hud;

/// <summary>The HUD slide, the quest counter, capture and share.</summary>
public class HudTests : IDisposable
{
    private readonly GardenFixture f = new();
    private readonly List<string> posted = new();
    /// <summary>
    /// Kept as fields so that Dispose can hand the NotificationCenter the same delegates the
    /// constructor registered.
    /// </summary>
    private readonly Action<object?, object?> onContest, onEmail;

    public HudTests()
    {
        var menus = f.World.CreateObject("Menus").AddComponent<MenuManager>();
        menus.AddNavigation(f.World.CreateObject("Home"));
        Hud.MenuManager = menus;
        onContest = (_, _) => posted.Add("contest");
        onEmail = (_, _) => posted.Add("email");
        NotificationCenter.Instance.AddObserver(onContest, "BackupDataController.ProcessObjective");
        NotificationCenter.Instance.AddObserver(onEmail, "LoginController.AddEmailAd");
    }

    public void Dispose()
    {
        NotificationCenter.Instance.RemoveObserver(onContest, "BackupDataController.ProcessObjective");
        NotificationCenter.Instance.RemoveObserver(onEmail, "LoginController.AddEmailAd");
        f.Dispose();
    }

    private UIController Hud => f.World.FindObjectOfType<UIController>()!;
    /// <summary>
    /// Single throws unless GardenUI holds exactly one object, so a second HUD column would break
    /// the tests that read this.
    /// </summary>
    private SceneObject Column => Hud.GardenUI.Single();

    /// <summary>
    /// In the first row OpenUI arrives after 0.5 seconds and must cancel the pending switch-off:
    /// the column is still active at 2.0 seconds, well past the one-second mark. In the second row
    /// nothing brings it back, and at 2.7 seconds it is off.
    /// </summary>
    [Theory]
    [InlineData(0.5, true)]
    [InlineData(1.2, false)]
    public void TheHudSlidesOutAndIsSwitchedOffASecondLater_UnlessItSlidBackFirst(double backAfter, bool shownAtEnd)
    {
        Hud.PostNotification(UIController.CloseUI);
        // The slide parameter changes as soon as the notification is posted, before a frame has
        // run; only the switch-off is delayed.
        Assert.False(Column.GetComponent<Animator>()!.GetBool(UIController.SlideParameter));
        f.Host.RunSeconds(backAfter);
        if (backAfter < 1) Hud.PostNotification(UIController.OpenUI);
        f.Host.RunSeconds(1.5);

        Assert.Equal(shownAtEnd, Column.ActiveSelf);
        Assert.True(f.Controller.GardenFooter!.ActiveSelf, "the footer stays");
    }

    [Theory]
    [InlineData(3, 1, "Alert", "2")]
    [InlineData(0, 0, "Normal", "")]
    [InlineData(2, 2, "Normal", "")]
    public void TheQuestButtonCountsTheQuestsNotStarted(int quests, int started, string state, string counter)
    {
        // The first quests are the started ones: with 3 quests and 1 started, ID 100 is started
        // and 101 and 102 are not, so the counter reads 2.
        for (var i = 0; i < quests; i++) GameData.Quests.Add(new QuestData { ID = 100 + i, Started = i < started });
        Hud.PostNotification(UIController.CheckNewQuest);
        f.Host.Frame();

        Assert.True(Hud.Animator!.IsInState(state));
        Assert.Equal(counter, Hud.QuestCounter!.Value);
    }

    [Fact]
    public void TheToolTrayShowsTheToolsThePlayerHolds()
    {
        var tray = GardenHud.Find(f.Controller, "Tool Tray")!;
        // Checked before the tool is added, so that the later check proves the notification
        // revealed it.
        Assert.False(tray.FindChild("TL004")!.ActiveSelf);

        GameData.Tools.Add(new ToolData { Tool = Tabulor.ToolsIdentifier.TL004, Quantity = 1 });
        Hud.PostNotification(ToolsChecker.UpdateTools);

        Assert.True(tray.FindChild("TL004")!.ActiveSelf);
        Assert.False(tray.FindChild("TL001")!.ActiveSelf);
    }

    /// <summary>
    /// The order matters: the HUD is rolled out first and given 0.6 seconds to leave, then the
    /// picture is taken. The last wait gives the capture time to finish before a test looks at the
    /// file, the bytes or the panel.
    /// </summary>
    private void CaptureWithoutHud()
    {
        Hud.RollOut(true);
        f.Host.RunSeconds(0.6);
        Hud.CaptureWithoutUI();
        f.Host.RunSeconds(1.2);
    }

    [Fact]
    public void ACaptureWithoutTheHudWritesThePictureAndShowsIt()
    {
        CaptureWithoutHud();

        Assert.True(File.Exists(Path.Combine(f.World.DataFolder, UIController.CaptureFile)));
        Assert.NotNull(Hud.Bytes_File);
        Assert.NotNull(Hud.Screenshot);
        Assert.NotNull(Hud.RawImage!.Texture);
        Assert.True(Hud.MenuManager!.CheckIfExisting(GardenHud.CapturedName));
        Assert.False(Column.ActiveSelf, "the HUD is not on the picture");
    }

    /// <summary>
    /// The first row meets all three conditions and each later row drops one of them, so each
    /// condition is shown to be necessary by itself.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, true)]
    [InlineData(true, true, false, false)]
    [InlineData(true, false, true, false)]
    [InlineData(false, true, true, false)]
    public void TheContestEntryFollowsOnlyASharedFreshCaptureFromTheGallery(bool gallery, bool captured, bool shared, bool entered)
    {
        f.Profile.EmailAddress = "tulla@example.org";
        if (captured) CaptureWithoutHud();
        f.Profile.IsGallery = gallery;
        var sheet = new FakeSheet(shared);
        // Registered before Share is called, since the HUD has to find this sheet when it shares.
        f.World.Services.Set<IShareSheet>(sheet);

        Hud.Share();
        f.Host.Frame();

        // The sheet is asked once in each row; the conditions decide only the contest entry, not
        // the sharing.
        Assert.Single(sheet.Requests);
        Assert.Equal(UIController.ShareSubject, sheet.Requests[0].Subject);
        Assert.Equal(entered, posted.Contains("contest"));
    }

    [Fact]
    public void AShareFromTheGalleryWithoutAnEmailAsksForTheAddressAndSharesNothing()
    {
        f.Profile.IsGallery = true;
        f.Profile.EmailAddress = "";
        var sheet = new FakeSheet(true);
        f.World.Services.Set<IShareSheet>(sheet);

        Hud.Share();
        f.Host.Frame();

        Assert.Empty(sheet.Requests);
        // The exact list also proves that no contest entry was posted.
        Assert.Equal(["email"], posted);
    }

    /// <summary>
    /// In the last row &amp; becomes %26, = becomes %3D and the space becomes %20. Unescaped, the
    /// &amp; would end the code parameter and start another one in the link.
    /// </summary>
    [Theory]
    [InlineData("", "Your magical garden experience awaits you! Download & Play now!\nhttps://tullasgarden.example/")]
    [InlineData("AB12", "Your magical garden experience awaits you! Download & Play now!\nJoin and enter my code:\n https://tullasgarden.example/refer.html?code=AB12 \nto get in-game reward!")]
    [InlineData("a&b=c d", "Your magical garden experience awaits you! Download & Play now!\nJoin and enter my code:\n https://tullasgarden.example/refer.html?code=a%26b%3Dc%20d \nto get in-game reward!")]
    public void TheShareTextCarriesTheReferralLinkWithItsCodeEscaped(string code, string text) =>
        Assert.Equal(text, UIController.ShareText(code));

    /// <summary>
    /// Angle brackets in the name turn into &amp;lt; and &amp;gt;, so the bold tags around the name
    /// are the only live markup in the caption.
    /// </summary>
    [Theory]
    [InlineData("Tulla", "<b>Tulla</b>'s garden")]
    [InlineData("<color=red>Evil</color>", "<b>&lt;color=red&gt;Evil&lt;/color&gt;</b>'s garden")]
    [InlineData("", "My garden")]
    public void ThePlayersNameInTheCaptionCannotAddMarkup(string name, string caption) =>
        Assert.Equal(caption, UIController.CaptionOf(name));

    private sealed class FakeSheet(bool shares) : IShareSheet
    {
        public List<ShareRequest> Requests { get; } = new();

        public void Share(ShareRequest request, Action<ShareResult> done)
        {
            Requests.Add(request);
            // Calls back before Share returns, so the HUD has the result without any waiting;
            // shares picks which result it gets.
            done(new ShareResult(shares ? ShareResultCode.Shared : ShareResultCode.NotShared, shares ? "Test" : ""));
        }
    }
}
