/*
 * Takes a new player's name and, later, an e-mail address from two panels, checks them, and stores
 * them in the local profile and, when possible, on the backend. A valid name ends in
 * SaveDataToLocal whether the backend accepts it, refuses it or is absent, so sign-up also works
 * offline. The address is stricter: it is stored only after a fresh login and an accepted update.
 * Backend answers arrive in callbacks on later frames, so code after a request runs before its
 * outcome is known.
 */
using System.Collections;
using System.Text;
using Common.Notifications;
using Engine;
using Engine.Online;
using Garden.Gameplay.Model;
using Vesk.Text.RegularExpressions;

namespace Garden.Gameplay.Controller;

// The name panel and the e-mail panel.
public partial class LoginController
{
    /// <summary>The name panel's confirm button.</summary>
    public void SetUserDetails()
    {
        // Locked first, so a second press cannot send the name again; an invalid name unlocks it
        // after InvalidNameWait.
        if (SignUpBUtton != null) SignUpBUtton.Interactable = false;
        var name = TypedName();
        if (!ValidateName(name))
        {
            StartRoutine(EnableAfter(SignUpBUtton, InvalidNameWait), nameof(SetUserDetails));
            return;
        }
        if (Backend?.IsClientLoggedIn() == true) SaveUserDetails(name);
        // Offline, the name is kept all the same, so that the new player's progress can be saved.
        else SaveDataToLocal(name);
    }

    /// <summary>The name as typed, without control characters (a pasted line break or tab); spaces stay.</summary>
    public string TypedName() => WithoutControlCharacters(UserName?.Value ?? "");

    /// <summary>The address as typed, without surrounding white space and line breaks.</summary>
    public string TypedEmail() => (EmailAddress?.Value ?? "").Trim();

    /// <summary>
    /// Drops control characters anywhere in the text, so "An", a tab and "na" give "Anna".
    /// </summary>
    internal static string WithoutControlCharacters(string text)
    {
        var sb = new StringBuilder(text.Length);
        foreach (var ch in text)
            if (!char.IsControl(ch)) sb.Append(ch);
        return sb.ToString();
    }

    /// <summary>Shows the first rule the name breaks (empty, too long, too short), or clears the warning; true when valid.</summary>
    public bool ValidateName(string name)
    {
        // Empty is tested first because it would also count as too short. Lengths 3 to 14 pass, 2
        // gives Notif34 and 15 gives Notif33; spaces count.
        string? warning = name.Length == 0 ? Res("Notif32")
            : name.Length > MAX_CHAR ? Res("Notif33")
            : name.Length < MIN_CHAR ? Res("Notif34")
            : null;
        if (UserWarning1 != null) UserWarning1.Value = warning ?? "";
        return warning == null;
    }

    /// <summary>
    /// Both outcomes store the name locally; only success shows UserSuccess and marks the player as
    /// new.
    /// </summary>
    private void SaveUserDetails(string name)
    {
        var backend = Backend;
        if (backend == null)
        {
            SaveDataToLocal(name);
            return;
        }
        backend.UpdateUserData(UserDataOf(name, TypedEmail()), _ =>
        {
            UserSuccess?.SetActive(true);
            SaveDataToLocal(name);
            // Set after SaveDataToLocal, so the notifications posted there go out before the flag
            // is raised.
            if (Profile != null) Profile.IsNewUser = true;
        }, _ =>
        {
            StopAllRoutines();
            SaveDataToLocal(name);
        });
    }

    private void SaveDataToLocal(string name)
    {
        var profile = Profile;
        // Without a profile nothing is stored, no notification is posted and the panel stays open.
        if (profile == null) return;
        profile.DisplayName = name;
        profile.UserName = name;
        profile.EmailAddress = TypedEmail();
        // Posted only once the profile holds the new values, so that listeners read the new name.
        this.PostNotification("HeaderController.Update");
        MenuManger?.GoBack();
        this.PostNotification("BackupDataController.Retrieve");
        this.PostNotification("QuestController.CheckQuest");
    }

    /// <summary>Sign-up by a new device account, then the name's save.</summary>
    public void SignUpWithBackend()
    {
        var backend = Backend;
        var name = TypedName();
        if (backend == null) SaveDataToLocal(name);
        else
            backend.LoginWithDeviceID(new LoginWithDeviceIDRequest { TitleId = TitleId, DeviceId = DeviceId, CreateAccount = true }, result =>
            {
                // The identity must be kept: a non-empty ReferralID makes later logins ask for no
                // new account.
                if (Profile != null) Profile.ReferralID = result.PlayerId;
                SaveUserDetails(name);
            }, _ =>
            {
                StopAllRoutines();
                SaveDataToLocal(name);
            });
        // Posted without waiting for the login's answer; SaveDataToLocal posts it again once the
        // name is stored.
        this.PostNotification("QuestController.CheckQuest");
    }

    /// <summary>Sign-up through the social login.</summary>
    public void SignUpWithSocial()
    {
        AuthenticateWithSocial();
        this.PostNotification("QuestController.CheckQuest");
    }

    /// <summary>The e-mail panel's confirm button: signs in again, then registers the address with the stored name.</summary>
    public void SetEmailDetails()
    {
        if (SignUpBUtton2 != null) SignUpBUtton2.Interactable = false;
        var email = TypedEmail();
        if (!TestEmail.IsEmail(email))
        {
            if (EmailWarning2 != null) EmailWarning2.Value = Res("Notif31");
            // A mistyped address can be corrected at once, so the button is released without a
            // wait.
            if (SignUpBUtton2 != null) SignUpBUtton2.Interactable = true;
            return;
        }
        if (EmailWarning2 != null) EmailWarning2.Value = "";
        var backend = Backend;
        var profile = Profile;
        if (backend == null || profile == null)
        {
            EmailFailed();
            return;
        }
        backend.TitleId = TitleId;
        // Shared by both login ways below. The identity is stored before the update is sent, so it
        // stays known even if the update fails.
        void LoggedIn(LoginResult result)
        {
            profile.ReferralID = result.PlayerId;
            backend.UpdateUserData(UserDataOf(profile.UserName, email), _ =>
            {
                EmailSuccess?.SetActive(true);
                // Written only after the backend accepted the address, and before SaveData is
                // posted, so the save can include it.
                profile.EmailAddress = email;
                this.PostNotification("DataController.SaveData");
                StartRoutine(CloseEmailPanel(), nameof(CloseEmailPanel));
            }, _ => EmailFailed());
        }
        // The login follows the way the player last signed in; either asks for a new account only
        // while ReferralID is empty.
        if (profile.IsFBLogin)
            SocialToken(token => backend.LoginWithSocial(
                    new LoginWithSocialRequest { TitleId = TitleId, CreateAccount = profile.ReferralID.Length == 0, AccessToken = token },
                    LoggedIn, _ => EmailFailed()),
                _ => EmailFailed());
        else
            backend.LoginWithDeviceID(
                new LoginWithDeviceIDRequest { TitleId = TitleId, DeviceId = DeviceId, CreateAccount = profile.ReferralID.Length == 0 },
                LoggedIn, _ => EmailFailed());
    }

    /// <summary>
    /// Shows the problem for EmailCloseWait, 4 seconds, then closes the panel; the button stays
    /// locked until OnAddEmailAd opens the panel again.
    /// </summary>
    private void EmailFailed()
    {
        if (EmailWarning2 != null) EmailWarning2.Value = EmailNetworkProblem;
        StartRoutine(CloseEmailPanel(), nameof(CloseEmailPanel));
    }

    private IEnumerator CloseEmailPanel()
    {
        yield return Wait.Seconds(EmailCloseWait);
        MenuManager?.GoBack();
        // Cleared after closing, so the next opening does not show the old warning.
        if (EmailWarning2 != null) EmailWarning2.Value = "";
    }

    private static IEnumerator EnableAfter(Engine.UI.Button? button, float seconds)
    {
        yield return Wait.Seconds(seconds);
        if (button != null) button.Interactable = true;
    }

    /// <summary>
    /// Falls back to the key itself, such as "Notif31", when there is no dictionary or it returns
    /// null.
    /// </summary>
    private static string Res(string key) => Dictionary.i?.Res(key) ?? key;
}
