/// <summary>Notification names handled by the ShopTimer.</summary>
public partial class ShopTimer
{
    /// <summary>Redraws the shop chest's countdown.</summary>
    public const string UpdateRewardTimer = "ShopTimer.UpdateRewardTimer";
}
