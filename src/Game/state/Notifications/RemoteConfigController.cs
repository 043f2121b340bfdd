/// <summary>Notification names handled by the remote settings.</summary>
public partial class RemoteConfigController
{
    /// <summary>Checks the remote settings for a forced update.</summary>
    public const string CheckUpdate = "RemoteConfigController.CheckUpdate";
}
