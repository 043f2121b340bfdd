/// <summary>Notification names handled by the creature controller.</summary>
public partial class CreatureController
{
    /// <summary>The creatures of the page shown leave.</summary>
    public const string DestroyCreatures = "CreatureController.DestroyCreatures";
}
