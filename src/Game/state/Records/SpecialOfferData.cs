using System;
using Tabulor;

namespace Garden.Gameplay.Model;

/// <summary>One special offer: on sale or not, and its seconds left.</summary>
[Serializable]
public class SpecialOfferData
{
    public bool Enable = true;
    public Iap_OFFERSIdentifier Offer;
    public int Duration;
}
