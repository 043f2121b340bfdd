/*
 * Fills, opens and closes the quest reward panels. An OpenRewards notification clears the rows of
 * the previous quest, adds one row for each reward and feature, grants the rewards once per quest
 * object, then puts the panel on the screen stack. A CloseRewards notification takes the top
 * screen off the stack and asks the header, level check and slots to refresh. RewardEntries
 * carries the rows from one opening to the next, so the following opening can destroy them.
 */
using System.Collections.Generic;
using Common.Notifications;
using Engine;
using Engine.UI;
using Garden.Gameplay.Hud;
using Garden.Gameplay.Model;
using Garden.Gameplay.Progress;
using Tabulor;

public partial class QuestController
{
    public const string ValueSeparator = " x";

    // Quests whose rewards were granted in this run: opening a quest's panel again shows them without paying twice.
    private readonly HashSet<QuestData> granted = new(ReferenceEqualityComparer.Instance);

    /// <summary>Shows a finished quest's rewards and unlocked features and grants the rewards as the panel opens.</summary>
    public void OnOpenRewards(object? sender, object? args)
    {
        Log.Warning("OnOpenRewards======================");
        if (args is not InfoEventArgs<QuestData> { Info: { } q } || !q.ClaimRewards) return;
        // A quest with two rewards but no objectives or features opens the free-rewards panel; a
        // single objective or feature selects the main one.
        var free = q.Objectives.Count == 0 && q.Unlock_feature.Count == 0;
        foreach (var row in RewardEntries)
            if (SceneObject.Alive(row)) row.Destroy();
        RewardEntries.Clear();
        // Without objectives, either the free panel opens or there is a feature, and ShowFeature
        // fills the box instead.
        if (q.Objectives.Count > 0) Picture(q.Objectives[0], ObjIcon, ObjImbueIcon, ObjDescription);
        Log.Warning("IsFreeRewards:" + free);
        foreach (var reward in q.Rewards) ShowReward(reward, free);
        // Runs after the rewards so that the feature title replaces the reward title. With several
        // features, the last one keeps the description and icon.
        foreach (var feature in q.Unlock_feature) ShowFeature(feature);
        // Add is true only the first time, and marks the quest before anything is paid.
        if (granted.Add(q))
            foreach (var reward in q.Rewards) RewardGrant.Grant(reward);
        Log.Warning("IsFreeRewards2:" + free);
        ProgressShell.PlaySFX("SFX_QUESTCOMPLETE");
        ProgressShell.GoToMenu(this, MenuManger, free ? RewardPanel2 : RewardPanel);
    }

    public void OnCloseRewards(object? sender, object? args)
    {
        // Must come before the posts: the level check returns early while the reward panel is
        // still on the stack.
        ProgressShell.GoBack(MenuManger);
        this.PostNotification(HeaderController.Update);
        this.PostNotification("FlowerSlot.UpdateInfo");
        this.PostNotification(LevelController.Update);
        this.PostNotification(ToolsChecker.UpdateTools);
        this.PostNotification("FertilizerSlot.UpdateInfo");
        this.PostNotification("ToolSlot.UpdateInfo");
        this.PostNotification("SpecialSlot.UpdateInfo");
        ProgressShell.PlaySFX("SFX_OK");
    }

    private void ShowReward(Reward reward, bool free)
    {
        Title1?.SetActive(true);
        Title2?.SetActive(false);
        // For the key "Coin" and quantity 50, with no translation, this gives "Coin x50".
        var text = ProgressShell.Res(reward.reward.ToString()) + ValueSeparator + reward.Quantity;
        AddRow(free ? RewardSlot2 : RewardSlot, free ? RewardContent2 : RewardContent, reward.reward.GetRecord()?.Icon, text);
    }

    private void ShowFeature(FeatureIdentifier feature)
    {
        var row = feature.GetRecord();
        // Clears a badge that the quest's objective may have switched on.
        if (ObjImbueIcon != null) ObjImbueIcon.Enabled = false;
        Title1?.SetActive(false);
        Title2?.SetActive(true);
        if (ObjDescription != null) ObjDescription.Value = LocalText(row?.Description);
        if (ObjIcon != null) HudLook.Show(ObjIcon, row?.Icon, HudLook.Leaf);
        AddRow(RewardSlot, RewardContent, row?.Icon, ProgressShell.Res(feature.ToString()) + " " + ProgressShell.Res("Notif69"));
    }

    private void AddRow(string template, SceneObject? parent, Sprite? icon, string value)
    {
        // A missing container or template costs only the row; the reward is still granted.
        if (parent == null || !World.Templates.Contains(template)) return;
        var row = World.Templates.Instantiate(template, parent);
        if (row == null) return;
        if (row.FindChild("Icon")?.GetComponent<Image>() is { } image) HudLook.Show(image, icon, HudLook.Leaf);
        if (row.FindChild("Value") is { } valueObject && valueObject.GetComponent<Text>() is { } label)
        {
            label.Value = value;
            valueObject.SetActive(true);
        }
        row.SetActive(true);
        RewardEntries.Add(row);
    }

    // A per-language column at the position of the player's language; empty when the sheet has no text there.
    private static string LocalText(List<string>? texts)
    {
        var index = (GameData.Profile?.Language ?? LanguagesIdentifier.None).GetRecord()?.Index ?? 0;
        // With three texts, index 3 gives an empty string instead of throwing.
        return texts != null && index >= 0 && index < texts.Count ? texts[index] : "";
    }
}
