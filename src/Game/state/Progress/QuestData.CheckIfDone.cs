using Common.Notifications;
using Engine;
using Garden.Gameplay.Factory;
using Garden.Gameplay.Model;
using Tabulor;

public partial class QuestData
{
    /// <summary>
    /// Finishes the quest once every objective is cleared: adds its follow-ups, leaves the open quests,
    /// offers its rewards and asks for the next quest check.
    /// </summary>
    public void CheckIfDone()
    {
        if (Objectives.Count == 0 || Objectives.Exists(o => !o.Cleared)) return;
        Cleared = true;
        AddFollowUps();
        GameData.Quests.Remove(this);
        if ((Unlock_feature.Count > 0 || Rewards.Count > 0) && ClaimRewards)
        {
            UnlockFeature();
            this.PostNotification(QuestController.OpenRewards, new InfoEventArgs<QuestData>(this));
        }
        this.PostNotification(QuestController.CheckQuest);
    }

    /// <summary>Unlocks the quest's features when it claims rewards, then asks the feature gates to re-check.</summary>
    public void UnlockFeature()
    {
        if (Unlock_feature.Count > 0 && ClaimRewards)
            foreach (var feature in Unlock_feature)
                GameData.UnlockFeature(feature);
        this.PostNotification(CheckFeatureAvailability.CheckFeature);
    }

    private void AddFollowUps()
    {
        foreach (var id in QuestsID)
        {
            QuestData quest;
            try { quest = GameFactory.instance!.Quest(id); }
            catch (MissingAssetException e)
            {
                // A lost follow-up must not keep the finished quest open or its rewards back.
                Log.Error($"Quest {ID}: follow-up quest {id} is missing. {e.Message}");
                continue;
            }
            // An event's tutorial follow-ups belong to the event board.
            if (Event != EventsIdentifier.None && quest.IsTutorial) GameData.Profile!.EventQuests.Add(quest);
            else GameData.Quests.Add(quest);
        }
    }
}
