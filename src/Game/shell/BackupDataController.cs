using Common.Notifications;
using Engine;

/// <summary>
/// Stand-in for the cloud backup until the online services exist: it listens for the start button's posts and, with
/// no player signed in, keeps the save on this device only.
/// </summary>
public class BackupDataController : Behaviour
{
    /// <summary>Restores the save from the cloud copy.</summary>
    public const string Retrieve = "BackupDataController.Retrieve";
    /// <summary>Uploads the save file as the cloud copy.</summary>
    public const string Upload = "BackupDataController.Upload";

    protected override void OnEnable()
    {
        this.AddObserver(OnNotSignedIn, Retrieve);
        this.AddObserver(OnNotSignedIn, Upload);
    }

    protected override void OnDisable()
    {
        this.RemoveObserver(OnNotSignedIn, Retrieve);
        this.RemoveObserver(OnNotSignedIn, Upload);
    }

    private void OnNotSignedIn(object? sender, object? args) => Log.Warning("Cloud backup: not signed in; the save stays on this device.");
}
