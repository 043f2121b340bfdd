namespace Engine.Online;

/// <summary>
/// The game backend's client. Every call answers later, on the main thread at the start of a later frame, never
/// inside the call: with its result, or with the error report when it failed (a time-out and an unreachable
/// server are failures too). Logins keep the session ticket that every other call sends.
/// </summary>
public interface IBackendClient
{
    /// <summary>The title identifier sent with logins that give none of their own.</summary>
    string TitleId { get; set; }

    /// <summary>Whether a login succeeded and its session is kept.</summary>
    bool IsClientLoggedIn();

    /// <summary>The player identity of the kept session, or null.</summary>
    string? PlayerId { get; }

    /// <summary>Drops the kept session.</summary>
    void ForgetAllCredentials();

    void LoginWithDeviceID(LoginWithDeviceIDRequest request, Action<LoginResult>? onSuccess, Action<BackendError>? onError);
    void LoginWithCustomID(LoginWithCustomIDRequest request, Action<LoginResult>? onSuccess, Action<BackendError>? onError);
    void LoginWithSocial(LoginWithSocialRequest request, Action<LoginResult>? onSuccess, Action<BackendError>? onError);
    void LinkSocialAccount(LinkSocialAccountRequest request, Action<EmptyResult>? onSuccess, Action<BackendError>? onError);
    void UnlinkSocialAccount(UnlinkSocialAccountRequest request, Action<EmptyResult>? onSuccess, Action<BackendError>? onError);
    void GetUserData(GetUserDataRequest request, Action<GetUserDataResult>? onSuccess, Action<BackendError>? onError);
    void UpdateUserData(UpdateUserDataRequest request, Action<EmptyResult>? onSuccess, Action<BackendError>? onError);
    void UpdatePlayerStatistics(UpdatePlayerStatisticsRequest request, Action<EmptyResult>? onSuccess, Action<BackendError>? onError);
    void GetPlayerStatistics(GetPlayerStatisticsRequest request, Action<GetPlayerStatisticsResult>? onSuccess, Action<BackendError>? onError);
    void GetUserInventory(GetUserInventoryRequest request, Action<GetUserInventoryResult>? onSuccess, Action<BackendError>? onError);
    void ExecuteServerScript(ExecuteServerScriptRequest request, Action<ExecuteServerScriptResult>? onSuccess, Action<BackendError>? onError);
    void GetContentDownloadUrl(GetContentDownloadUrlRequest request, Action<GetContentDownloadUrlResult>? onSuccess, Action<BackendError>? onError);
}
