/// <summary>Notification names handled by the feature gates.</summary>
public partial class CheckFeatureAvailability
{
    /// <summary>Re-checks which gated controls are shown.</summary>
    public const string CheckFeature = "CheckFeatureAvailability.CheckFeature";
}
