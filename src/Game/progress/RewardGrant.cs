using Engine;
using Garden.Gameplay.Model;
using Tabulor;

namespace Garden.Gameplay.Progress;

/// <summary>Grants one reward by the type of its reward row, through the state hub and the profile.</summary>
public static class RewardGrant
{
    /// <summary>
    /// Seeds (in the flower's default colour, no imbue), fertilizers, tools, dusts, potions, special items,
    /// coins, gems and experience (no level check here); other types grant nothing. A reward key without a
    /// same-named key in the target sheet is an authoring fault: logged, nothing granted.
    /// </summary>
    public static void Grant(Reward reward)
    {
        var profile = GameData.Profile;
        if (profile == null) return;
        var name = reward.reward.ToString();
        var quantity = reward.Quantity;
        switch (reward.reward.GetRecord()?.Type?.Identifier)
        {
            case FeaturetypeIdentifier.Seed when MemberName.TryKey<FlowerIdentifier>(name, out var flower):
                var color = flower.GetRecord()?.Defaultcolor?.Identifier ?? ColorIdentifier.None;
                GameData.AddSeed(flower, color, ImbuesIdentifier.None, quantity, false);
                break;
            case FeaturetypeIdentifier.Fertilizer when MemberName.TryKey<FertilizerIdentifier>(name, out var fertilizer):
                GameData.AddFertilizers(fertilizer, quantity);
                break;
            case FeaturetypeIdentifier.Tool when MemberName.TryKey<ToolsIdentifier>(name, out var tool):
                GameData.AddTool(tool, quantity);
                break;
            case FeaturetypeIdentifier.Dust when MemberName.TryKey<FairydustIdentifier>(name, out var dust):
                profile.CollectFairyDust(dust, quantity);
                break;
            case FeaturetypeIdentifier.Potion when MemberName.TryKey<PotionsIdentifier>(name, out var potion):
                profile.CollectPotion(potion, quantity);
                break;
            case FeaturetypeIdentifier.SpecialItem when MemberName.TryKey<SpecialitemsIdentifier>(name, out var item):
                GameData.AddSpecialItems(item, quantity);
                break;
            case FeaturetypeIdentifier.Currency:
                if (reward.reward == RewardIdentifier.Gem) profile.EarnGems(quantity);
                else if (reward.reward == RewardIdentifier.Coin) profile.EarnCoins(quantity);
                break;
            case FeaturetypeIdentifier.EXP:
                profile.LevelExpProgress += quantity;
                break;
            case FeaturetypeIdentifier.Seed or FeaturetypeIdentifier.Fertilizer or FeaturetypeIdentifier.Tool
                or FeaturetypeIdentifier.Dust or FeaturetypeIdentifier.Potion or FeaturetypeIdentifier.SpecialItem:
                Log.Error($"Reward {name} names no item of its type's sheet; nothing granted.");
                break;
        }
    }
}
