using Common.Notifications;
using Tabulor;

namespace Garden.Gameplay.Model;

public partial class ProfileData
{
    /// <summary>Adds coins and reports an EARN objective. Any amount is taken as it is.</summary>
    public void EarnCoins(int amount)
    {
        Coins += amount;
        SendObjective(ActionTypeIdentifier.EARN, ObjectiveitemsIdentifier.Coins.GetRecord()!.ID, amount);
    }

    /// <summary>Adds gems and reports an EARN objective.</summary>
    public void EarnGems(int amount)
    {
        Gems += amount;
        SendObjective(ActionTypeIdentifier.EARN, ObjectiveitemsIdentifier.Gems.GetRecord()!.ID, amount);
    }

    /// <summary>Takes coins and reports a SPEND objective; the caller has checked the balance.</summary>
    public void SpendCoins(int amount)
    {
        Coins -= amount;
        SendObjective(ActionTypeIdentifier.SPEND, ObjectiveitemsIdentifier.Coins.GetRecord()!.ID, amount);
    }

    /// <summary>Takes gems and reports a SPEND objective; the caller has checked the balance.</summary>
    public void SpendGems(int amount)
    {
        Gems -= amount;
        SendObjective(ActionTypeIdentifier.SPEND, ObjectiveitemsIdentifier.Gems.GetRecord()!.ID, amount);
    }

    /// <summary>Raises the well one level and reports the upgrade; the water is left as it is.
    /// At the top level nothing changes and nothing is reported.</summary>
    public void UpgradeWell()
    {
        var next = Well.type.GetRecord()?.Next;
        if (next == null) return;
        Well.type = next.Identifier;
        SendUpgrade(nameof(ObjectiveitemsIdentifier.WellUpgrade));
    }

    /// <summary>Raises the watering can's capacity one level and reports the upgrade; nothing at the top level.</summary>
    public void UpgradeWaterCan()
    {
        var next = Sprinkler.WaterCan.GetRecord()?.Next;
        if (next == null) return;
        Sprinkler.WaterCan = next.Identifier;
        SendUpgrade(nameof(ObjectiveitemsIdentifier.SprinklerUpgrade));
    }

    /// <summary>Raises the watering duration one level and reports the upgrade; nothing at the top level.</summary>
    public void UpgradeWaterDuration()
    {
        var next = Sprinkler.WaterDuration.GetRecord()?.Next;
        if (next == null) return;
        Sprinkler.WaterDuration = next.Identifier;
        SendUpgrade(nameof(ObjectiveitemsIdentifier.SprinklerUpgrade));
    }

    private void SendUpgrade(string objectiveId) =>
        SendObjective(ActionTypeIdentifier.BUY, objectiveId, 1, FeaturetypeIdentifier.Town);

    private void SendObjective(ActionTypeIdentifier action, string objectiveId, int quantity,
        FeaturetypeIdentifier featureType = FeaturetypeIdentifier.None)
    {
        var objective = new ObjectiveModel
        {
            ActionType = action,
            ObjectiveID = objectiveId,
            FeatureType = featureType,
            Quantity = quantity,
        };
        this.PostNotification(QuestController.SendObjective, new InfoEventArgs<ObjectiveModel>(objective));
    }
}
