/// <summary>Notification names handled by the well controller.</summary>
public partial class WellController
{
    /// <summary>Re-checks whether the well upgrade is shown.</summary>
    public const string Update = "WellController.Update";
}
