using System;
using Common.Notifications;
using Garden.Gameplay.Model;
using Tabulor;

namespace Garden.Gameplay.ViewModel;

public partial class GameTimer
{
    /// <summary>Seconds since the moment of leaving; 0 when none is stored.</summary>
    public int DateTimeToUnixTimestamp() =>
        GameData.Profile == null ? 0 : ClockMoment.SecondsSince(GameData.Profile.LastLogin, World.Clock);

    /// <summary>Catches the time away up at once; one second or less counts as one second.</summary>
    public void Focus()
    {
        if (GameData.Profile == null) return;
        var away = DateTimeToUnixTimestamp();
        if (away <= 1)
        {
            LoadGardenData(1);
            return;
        }
        foreach (var fairy in GameData.Fairies) fairy.CoolDown = Math.Max(fairy.CoolDown - away, 0);
        foreach (var gnome in GameData.Gnomes) gnome.CoolDown = Math.Max(gnome.CoolDown - away, 0);
        foreach (var page in GameData.Garden)
        {
            if (!page.Rental) continue;
            page.Duration -= away;
            if (page.Duration <= 0)
            {
                page.Expired = true;
                page.Duration = 0;
            }
        }
        LoadGardenData(away);
        UpdateAttachments(away);
    }

    /// <summary>Growth, water and health of <paramref name="away"/> seconds on every page that has not expired.</summary>
    public void LoadGardenData(int away)
    {
        var profile = GameData.Profile;
        if (profile == null) return;
        var rained = profile.Haarp.specialItem != SpecialitemsIdentifier.None
            ? Math.Clamp(profile.Haarp.RemainingSec, 0, away)
            : 0;
        // Each page's boost is taken before any page is advanced.
        var pages = GameData.Garden.ToArray();
        var boosts = Array.ConvertAll(pages, FlowerGrowth.Boost.Of);
        for (var p = 0; p < pages.Length; p++)
        {
            var page = pages[p];
            if (page.Expired) continue;
            var shown = page.Index == profile.CurrentGardenIndex && page.Type == profile.CurrentGarden;
            foreach (var flower in page.FlowerData.ToArray())
            {
                if (!IsValid(flower)) continue;
                FlowerGrowth.CatchUp(flower, away, rained, boosts[p], FlowerGrowth.Health.Of(flower));
                if (shown && flower.SlotIndex >= 0 && flower.SlotIndex < Flowers.Length && Flowers[flower.SlotIndex] is { IsAlive: true } plot)
                    plot.OnLoadFlower(flower);
            }
        }
    }

    /// <summary>The attachments' per-second rules applied to <paramref name="away"/> seconds at once.</summary>
    public void UpdateAttachments(int away) => Attachments.Run(this, away);
}
