using Engine;
using Garden.Gameplay.Model;

/// <summary>
/// The base scene's store listener for offers bought from the town clock's pop-up. Until the store purchases are
/// built it buys nothing and says so in the log.
/// </summary>
public class BundleManager : Behaviour
{
    public static BundleManager? instance;

    protected override void OnCreate() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Starts the purchase of an offer with its bonus; not available yet.</summary>
    public virtual void BuySpecialOffer(SpecialOfferData offer, CurrencyEnum bonusCurrency, int bonusQuantity) =>
        Log.Info($"Store purchases are not available yet: {offer.Offer} was not bought.");
}
