/// <summary>Notification names handled by the creature controller.</summary>
public partial class CreatureController
{
    /// <summary>The creatures of the page shown leave.</summary>
    public const string DestroyCreatures = "CreatureController.DestroyCreatures";
    /// <summary>A fairy whose cooldown ran out may visit (payload: its fairy record).</summary>
    public const string FairySpawning = "CreatureController.FairySpawning";
    /// <summary>A gnome whose cooldown ran out may visit (payload: its gnome record).</summary>
    public const string GnomeSpawning = "CreatureController.GnomeSpawning";
    /// <summary>The fairy statue lures a fairy.</summary>
    public const string FairyLureSpawning = "CreatureController.FairyLureSpawning";
    /// <summary>The gnome statue lures a gnome.</summary>
    public const string GnomeLureSpawning = "CreatureController.GnomeLureSpawning";
}
