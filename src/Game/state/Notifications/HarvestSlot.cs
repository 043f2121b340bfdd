/// <summary>Notification names handled by the bag's harvest slots.</summary>
public partial class HarvestSlot
{
    /// <summary>The harvest slots redraw their stacks.</summary>
    public const string Update = "HarvestSlot.Update";
}
