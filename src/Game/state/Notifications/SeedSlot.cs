/// <summary>Notification names handled by the bag's seed slots.</summary>
public partial class SeedSlot
{
    /// <summary>The seed slots redraw their stacks.</summary>
    public const string Update = "SeedSlot.Update";
}
