/// <summary>Notification names handled by the SpecialOfferSlot.</summary>
public partial class SpecialOfferSlot
{
    /// <summary>Redraws the special-offer rows and retires the offers that ran out.</summary>
    public const string UpdateTimer = "SpecialOfferSlot.UpdateTimer";
}
