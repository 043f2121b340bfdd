using Common.Notifications;
using Engine;

/// <summary>
/// Stand-in for the backend sign-in until the online services exist: it listens for the start-up's posts, and every
/// answer is "not signed in", so the game plays offline.
/// </summary>
public class LoginController : Behaviour
{
    public const string LogIn = "LoginController.LogIn";
    public const string SignUp = "LoginController.SignUp";
    public const string CheckRewards = "LoginController.CheckRewards";
    public const string UpdatePlayerStats = "LoginController.UpdatePlayerStats";
    public const string AddEmailAd = "LoginController.AddEmailAd";

    /// <summary>Whether the backend has a signed-in player.</summary>
    public static bool IsSignedIn => false;

    /// <summary>The title screen's panels; set in the scene data.</summary>
    public SceneObject? LoginPanel, LoadingPanel;

    /// <summary>The login panel's guest button: offline, the loading panel and start button take the panel's place.</summary>
    public void LoginAsGuest()
    {
        Log.Warning("Backend: not signed in; the game plays offline.");
        LoginPanel?.SetActive(false);
        LoadingPanel?.SetActive(true);
    }

    protected override void OnEnable() => this.AddObserver(OnLogIn, LogIn);

    protected override void OnDisable() => this.RemoveObserver(OnLogIn, LogIn);

    private void OnLogIn(object? sender, object? args) => Log.Warning("Backend: not signed in; the game plays offline.");
}
