using System.Collections.Generic;
using System.Linq;
using Common.Notifications;
using Engine;
using Garden.Gameplay.Model;
using Garden.Gameplay.Progress;
using Tabulor;

/// <summary>
/// Advances the player's achievements by progress events, completes them, adds their branches, and feeds
/// more general forms of each event to them (a red daisy planted is also a red seed and a seed planted).
/// Listens to "Achievements.SendObjective" while enabled.
/// </summary>
public partial class Achievements : Behaviour
{
    public const string Send = SendObjective;

    protected override void OnEnable() => this.AddObserver(OnSendObjective, Send);

    protected override void OnDisable() => this.RemoveObserver(OnSendObjective, Send);

    public void OnSendObjective(object? sender, object? args)
    {
        if (args is not InfoEventArgs<ObjectiveModel> { Info: { } e }) return;
        UpdateObjective(e);
        foreach (var general in Generalise(e)) UpdateObjective(general);
    }

    /// <summary>The more general events that follow an event, in order; each keeps its quantity.</summary>
    public static IEnumerable<ObjectiveModel> Generalise(ObjectiveModel e)
    {
        switch (e.ActionType)
        {
            case ActionTypeIdentifier.CREATE:
                yield return General(e, ActionTypeIdentifier.CREATE, ObjectiveitemsIdentifier.Any);
                yield return General(e, ActionTypeIdentifier.MERGE, ObjectiveitemsIdentifier.Any);
                break;
            case ActionTypeIdentifier.IMBUE:
                yield return General(e, ActionTypeIdentifier.IMBUE, ObjectiveitemsIdentifier.Flower);
                yield return General(e, ActionTypeIdentifier.MERGE, ObjectiveitemsIdentifier.Any);
                break;
            case ActionTypeIdentifier.MERGE:
                yield return General(e, ActionTypeIdentifier.MERGE, ObjectiveitemsIdentifier.Any);
                break;
            case ActionTypeIdentifier.HARVEST or ActionTypeIdentifier.SELL:
                yield return General(e, e.ActionType, ObjectiveitemsIdentifier.Flower, keepLook: true);
                yield return General(e, e.ActionType, ObjectiveitemsIdentifier.Flower);
                break;
            case ActionTypeIdentifier.PLANT or ActionTypeIdentifier.BUY:
                yield return General(e, e.ActionType, ObjectiveitemsIdentifier.Seed, keepLook: true);
                yield return General(e, e.ActionType, ObjectiveitemsIdentifier.Seed);
                break;
        }
    }

    private static ObjectiveModel General(ObjectiveModel e, ActionTypeIdentifier action, ObjectiveitemsIdentifier item,
        bool keepLook = false) => new()
    {
        ActionType = action,
        ObjectiveID = item.GetRecord()?.ID,
        FeatureType = e.FeatureType,
        FlowerColor = keepLook ? e.FlowerColor : ColorIdentifier.None,
        FlowerImbue = keepLook ? e.FlowerImbue : ImbuesIdentifier.None,
        Quantity = e.Quantity,
    };

    /// <summary>Applies one event to every open achievement it matches, branches added on the way included.</summary>
    public void UpdateObjective(ObjectiveModel e) =>
        OnceWalk.Each(() => GameData.Profile?.AchievementData, (AchievementData a) => Advance(a, e));

    public static bool Matches(AchievementData a, ObjectiveModel e) =>
        !a.Complete
        && a.Action == e.ActionType
        && a.Color == e.FlowerColor
        && a.Imbue == e.FlowerImbue
        && a.Objective.GetRecord() is { } item && item.ID == e.ObjectiveID;

    private void Advance(AchievementData a, ObjectiveModel e)
    {
        if (!Matches(a, e)) return;
        a.QuantitativeValue += e.Quantity;
        if (a.QuantitativeValue < a.OriginalQuantity) return;
        a.QuantitativeValue = a.OriginalQuantity;
        a.Complete = true;
        this.PostNotification(HeaderController.Update);
        var row = a.Enum.GetRecord();
        if (row == null) return;
        // A branch towards the same goal carries the reached value over; the walk then offers it this event too.
        foreach (var branch in row.Branches)
            if (branch != null)
                AddObjective(branch.Identifier, SameGoal(row, branch) ? a.QuantitativeValue : 0);
    }

    private static bool SameGoal(AchievementsRecord a, AchievementsRecord b) =>
        a.Action == b.Action
        && a.Objective?.Identifier == b.Objective?.Identifier
        && a.Color?.Identifier == b.Color?.Identifier
        && a.Imbue?.Identifier == b.Imbue?.Identifier;

    /// <summary>Appends the achievement of a sheet row with a starting value, unless the player already has it.</summary>
    public static void AddObjective(AchievementsIdentifier Type, int CarryOver)
    {
        var list = GameData.Profile?.AchievementData;
        if (list == null || Type == AchievementsIdentifier.None || list.Exists(a => a.Enum == Type)) return;
        var row = Type.GetRecord();
        if (row == null)
        {
            Log.Warning($"Achievement {Type} has no row.");
            return;
        }
        var rewards = new List<Reward>();
        for (var i = 0; i < row.Rewards.Count; i++)
            if (row.Rewards[i] is { } reward)
                rewards.Add(new Reward { reward = reward.Identifier, Quantity = i < row.Rewardquantity.Count ? row.Rewardquantity[i] : 0 });
        list.Add(new AchievementData
        {
            Enum = Type,
            Title = row.Title,
            Description = row.Description.FirstOrDefault(),
            Action = row.Action,
            Objective = row.Objective?.Identifier ?? ObjectiveitemsIdentifier.None,
            Color = row.Color?.Identifier ?? ColorIdentifier.None,
            Imbue = row.Imbue?.Identifier ?? ImbuesIdentifier.None,
            OriginalQuantity = row.Quantity,
            QuantitativeValue = CarryOver,
            Rewards = rewards,
        });
    }
}
