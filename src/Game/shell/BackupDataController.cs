/// <summary>Notification names handled by the cloud-backup controller.</summary>
public partial class BackupDataController
{
    /// <summary>Restores the save from the cloud copy.</summary>
    public const string Retrieve = "BackupDataController.Retrieve";
    /// <summary>Uploads the save file as the cloud copy.</summary>
    public const string Upload = "BackupDataController.Upload";
}
