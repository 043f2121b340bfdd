using System;
using Common.Notifications;
using Tabulor;

namespace Garden.Gameplay.Model;

/// <summary>A flower planted on a plot, or a stack of harvested flowers of one kind, colour and imbue.</summary>
[Serializable]
public partial class FlowerData : IStack
{
    public FlowerIdentifier flower;
    public int SlotIndex;
    public string? Name;
    public float GrowthFactor;
    /// <summary>Growth still needed to reach the next phase.</summary>
    public float GrowthValue;
    public int BaseExp;
    public int BaseSellPrice;
    public int EssencePerMin;
    public int WaterPoints;
    public int MaxWaterPoints;
    /// <summary>0 when planted, 1 to 4 while growing, 5 in bloom.</summary>
    public int GrowthPhase;
    public int Quantity;
    /// <summary>Growth of one whole phase.</summary>
    public int BaseGrowthValue;
    public ImbuesIdentifier imbue;
    public ColorIdentifier color;
    public bool Selected;
    public int Health;
    public int HealthCoolDown;
    public bool IsDead;
    public bool IsMagicSeed;
    /// <summary>Garden type of the page it was planted on.</summary>
    public GardensIdentifier Garden;

    public FlowerData() { }

    /// <summary>A new flower for plot <paramref name="index"/> of the current garden or gallery page.</summary>
    public FlowerData(FlowerIdentifier flower, ColorIdentifier color, ImbuesIdentifier imbue, int index)
    {
        var record = flower.GetRecord()!;
        var profile = GameData.Profile!;
        var multiplier = Multiplier(record, color, imbue);
        MaxWaterPoints = profile.Sprinkler.WaterDuration.GetRecord()!.AddWP;
        this.flower = flower;
        SlotIndex = index;
        this.imbue = imbue;
        this.color = color;
        Name = record.Name;
        BaseGrowthValue = multiplier * record.Growthvalue;
        if (profile.IsGallery)
        {
            // Gallery pages take any seed; they only lack the invalid-seed check.
            Garden = profile.CurrentGallery;
            SetGrowthValue();
        }
        else
        {
            Garden = profile.CurrentGarden;
            if (IsValid()) SetGrowthValue();
            else this.PostNotification(UIController.ProcessInvalidSeed);
        }
        GrowthValue = BaseGrowthValue;
        BaseExp = record.Baseexp;
        BaseSellPrice = record.Basesellprice;
        EssencePerMin = record.Essenecpermin;
        HealthCoolDown = record.Healthcooldown;
        Health = record.Health;
    }

    int IStack.Quantity { get => Quantity; set => Quantity = value; }

    public void Select() => Selected = true;

    public void Unselect() => Selected = false;
}
