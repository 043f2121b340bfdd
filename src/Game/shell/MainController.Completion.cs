/*
 * Brings the loaded state up to date with the sheets during start-up, after InitializeSuccess has
 * requested the load. UpdateData applies volumes and texts, then passes the clock's time to
 * CompleteLoadedState, which walks one sheet enum after another through Each. Entries are matched
 * by key against the lists in GameData and its profile, so those already saved are not added
 * twice. A row that fails a check throws, and Each turns the exception into a warning and moves on
 * to the next key.
 */
using System;
using System.Collections.Generic;
using Common.Notifications;
using Engine;
using Garden.Gameplay.Model;
using Tabulor;

public partial class MainController
{
    /// <summary>Volumes, texts and the entries a save of an older data set lacks; runs with the hub already filled.</summary>
    public void UpdateData()
    {
        var audio = AudioManager.instance;
        audio?.SetVolumeBGM();
        audio?.SetVolumeSFX();
        // The texts are refilled before the post, because a LangText answering it looks its key up
        // in them; without a profile they stay empty and Res gives the key back.
        Dictionary.i?.ReadProperties();
        this.PostNotification(Dictionary.LangTextUpdate);
        if (StartText != null) StartText.Value = Dictionary.i?.Res("TapScreen") ?? "TapScreen";
        if (GameData.Profile == null) return;
        CompleteLoadedState(World.Clock.Now);
        GC.Collect();
    }

    /// <summary>
    /// Adds what the sheets have and the hub lacks: recipes, events, contest objectives whose date has come, features,
    /// gnomes, fairies, main special offers and main achievements. A row that cannot be read is skipped with a warning.
    /// </summary>
    public static void CompleteLoadedState(DateTime now)
    {
        var profile = GameData.Profile!;
        foreach (var fairy in GameData.Fairies) fairy.Checked = false;
        foreach (var gnome in GameData.Gnomes) gnome.Checked = false;
        Each<FlowerIdentifier>(GameData.AddFlowerID);
        Each<EventsIdentifier>(key =>
        {
            if (!profile.Events.Exists(e => e.Event == key)) profile.Events.Add(new EventData { Event = key });
        });
        Each<ContestobjectivesIdentifier>(key => AddContestObjective(key, now));
        Each<FeatureIdentifier>(key =>
        {
            if (!GameData.Features.Exists(f => f.Feature == key)) GameData.Features.Add(new FeatureData { Feature = key, IsUnlocked = false });
        });
        Each<GnomesIdentifier>(key =>
        {
            if (!GameData.Gnomes.Exists(g => g.Gnome == key)) GameData.Gnomes.Add(new GnomeData { Gnome = key, CoolDown = 0 });
        });
        Each<FairyIdentifier>(key =>
        {
            if (!GameData.Fairies.Exists(f => f.Fairy == key)) GameData.Fairies.Add(new FairyData { Fairy = key, CoolDown = 0 });
        });
        Each<Iap_OFFERSIdentifier>(key => AddSpecialOffer(profile, key));
        Each<AchievementsIdentifier>(key => AddAchievement(profile, key));
    }

    // Contest dates are built from the row's numbers, never parsed from text, so the culture cannot change them.
    private static void AddContestObjective(ContestobjectivesIdentifier key, DateTime now)
    {
        var row = Row(key, key.GetRecord());
        DateTime date;
        try { date = new DateTime(row.Year, row.Month, row.Day, 0, 0, 0, DateTimeKind.Local); }
        catch (ArgumentOutOfRangeException)
        {
            throw new FormatException($"the date {row.Year}-{row.Month}-{row.Day} does not exist");
        }
        // An objective opens at midnight of its date: for the 10th, 23:59 on the 9th returns here
        // and 00:00 on the 10th passes. DateTime comparison ignores Kind, so now must be local
        // time as well.
        if (now < date) return;
        Log.Info($"{date.Year}-{date.Month}-{date.Day}");
        var entry = GameData.ContestObjectiveData.Find(c => c.Enum == key);
        // A known objective takes only the sheet's Enable; its IsComplete is kept.
        if (entry != null) entry.Enable = row.Enable;
        else GameData.ContestObjectiveData.Add(new ContestObjectiveData { Enum = key, IsComplete = false, Enable = row.Enable });
    }

    private static void AddSpecialOffer(ProfileData profile, Iap_OFFERSIdentifier key)
    {
        // Tested before the row is read, so a saved offer keeps its Duration even when the sheet's
        // value differs.
        if (profile.SpecialOffers.Exists(o => o.Offer == key)) return;
        var row = Row(key, key.GetRecord());
        if (row.Type != AchievementTypes.Main || !row.Enable) return;
        profile.SpecialOffers.Add(new SpecialOfferData { Enable = true, Offer = key, Duration = row.Duration });
    }

    private static void AddAchievement(ProfileData profile, AchievementsIdentifier key)
    {
        if (profile.AchievementData.Exists(a => a.Enum == key)) return;
        var row = Row(key, key.GetRecord());
        if (row.Type != AchievementTypes.Main) return;
        var objective = row.Objective ?? throw new FormatException("it names no objective");
        if (row.Description.Count == 0) throw new FormatException("it has no description");
        var rewards = new List<Reward>();
        for (var j = 0; j < row.Rewards.Count; j++)
        {
            var reward = row.Rewards[j] ?? throw new FormatException($"reward {j + 1} names no row");
            // Quantities pair with rewards by position. With two rewards and one quantity, j = 1
            // meets Count 1 and throws "reward 2 has no quantity", which drops the whole
            // achievement; surplus quantities are ignored.
            if (j >= row.Rewardquantity.Count) throw new FormatException($"reward {j + 1} has no quantity");
            rewards.Add(new Reward { reward = reward.Identifier, Quantity = row.Rewardquantity[j] });
        }
        // Reached only after the checks above, so a throw leaves no half-built achievement in the
        // profile.
        profile.AchievementData.Add(new AchievementData
        {
            Enum = key,
            Title = row.Title,
            Description = row.Description[0],
            Action = row.Action,
            Objective = objective.Identifier,
            Color = row.Color?.Identifier ?? ColorIdentifier.None,
            Imbue = row.Imbue?.Identifier ?? ImbuesIdentifier.None,
            OriginalQuantity = row.Quantity,
            QuantitativeValue = 0,
            Rewards = rewards,
        });
    }

    /// <summary>
    /// Turns a missing row into an exception, to whose message Each adds the enum and key.
    /// </summary>
    private static T Row<TKey, T>(TKey key, T? row) where T : class =>
        row ?? throw new FormatException("the sheet has no row for it");

    // One bad authored row must never stop the start-up: it is skipped with a warning and the walk goes on.
    private static void Each<TKey>(Action<TKey> add) where TKey : struct, Enum
    {
        foreach (var key in SheetWalk.Keys<TKey>())
        {
            // The try sits inside the loop so that a failure costs only its own key. Nothing is
            // rolled back, so an add action must finish its checks before it changes a list.
            try { add(key); }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                Log.Warning($"Start-up: the {typeof(TKey).Name} row {key} is skipped: {e.Message}");
            }
        }
    }
}
