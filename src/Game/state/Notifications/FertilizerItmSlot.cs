/// <summary>Notification names handled by the bag's fertilizer slots.</summary>
public partial class FertilizerItmSlot
{
    /// <summary>The fertilizer slots redraw their stacks.</summary>
    public const string Update = "FertilizerItmSlot.Update";
}
