/*
 * Plays the login controller against a real backend server on a loopback port: guest and social
 * sign-in, name and e-mail entry, statistics, and currency grants paid out as gems. Each test
 * calls the controller or posts one of its notifications, steps frames until the answer has
 * arrived, then compares the static GameData.Profile, the panels and the server's store. Answers
 * run on later frames, so a result is polled with Until, while Settle gives an unwanted request
 * time to show itself. Steps, the fixture's log of posts and screen calls, is cleared just before
 * the action whose order matters.
 */
using System.Net;
using System.Net.Sockets;
using Common.Notifications;
using Garden.Backend.Store;
using Garden.Gameplay.Controller;
using Garden.Gameplay.Model;

namespace Game.Tests.Online;

public class LoginControllerTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each case, so each one starts with its own server, database
    /// folder and world.
    /// </summary>
    private readonly LoginFixture f = new();

    private static ProfileData Profile => GameData.Profile!;
    private BackendStore Store => f.Server.Store;

    /// <summary>
    /// The fixture's observers sit on the shared NotificationCenter.Instance; left registered, they
    /// would go on hearing the posts of later tests.
    /// </summary>
    public void Dispose() => f.Dispose();

    /// <summary>
    /// Returns once the start button opens, which happens after a failed sign-in too. It therefore
    /// proves no login, and the offline tests can use it as well.
    /// </summary>
    private void GuestSignIn()
    {
        f.Login.RegisterAsGuest();
        f.Until(() => f.Login.StartButton!.Interactable, "the start button opens");
    }

    /// <summary>
    /// The screen state that a successful and a failed sign-in must both end in: the player can
    /// start the game either way.
    /// </summary>
    private void AssertGameStarted()
    {
        Assert.True(f.Login.StartButton!.Interactable);
        Assert.True(f.Login.LoadingPanel!.ActiveSelf);
        Assert.False(f.Login.LoginPanel!.ActiveSelf);
    }

    [Fact]
    public void NewGuestGetsAnAccountAndSendsTheStoredNames()
    {
        Profile.UserName = "Rosa";
        Profile.EmailAddress = "rosa@example.org";

        f.Login.RegisterAsGuest();
        // Checked before a frame is stepped: the call itself must shut both sign-in buttons, so
        // that a second press cannot begin another attempt.
        Assert.False(f.Login.GuestButton!.Interactable);
        Assert.False(f.Login.SocialButton!.Interactable);
        Assert.False(f.Login.StartButton!.Interactable); // the answer comes on a later frame
        f.Until(() => f.Login.StartButton.Interactable, "the start button opens");

        AssertGameStarted();
        Assert.NotEqual("", Profile.ReferralID);
        Assert.True(Store.PlayerExists(Profile.ReferralID));
        // The start button may open before the names are stored, so this waits for both keys
        // instead of reading at once.
        f.Until(() => Store.UserData(Profile.ReferralID, null).Count == 2, "the names arrive");
        Assert.Equal(new Dictionary<string, string> { ["UserName"] = "Rosa", ["EmailAddress"] = "rosa@example.org" },
            Store.UserData(Profile.ReferralID, null));
    }

    [Fact]
    public void ASignInThatEndsWhileTheGameStillLoadsLeavesTheStartButtonToTheLoadingBar()
    {
        // A start-up whose loading bar has not ended (it never starts here).
        var main = f.World.CreateObject("MainController").AddComponent<MainController>();
        main.Enabled = false;
        f.Login.Main = main;

        f.Login.RegisterAsGuest();
        // The start button must stay shut here and cannot signal the end, so the filled ReferralID
        // does.
        f.Until(() => Profile.ReferralID != "", "the sign-in ends");

        Assert.True(f.Login.LoadingPanel!.ActiveSelf);
        Assert.False(f.Login.StartButton!.Interactable);
    }

    [Fact]
    public void ReturningGuestOnlyLogsInAndSendsNoUserData()
    {
        GuestSignIn();
        var id = Profile.ReferralID;
        f.Until(() => Store.UserData(id, null).Count == 2, "the first run's names arrive");
        // Removes both keys on the server, so the final Empty check fails if the second login
        // sends the names again.
        Store.UpdateUserData(id, new Dictionary<string, string>(), ["UserName", "EmailAddress"]).Wait();
        // Still open from the first sign-in; unless it is shut by hand, the wait below would pass
        // at once.
        f.Login.StartButton!.Interactable = false;

        this.PostNotification(LoginController.LogIn);
        f.Until(() => f.Login.StartButton.Interactable, "the start button opens");
        // A request that should not be sent cannot be waited for, so frames are run to let a wrong
        // one arrive.
        f.Settle();

        Assert.Equal(id, Profile.ReferralID);
        Assert.True(f.Client!.IsClientLoggedIn());
        Assert.Empty(Store.UserData(id, null));
    }

    [Fact]
    public void ReturningGuestWhoseDeviceHasNoAccountPlaysOffline()
    {
        // A filled ReferralID marks the guest as returning, but this new server knows no such
        // account. The login fails, and the id must survive instead of being replaced by a new
        // account's.
        Profile.ReferralID = "0123456789ABCDEF";

        GuestSignIn();

        AssertGameStarted();
        Assert.False(f.Client!.IsClientLoggedIn());
        Assert.Equal("0123456789ABCDEF", Profile.ReferralID);
    }

    [Fact]
    public void UnreachableServerStartsTheGameOffline()
    {
        // Swaps in a new client and social login before the sign-in; f.Client below is that new
        // client.
        f.Connect(DeadAddress());

        GuestSignIn();

        AssertGameStarted();
        Assert.Equal("", Profile.ReferralID);
        Assert.False(f.Client!.IsClientLoggedIn());
    }

    [Fact]
    public void SocialSignInSetsTheAccountAndTheServerFolder()
    {
        f.Login.RegisterViaSocial();
        f.Until(() => f.Login.StartButton!.Interactable, "the start button opens");

        Assert.True(Profile.IsFBLogin);
        Assert.NotEqual("", Profile.ReferralID);
        // The profile, the server folder and the client's session must all name the same account.
        Assert.Equal(Profile.ReferralID, Profile.ServerFolder);
        Assert.Equal(Profile.ReferralID, f.Client!.PlayerId);
    }

    /// <summary>
    /// The three cases fail at different points: the player gives no account, the social login
    /// cannot be reached, or the live backend turns the client away. The outcome must be the same
    /// each time.
    /// </summary>
    [Theory]
    [InlineData("cancel")]
    [InlineData("social login unreachable")]
    [InlineData("backend refuses the title")]
    public void FailedSocialSignInStartsTheGameAndChangesNothing(string failure)
    {
        // Kept for comparison, so the test does not depend on what the starting folder is.
        var folder = Profile.ServerFolder;
        switch (failure)
        {
            case "cancel": f.Prompt.Answer = null; break;
            case "social login unreachable":
                // Only the social login is pointed at the dead address. The backend stays
                // reachable, and the shared prompt keeps its count valid.
                f.World.Services.Set<Engine.Online.ISocialLogin>(new Engine.Online.LocalSocialLogin(DeadAddress(), f.Prompt));
                break;
            default: f.Client!.TitleId = "AnotherTitle"; break;
        }

        f.Login.RegisterViaSocial();
        f.Until(() => f.Login.StartButton!.Interactable, "the start button opens");
        f.Settle();

        AssertGameStarted();
        // One question per attempt: a failure must not make the prompt appear again.
        Assert.Equal(1, f.Prompt.Asked);
        Assert.False(Profile.IsFBLogin);
        Assert.Equal("", Profile.ReferralID);
        Assert.Equal(folder, Profile.ServerFolder);
        Assert.False(f.Client!.IsClientLoggedIn());
    }

    /// <summary>
    /// Names of 3 to 14 UTF-16 units pass, counted after control characters are dropped. An empty
    /// rest gives Notif32, 1 or 2 units Notif34, 15 or more Notif33. So "ab\t" is cut to "ab", 2
    /// units, and gets Notif34, while "\n\r" is cut to nothing and gets Notif32. A Chinese
    /// character counts as one unit.
    /// </summary>
    [Theory]
    [InlineData("", "Notif32")]
    [InlineData("ab", "Notif34")]
    [InlineData("abc", "")]
    [InlineData("abcdefghijklmn", "")] // 14 units
    [InlineData("abcdefghijklmno", "Notif33")] // 15 units
    [InlineData("a b", "")] // spaces are kept and count
    [InlineData("ab\t", "Notif34")] // a control character does not count
    [InlineData("\n\r", "Notif32")]
    [InlineData("花园", "Notif34")]
    [InlineData("花园里", "")]
    public void NameValidation(string typed, string warning)
    {
        // Cleared first, so a refused name can be told from a stored one.
        Profile.DisplayName = "";
        f.Login.UserName!.Value = typed;

        f.Login.SetUserDetails();

        Assert.Equal(warning, f.Login.UserWarning1!.Value);
        Assert.False(f.Login.SignUpBUtton!.Interactable);
        if (warning == "")
        {
            Assert.Equal(typed.Replace("\t", ""), Profile.DisplayName);
            return;
        }
        Assert.Equal("", Profile.DisplayName);
        // A warning keeps the button shut for about three virtual seconds: still shut after 2.9,
        // open again after 3.1.
        f.Run(2.9f);
        Assert.False(f.Login.SignUpBUtton.Interactable);
        f.Run(0.2f);
        Assert.True(f.Login.SignUpBUtton.Interactable);
    }

    [Fact]
    public void SignUpSavesTheNamePostsInOrderAndOnlyThenMarksANewUser()
    {
        GuestSignIn();
        f.Steps.Clear();
        // The line break is a control character and is dropped, so "Tulla" is stored.
        f.Login.UserName!.Value = "Tulla\n";

        f.Login.SetUserDetails();
        f.Until(() => Profile.IsNewUser, "the sign-up is saved");

        // The fixture adds " (new)" to a post heard while IsNewUser is set. The plain names
        // therefore prove that the flag was still clear at each post.
        Assert.Equal(["HeaderController.Update", "GoBack", "BackupDataController.Retrieve", "QuestController.CheckQuest"], f.Steps);
        Assert.Equal(("Tulla", "Tulla", ""), (Profile.DisplayName, Profile.UserName, Profile.EmailAddress));
        Assert.True(f.Login.UserSuccess!.ActiveSelf);
        Assert.Equal("Tulla", Store.UserData(Profile.ReferralID, null)["UserName"]);
    }

    [Fact]
    public void OfflineSignUpStillKeepsTheNameLocally()
    {
        f.Connect(DeadAddress());
        GuestSignIn();
        f.Steps.Clear();
        f.Login.UserName!.Value = "Tulla";

        f.Login.SetUserDetails();

        // No frame has been stepped since the call, so the name is kept without waiting for any
        // answer.
        Assert.Equal("Tulla", Profile.DisplayName);
        Assert.False(Profile.IsNewUser);
        Assert.Equal(["HeaderController.Update", "GoBack", "BackupDataController.Retrieve", "QuestController.CheckQuest"], f.Steps);
    }

    [Fact]
    public void StatisticsAreSentOncePerRunAndOnlyWhenSignedIn()
    {
        GameData.IsLeaderBoardUpdated = false;
        Profile.Level = 5;
        // The third achievement is incomplete, and the eleventh flower and the only gnome below
        // are locked, so entries that must not count are present too.
        Profile.AchievementData = [new() { Complete = true }, new() { Complete = true }, new()];
        GameData.FlowerID = Enumerable.Range(0, 10).Select(_ => new FlowerIDData { IsUnlocked = true }).Append(new FlowerIDData()).ToList();
        GameData.Fairies = [new FairyData { IsUnlocked = true }];
        GameData.Gnomes = [new GnomeData()];
        GameData.Features = Enumerable.Range(0, 3).Select(_ => new FeatureData { IsUnlocked = true }).ToList();

        this.PostNotification(LoginController.UpdatePlayerStats);
        Assert.False(GameData.IsLeaderBoardUpdated); // not signed in: nothing sent, the flag stays clear

        GuestSignIn();
        this.PostNotification(LoginController.UpdatePlayerStats);
        Assert.True(GameData.IsLeaderBoardUpdated);
        f.Until(() => Store.Statistics(Profile.ReferralID).Count == 7, "the statistics arrive");
        // Changed after the first send, so a second send would show up as PlayerLevel 6 instead of
        // 5.
        Profile.Level = 6;
        this.PostNotification(LoginController.UpdatePlayerStats);
        f.Settle();

        Assert.Equal(
            [("CompletedAchievements", 2, 1), ("OverallRanking", 72, 1), ("PlayerLevel", 5, 1), ("UnlockFairies", 1, 1),
             ("UnlockFeatures", 3, 1), ("UnlockFlowers", 12, 1), ("UnlockGnomes", 0, 1)],
            Store.Statistics(Profile.ReferralID));
    }

    /// <summary>
    /// Each unit of GM or G2 becomes one gem, and each currency opens its own panel. With 3 GM and
    /// 2 G2 the player gains 5 gems and sees RewardPanel and RewardPanel2; with no grant neither
    /// opens.
    /// </summary>
    [Theory]
    [InlineData(0, 5, "GoToMenu RewardPanel2")]
    [InlineData(3, 2, "GoToMenu RewardPanel,GoToMenu RewardPanel2")]
    [InlineData(0, 0, "")]
    public void CurrencyGrantsBecomeGems(int gm, int g2, string panels)
    {
        GuestSignIn();
        var id = Profile.ReferralID;
        if (gm > 0) f.Server.GrantCurrency(id, "GM", gm).Wait();
        if (g2 > 0) f.Server.GrantCurrency(id, "G2", g2).Wait();
        var gems = Profile.Gems;
        f.Steps.Clear();

        this.PostNotification(LoginController.CheckRewards);
        // With no grants this holds at once, so the Settle after it is what gives a wrong payment
        // time to appear.
        f.Until(() => Profile.Gems == gems + gm + g2 && f.Steps.Count(s => s.StartsWith("GoToMenu")) == (gm > 0 ? 1 : 0) + (g2 > 0 ? 1 : 0),
            "the grants are paid");
        f.Settle();

        Assert.Equal(gems + gm + g2, Profile.Gems);
        // Sorted before comparing, so the test does not rely on which of the two grants is paid
        // first.
        Assert.Equal(panels, string.Join(",", f.Steps.Where(s => s.StartsWith("GoToMenu")).Order()));
        Assert.Equal((gm, g2), (f.Login.RewAmount, f.Login.RewAmount2));
        if (g2 > 0) Assert.Equal("x" + g2, f.Login.RewardAmount2!.Value);
        // The server must have used up what was paid, or the next check would pay it again.
        Assert.All(Store.Currencies(id).Values, balance => Assert.Equal(0, balance));

        // Asking again finds nothing left to grant.
        this.PostNotification(LoginController.CheckRewards);
        f.Settle();
        Assert.Equal(gems + gm + g2, Profile.Gems);
    }

    /// <summary>
    /// Gems follow the script's success, not the balance in the inventory answer. That answer still
    /// says 4, but the balance is gone when the script runs.
    /// </summary>
    [Fact]
    public void AGrantScriptThatFailsGrantsNothing()
    {
        GuestSignIn();
        var id = Profile.ReferralID;
        f.Server.GrantCurrency(id, "GM", 4).Wait();
        var gems = Profile.Gems;
        // The grant is taken by another run of the game between this one's inventory answer and its script.
        f.World.Services.Set(InventoryHook.Wrap(f.Client!, () => Assert.True(Store.TryConsumeCurrency(id, "GM", 4).Result)));

        this.PostNotification(LoginController.CheckRewards);
        // RewAmount is filled from the inventory answer, so it reaches 4 even though nothing is
        // paid.
        f.Until(() => f.Login.RewAmount == 4, "the inventory answer arrives");
        f.Settle();

        Assert.Equal(gems, Profile.Gems);
        Assert.Empty(f.Steps.Where(s => s.StartsWith("GoToMenu")));
    }

    [Theory]
    [InlineData("  rosa@example.org \n", true)]
    [InlineData("rosa@", false)]
    [InlineData("", false)]
    public void EmailIsTrimmedCheckedAndStored(string typed, bool valid)
    {
        GuestSignIn();
        Profile.UserName = "Rosa";
        this.PostNotification(LoginController.AddEmailAd);
        f.Login.EmailAddress!.Value = typed;
        // Cleared after the AddEmailAd post, so only the steps of the submission are compared.
        f.Steps.Clear();

        f.Login.SetEmailDetails();

        // A malformed or empty address is refused within the call, and the button stays usable for
        // another try.
        if (!valid)
        {
            Assert.Equal("Notif31", f.Login.EmailWarning2!.Value);
            Assert.True(f.Login.SignUpBUtton2!.Interactable);
            return;
        }
        Assert.False(f.Login.SignUpBUtton2!.Interactable);
        f.Until(() => Profile.EmailAddress == "rosa@example.org", "the address is stored");
        Assert.True(f.Login.EmailSuccess!.ActiveSelf);
        // The profile is saved, but the panel is not closed yet; GoBack comes only after the
        // success has been shown for a while.
        Assert.Equal(["DataController.SaveData"], f.Steps);
        Assert.Equal("rosa@example.org", Store.UserData(Profile.ReferralID, null)["EmailAddress"]);
        f.Run(4.1f);
        Assert.Equal(["DataController.SaveData", "GoBack"], f.Steps);
    }

    [Fact]
    public void EmailOnAnUnreachableServerShowsTheNetworkProblemAndKeepsNothing()
    {
        f.Connect(DeadAddress());
        f.Login.EmailAddress!.Value = "rosa@example.org";

        f.Login.SetEmailDetails();
        f.Until(() => f.Login.EmailWarning2!.Value == LoginController.EmailNetworkProblem, "the failure shows");
        // Long enough for the message to be cleared and the panel to close by itself, as after a
        // success.
        f.Run(4.1f);

        Assert.Equal("", Profile.EmailAddress);
        Assert.Equal("", f.Login.EmailWarning2!.Value);
        Assert.Contains("GoBack", f.Steps);
    }

    /// <summary>A loopback address where nothing listens.</summary>
    internal static Uri DeadAddress()
    {
        // Port 0 lets the system pick a free port.
        var l = new TcpListener(IPAddress.Loopback, 0);
        l.Start();
        // Read while the listener runs, because the real number is assigned by Start.
        var port = ((IPEndPoint)l.LocalEndpoint).Port;
        l.Stop();
        return new Uri($"http://127.0.0.1:{port}/");
    }
}
