/// <summary>Notification names handled by the bag's special-item slots.</summary>
public partial class SpecialItemSlot
{
    /// <summary>The special-item slots redraw their stacks and end a drag whose stack ran out.</summary>
    public const string Update = "SpecialItemSlot.Update";
}
