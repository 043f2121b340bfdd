/// <summary>Notification names handled by the well controller.</summary>
public partial class WellController
{
    /// <summary>Re-checks whether the well upgrade is shown.</summary>
    public const string Update = "WellController.Update";
    /// <summary>Opens the watering-can upgrade panel.</summary>
    public const string UpgradeSprinkler = "WellController.UpgradeSprinkler";
    /// <summary>Shows the warning for the water source named in the payload.</summary>
    public const string WaterNotif = "WellController.WaterNotif";
    /// <summary>Redraws the panel and retires rented items that ran out; posted every town-clock tick.</summary>
    public const string UpdateTimer = "WellController.UpdateTimer";
    /// <summary>Redraws the well's counter after points were added elsewhere.</summary>
    public const string UpdateWaterPoints = "WellController.UpdateWell";
}
