using Tabulor;

namespace Garden.Gameplay.Model;

public partial class ProfileData
{
    /// <summary>Switches a seasonal event on or off; nothing when the event has no entry.</summary>
    public void UpdateEvent(EventsIdentifier ID, bool Status)
    {
        var entry = Events.Find(e => e.Event == ID);
        if (entry != null) entry.Active = Status;
    }

    /// <summary>Whether a seasonal event runs; the <c>Empty</c> event always does.</summary>
    public bool GetEventStatus(EventsIdentifier ID) =>
        ID == EventsIdentifier.Empty || (Events.Find(e => e.Event == ID)?.Active ?? false);

    /// <summary>
    /// Takes an offer off sale and puts its successor on sale with a fresh duration; returns the successor's
    /// entry, or null when the offer has no successor.
    /// </summary>
    public SpecialOfferData? UpdateSpecialOffers(Iap_OFFERSIdentifier ID)
    {
        var current = SpecialOffers.Find(o => o.Offer == ID);
        if (current != null) current.Enable = false;
        var row = ID.GetRecord()?.NextOffer;
        if (row == null) return null;
        var next = row.Identifier;
        var duration = row.Duration;
        var successor = SpecialOffers.Find(o => o.Offer == next);
        if (successor == null)
        {
            successor = new SpecialOfferData { Offer = next };
            SpecialOffers.Add(successor);
        }
        successor.Enable = true;
        successor.Duration = duration;
        return successor;
    }
}
