/// <summary>Notification names handled by the item controller.</summary>
public partial class ItemController
{
    /// <summary>The timed attachments are applied to the page shown.</summary>
    public const string Apply = "ItemController.Apply";
    /// <summary>Seconds passed for the timed attachments (payload: the seconds as decimal text).</summary>
    public const string Update = "ItemController.Update";
}
