/// <summary>Notification names handled by the BazaarTimer.</summary>
public partial class BazaarTimer
{
    /// <summary>Redraws the town chest's countdown.</summary>
    public const string UpdateRewardTimer = "BazaarTimer.UpdateRewardTimer";
}
