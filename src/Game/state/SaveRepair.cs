/*
 * Fills the gaps of a loaded PlayerData in place. Complete is the entry point: it creates missing
 * top-level records and passes the lists through Clean, while Pages, Quests and Profile also
 * repair what their entries hold. Only nulls, empty page lists and water arrays of the wrong
 * length are changed; numbers and identifiers stay as read.
 */
using System;
using System.Collections.Generic;
using Garden.Gameplay.Model;

namespace Garden.Main.Controller;

/// <summary>
/// Completes a snapshot read from a file: absent lists and records are created, empty entries dropped, and every
/// page gets exactly one water level per plot, so that an old or hand-edited save cannot break the game later.
/// </summary>
internal static class SaveRepair
{
    /// <summary>
    /// Social is not filled in, so it can still be null afterwards.
    /// </summary>
    public static void Complete(PlayerData data)
    {
        data.Profile ??= new ProfileData();
        data.Misc ??= new MiscData();
        data.Fertilizers = Clean(data.Fertilizers);
        data.Garden = Pages(data.Garden);
        data.Gallery = Pages(data.Gallery);
        data.Seeds = Clean(data.Seeds);
        data.Tools = Clean(data.Tools);
        data.SpecialItems = Clean(data.SpecialItems);
        data.Harvests = Clean(data.Harvests);
        data.Features = Clean(data.Features);
        data.Quests = Quests(data.Quests);
        data.Fairies = Clean(data.Fairies);
        data.Gnomes = Clean(data.Gnomes);
        data.ContestObjectiveData = Clean(data.ContestObjectiveData);
        data.FlowerID = Clean(data.FlowerID);
        // Relies on the Clean just before it: a null entry left in the list would throw here.
        foreach (var entry in data.FlowerID) entry.Recipe = Clean(entry.Recipe);
        Profile(data.Profile);
    }

    private static void Profile(ProfileData p)
    {
        p.GSID ??= "";
        p.GameID ??= "";
        p.DisplayName ??= "";
        p.UserName ??= "";
        p.EmailAddress ??= "";
        p.ReferralID ??= "";
        p.ServerFolder ??= "";
        p.DustData = Clean(p.DustData);
        p.PotionData = Clean(p.PotionData);
        p.AchievementData = Clean(p.AchievementData);
        foreach (var a in p.AchievementData) a.Rewards = Clean(a.Rewards);
        p.FlowerMemory = Clean(p.FlowerMemory);
        foreach (var m in p.FlowerMemory)
        {
            m.Colors = Clean(m.Colors);
            m.Dusts = Clean(m.Dusts);
        }
        p.FairyMemory = Clean(p.FairyMemory);
        p.GnomeMemory = Clean(p.GnomeMemory);
        p.ColorMemory = Clean(p.ColorMemory);
        p.DustMemory = Clean(p.DustMemory);
        p.Haarp ??= new SpecialItemData();
        p.WellItem ??= new SpecialItemData();
        p.WellHose ??= new SpecialItemData();
        p.CatStatue ??= new SpecialItemData();
        p.FairyStatue ??= new SpecialItemData();
        p.GnomeStatue ??= new SpecialItemData();
        p.SpecialOffers = Clean(p.SpecialOffers);
        p.Sprinkler ??= new SprinklerData();
        p.Well ??= new WellData();
        p.PushNotifID = Clean(p.PushNotifID);
        p.Events = Clean(p.Events);
        p.EventQuests = Quests(p.EventQuests);
    }

    private static List<GardenData> Pages(List<GardenData>? pages)
    {
        pages = Clean(pages);
        // Tested after Clean, so a list of nothing but null entries also gets a first page, which
        // then passes through the loop below.
        if (pages.Count == 0) pages.Add(GameData.FirstPage());
        foreach (var page in pages)
        {
            page.FlowerData = Clean(page.FlowerData);
            page.FertilizerData ??= new FertilizerData();
            // The pattern fails for a null array as well as for a wrong length, so both get a new
            // one.
            if (page.WaterLevel is { Length: GardenData.PlotCount }) continue;
            var levels = new int[GardenData.PlotCount];
            // Levels keep their plot position: 5 saved levels fill plots 0 to 4 and leave 5 to 7
            // at 0, while of 10 the last two are dropped. A null array skips the copy, leaving 0
            // everywhere.
            page.WaterLevel?.AsSpan(0, Math.Min(page.WaterLevel.Length, levels.Length)).CopyTo(levels);
            page.WaterLevel = levels;
        }
        return pages;
    }

    private static List<QuestData> Quests(List<QuestData>? quests)
    {
        quests = Clean(quests);
        foreach (var q in quests)
        {
            q.Objectives = Clean(q.Objectives);
            q.QuestsID = Clean(q.QuestsID);
            q.Rewards = Clean(q.Rewards);
            q.Unlock_feature ??= new();
        }
        return quests;
    }

    /// <summary>
    /// Edits the given list itself and returns it, keeping the order of the remaining entries; a
    /// new list is made only for null.
    /// </summary>
    private static List<T> Clean<T>(List<T>? list)
    {
        list ??= new List<T>();
        list.RemoveAll(static x => x is null);
        return list;
    }
}
