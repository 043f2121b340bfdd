using System;
using System.Collections;
using System.Collections.Generic;
using Common.Notifications;
using Engine;
using Engine.Online;
using Engine.UI;
using Garden.Gameplay.Model;
using Vesk.Text.RegularExpressions;

namespace Garden.Gameplay.Controller;

/// <summary>
/// Signs the player in to the game backend (as a guest by the device's identity, or through the social login),
/// registers the user name and e-mail address, reports the player statistics once a run and turns the server's
/// currency grants into gems. It never waits for the backend: answers arrive on later frames, and any failure
/// leaves the game playing offline with its local state.
/// <list type="number">
/// <item><see cref="OnEnable"/>: subscribes its five notifications.</item>
/// <item><see cref="OnDisable"/>: unsubscribes them.</item>
/// </list>
/// </summary>
public partial class LoginController : Behaviour
{
    public const int MAX_CHAR = 14;
    public const int MIN_CHAR = 3;
    public const string SignUp = "LoginController.SignUp";
    public const string LogIn = "LoginController.LogIn";
    public const string AddEmailAd = "LoginController.AddEmailAd";
    public const string CheckRewards = "LoginController.CheckRewards";
    public const string UpdatePlayerStats = "LoginController.UpdatePlayerStats";

    public const float InvalidNameWait = 3f;
    public const float EmailCloseWait = 4f;
    public const string EmailNetworkProblem = "Network Problem. Unable to add email address.";
    public const string GemGrant = "GM";
    public const string SecondGemGrant = "G2";
    public const string GemGrantScript = "ConsumeGMVC";
    public const string SecondGemGrantScript = "ConsumeGMVC2";

    // Set in the scene data.
    public SceneObject? LoginPanel;
    public SceneObject? LoadingPanel;
    public Button? StartButton;
    public Button? GuestButton;
    public Button? SocialButton;
    public SceneObject? UserNamePanel;
    public InputField? UserName;
    public Text? UserWarning1;
    public Button? SignUpBUtton;
    public SceneObject? UserSuccess;
    public SceneObject? EmailAdPanel;
    public InputField? EmailAddress;
    public Text? EmailWarning2;
    public Button? SignUpBUtton2;
    public SceneObject? EmailSuccess;
    public SceneObject? RewardPanel;
    public Text? RewardAmount;
    public SceneObject? RewardPanel2;
    public Text? RewardAmount2;
    public IScreenStack? MenuManger;
    public IScreenStack? MenuManager;
    /// <summary>The start-up; until its loading bar has ended, the bar's end opens the start button instead.</summary>
    public MainController? Main;

    /// <summary>The backend title identifier, a setting; empty takes the client's own.</summary>
    public string BACKEND_TITLE_ID = "";

    public int RewAmount;
    public int RewAmount2;
    public List<ItemInstance> inventory = new();

    /// <summary>The backend's signed-in test, for the title screen's start button.</summary>
    public static bool IsSignedIn => World.Current?.Services.Get<IBackendClient>()?.IsClientLoggedIn() == true;

    private IBackendClient? Backend => World.Services.Get<IBackendClient>();
    private ISocialLogin? Social => World.Services.Get<ISocialLogin>();
    private static ProfileData? Profile => GameData.Profile;
    private string TitleId => BACKEND_TITLE_ID.Length > 0 ? BACKEND_TITLE_ID : Backend?.TitleId ?? "";
    private string DeviceId => DeviceInfo.UniqueIdentifier(World.DataFolder);

    protected override void OnEnable()
    {
        this.AddObserver(OnSignUp, SignUp);
        this.AddObserver(OnLogIn, LogIn);
        this.AddObserver(OnAddEmailAd, AddEmailAd);
        this.AddObserver(OnCheckRewards, CheckRewards);
        this.AddObserver(OnUpdatePlayerStats, UpdatePlayerStats);
    }

    protected override void OnDisable()
    {
        this.RemoveObserver(OnSignUp, SignUp);
        this.RemoveObserver(OnLogIn, LogIn);
        this.RemoveObserver(OnAddEmailAd, AddEmailAd);
        this.RemoveObserver(OnCheckRewards, CheckRewards);
        this.RemoveObserver(OnUpdatePlayerStats, UpdatePlayerStats);
    }

    private void OnSignUp(object? sender, object? e) => MenuManger?.GoToMenu(UserNamePanel);

    private void OnLogIn(object? sender, object? e)
    {
        if (Profile?.IsFBLogin == true) AuthenticateWithSocial();
        else AuthenticateWithBackend();
    }

    private void OnAddEmailAd(object? sender, object? e)
    {
        if (SignUpBUtton2 != null) SignUpBUtton2.Interactable = true;
        MenuManger?.GoToMenu(EmailAdPanel);
    }

    private void OnCheckRewards(object? sender, object? e) => GetInventory();

    private void OnUpdatePlayerStats(object? sender, object? e) => SetStats();

    /// <summary>The login panel's guest button.</summary>
    public void RegisterAsGuest()
    {
        LockLoginButtons();
        AuthenticateWithBackend();
    }

    /// <summary>The login panel's social sign-in button.</summary>
    public void RegisterViaSocial()
    {
        LockLoginButtons();
        AuthenticateWithSocial();
    }

    private void LockLoginButtons()
    {
        if (GuestButton != null) GuestButton.Interactable = false;
        if (SocialButton != null) SocialButton.Interactable = false;
    }

    /// <summary>Guest sign-in by the device's identity; a new account is asked for only while no backend identity is known.</summary>
    public void AuthenticateWithBackend()
    {
        var backend = Backend;
        var profile = Profile;
        if (backend == null || profile == null)
        {
            // No backend on this device: the attempt ends on a later frame, as an answer would.
            MainThread.Post(World, StartGame);
            return;
        }
        var create = profile.ReferralID.Length == 0;
        backend.LoginWithDeviceID(new LoginWithDeviceIDRequest { TitleId = TitleId, DeviceId = DeviceId, CreateAccount = create }, result =>
        {
            if (!create)
            {
                StartGame();
                return;
            }
            profile.ReferralID = result.PlayerId;
            StartGame();
            SendProfileNames(profile);
        }, _ => StartGame());
    }

    /// <summary>Social sign-in: the social login first, then the backend's login with its access token.</summary>
    public void AuthenticateWithSocial() => SocialToken(token =>
    {
        var backend = Backend;
        var profile = Profile;
        if (backend == null || profile == null)
        {
            StartGame();
            return;
        }
        backend.LoginWithSocial(new LoginWithSocialRequest { TitleId = TitleId, CreateAccount = profile.ReferralID.Length == 0, AccessToken = token },
            result =>
            {
                profile.IsFBLogin = true;
                profile.ReferralID = result.PlayerId;
                profile.ServerFolder = result.PlayerId;
                StartGame();
                SendProfileNames(profile);
            },
            error =>
            {
                StartGame();
                Log.Info("Backend Social Auth Failed: " + error.GenerateErrorReport());
            });
    }, error =>
    {
        StartGame();
        Log.Info("Social Auth Failed: " + error);
    });

    /// <summary>Runs the social login and hands on its access token, or the error text when it ended without one.</summary>
    private void SocialToken(Action<string> onToken, Action<string> onFailure)
    {
        var social = Social;
        if (social == null)
        {
            MainThread.Post(World, () => onFailure("no social login on this device"));
            return;
        }
        social.Init(() =>
        {
            Log.Info("Logging into Social...");
            if (social.IsLoggedIn) social.LogOut();
            social.LogInWithReadPermissions(result =>
            {
                var token = social.CurrentAccessToken?.TokenString;
                if (!string.IsNullOrEmpty(result.Error) || string.IsNullOrEmpty(token))
                    onFailure(!string.IsNullOrEmpty(result.Error) ? result.Error : result.Cancelled ? "cancelled" : "no access token");
                else onToken(token);
            });
        });
    }

    /// <summary>Sends the stored names as user data; the outcome is not needed.</summary>
    private void SendProfileNames(ProfileData profile) =>
        Backend?.UpdateUserData(UserDataOf(profile.UserName, profile.EmailAddress), null, null);

    private static UpdateUserDataRequest UserDataOf(string userName, string email) =>
        new() { Data = new Dictionary<string, string?> { ["UserName"] = userName, ["EmailAddress"] = email } };

    /// <summary>
    /// Every sign-in ends here, whatever its outcome: the title screen's start button becomes usable, unless the
    /// loading bar has not ended yet (still running, or not yet started because the saved state is still being
    /// read), in which case the bar's end opens it.
    /// </summary>
    public void StartGame()
    {
        LoadingPanel?.SetActive(true);
        LoginPanel?.SetActive(false);
        if (StartButton != null && Main is not { IsReady: false }) StartButton.Interactable = true;
    }
}
