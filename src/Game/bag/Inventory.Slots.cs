/*
 * Fills the bag with slots when it is enabled. MakeSlots goes through the stack lists in a fixed
 * order and calls Make for each stack to be shown, which instantiates a template under a page's
 * content object and binds the stack to it. Tools and special items go through
 * WalkDroppingKeyless, because their lists can shrink during the walk. Slots made here collect in
 * instance, which OnDisable destroys and empties.
 */
using System;
using System.Collections.Generic;
using Engine;
using Garden.Gameplay.Model;
using Tabulor;

namespace Garden.Gameplay.ViewModel;

public partial class Inventory
{
    // Seeds first; then fertilizers, tools and special items; then harvested flowers, fairy dust and potions.
    private void MakeSlots()
    {
        // Seeds, like harvested flowers below, are not filtered by quantity, so a stack of 0 still
        // gets a slot.
        foreach (var seed in GameData.Seeds) Make<SeedSlot>(SeedSlot_, SeedContent, s => s.Seed = seed);
        foreach (var fertilizer in GameData.Fertilizers ?? new List<FertilizerData>())
            if (fertilizer.Quantity > 0 && fertilizer.Fertilizer != FertilizerIdentifier.None)
                Make<FertilizerItmSlot>(FertilizerSlot_, ToolContent, s => s.Fertilizer = fertilizer);
        WalkDroppingKeyless(GameData.Tools, t => t.Quantity, t => t.Tool == ToolsIdentifier.None,
            () => GameData.RemoveTool(ToolsIdentifier.None, 1),
            tool => Make<ToolItemSlot>(ToolItemSlot_, ToolContent, s => s.Tool = tool));
        // SI001 is placed on the seed page; other special items share the tool page.
        WalkDroppingKeyless(GameData.SpecialItems, i => i.Quantity, i => i.specialItem == SpecialitemsIdentifier.None,
            () => GameData.RemoveSpecialItems(SpecialitemsIdentifier.None, 1),
            item => Make<SpecialItemSlot>(SpItemSlot_,
                item.specialItem == SpecialitemsIdentifier.SI001 ? SeedContent : ToolContent, s => s.SpecialItem = item));
        foreach (var flower in GameData.Harvests) Make<HarvestSlot>(HarvestItemSlot_, FlowerContent, s => s.Flower = flower);
        foreach (var dust in GameData.Profile?.DustData ?? new List<FairyDustData>())
            if (dust.Quantity > 0) Make<DustSlot>(DustSlot_, ItemContent, s => s.Dust = dust);
        foreach (var potion in GameData.Profile?.PotionData ?? new List<PotionData>())
            if (potion.Quantity > 0) Make<PotionSlot>(PotionSlot_, ItemContent, s => s.Potion = potion);
    }

    /// <summary>
    /// One walk over a stack list: stacks above 0 get a slot, except a keyless one, which loses one unit instead;
    /// when that drops it, the walk goes on with the stack that moved into its place.
    /// </summary>
    private static void WalkDroppingKeyless<T>(List<T> stacks, Func<T, int> quantity, Func<T, bool> keyless, Action dropOne, Action<T> make)
    {
        // Walked by index, since a foreach over a List throws once dropOne removes an element.
        for (var i = 0; i < stacks.Count;)
        {
            var stack = stacks[i];
            if (quantity(stack) <= 0) { i++; continue; }
            if (!keyless(stack))
            {
                make(stack);
                i++;
                continue;
            }
            dropOne();
            // With a keyless stack of 2 before stack A, one unit goes, the same record stays at
            // index 0 and i moves on to A. With a stack of 1 that gets removed, A slides to index
            // 0 and i must stay, or A would be skipped.
            if (i < stacks.Count && ReferenceEquals(stacks[i], stack)) i++;
        }
    }

    private void Make<T>(string template, SceneObject? parent, Action<T> bind) where T : ItemSlot
    {
        if (parent == null) return;
        var o = World.Templates.Instantiate(template, parent);
        if (o?.GetComponent<T>() is not { } slot)
        {
            if (o != null) o.Destroy();
            Log.Warning($"The bag has no slot template {template}.");
            return;
        }
        // Recorded before binding, so the bag already owns the object when the setter runs.
        instance.Add(o);
        o.SetActive(true);
        bind(slot);
    }
}
