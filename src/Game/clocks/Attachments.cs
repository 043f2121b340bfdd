using Common.Notifications;
using Garden.Gameplay.Model;
using Tabulor;

namespace Garden.Gameplay.ViewModel;

/// <summary>
/// The timed attachments' rules for s seconds, shared by the item controller's tick (s = 1) and the garden clock's
/// catch-up: page fertilizers, the rain item, the cat statue, and the fairy and gnome statues with their lures.
/// </summary>
public static class Attachments
{
    /// <summary>Counts every attachment down by s seconds, posting as the items run out or lure.</summary>
    public static void Run(object sender, int seconds)
    {
        Fertilizers(sender, seconds);
        Items(sender, seconds);
    }

    /// <summary>Every garden page's fertilizer, s seconds on; each that runs out is taken off its page.</summary>
    public static void Fertilizers(object sender, int seconds)
    {
        foreach (var page in GameData.Garden.ToArray())
        {
            var fertilizer = page.FertilizerData;
            if (fertilizer == null || fertilizer.Fertilizer == FertilizerIdentifier.None) continue;
            fertilizer.RemainingSec -= seconds;
            if (fertilizer.RemainingSec > 0) continue;
            fertilizer.Fertilizer = FertilizerIdentifier.None;
            sender.PostNotification(Flower.UpdateFertilizer);
        }
    }

    /// <summary>The rain item, the cat statue and the lure statues, s seconds on.</summary>
    public static void Items(object sender, int seconds)
    {
        var profile = GameData.Profile;
        if (profile == null) return;
        CountDown(profile.Haarp, seconds);
        CountDown(profile.CatStatue, seconds);
        Statue(sender, profile.FairyStatue, seconds, CreatureController.FairyLureSpawning);
        Statue(sender, profile.GnomeStatue, seconds, CreatureController.GnomeLureSpawning);
    }

    private static void CountDown(SpecialItemData slot, int seconds)
    {
        if (slot.specialItem == SpecialitemsIdentifier.None) return;
        slot.RemainingSec -= seconds;
        if (slot.RemainingSec <= 0) slot.specialItem = SpecialitemsIdentifier.None;
    }

    // A statue whose lure and time both run out in the same step still lures once.
    private static void Statue(object sender, SpecialItemData slot, int seconds, string lure)
    {
        if (slot.specialItem == SpecialitemsIdentifier.None) return;
        slot.RemainingSec -= seconds;
        slot.Cooldown -= seconds;
        if (slot.Cooldown <= 0)
        {
            sender.PostNotification(lure);
            slot.Cooldown = slot.specialItem.GetRecord()?.Cooldown ?? 0;
        }
        if (slot.RemainingSec <= 0) slot.specialItem = SpecialitemsIdentifier.None;
    }
}
