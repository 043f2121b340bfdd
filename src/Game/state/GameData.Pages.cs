using System;
using System.Collections.Generic;
using System.Linq;
using Tabulor;

namespace Garden.Gameplay.Model;

public static partial class GameData
{
    /// <summary>The current garden page, or null on the empty slot where a page is bought.</summary>
    public static GardenData? GardenData() =>
        Garden.Find(p => p.Type == Profile!.CurrentGarden && p.Index == Profile.CurrentGardenIndex);

    /// <summary>The current gallery page, or null on the empty slot.</summary>
    public static GardenData? GalleryData() =>
        Gallery.Find(p => p.Type == Profile!.CurrentGallery && p.Index == Profile.CurrentGalleryIndex);

    /// <summary>A new list of the current garden page's flowers; empty without a page.</summary>
    public static List<FlowerData> GardenDataByType() => FlowersOf(GardenData());

    /// <summary>A new list of the current gallery page's flowers; empty without a page.</summary>
    public static List<FlowerData> GalleryDataByType() => FlowersOf(GalleryData());

    public static int GetCurrentGardenCount() => Garden.Count(p => p.Type == Profile!.CurrentGarden);

    public static int GetCurrentGalleryCount() => Gallery.Count(p => p.Type == Profile!.CurrentGallery);

    public static int GetGardenIndex() => Profile!.CurrentGardenIndex;

    public static int GetGalleryIndex() => Profile!.CurrentGalleryIndex;

    /// <summary>The next page; the page count itself is the empty slot, never passed.</summary>
    public static void NextGarden() =>
        Profile!.CurrentGardenIndex = NextIndex(Profile.CurrentGardenIndex, GetCurrentGardenCount());

    public static void PreviousGarden() => Profile!.CurrentGardenIndex = Math.Max(Profile.CurrentGardenIndex - 1, 0);

    /// <summary>The next gallery page; the page count itself is the empty slot, never passed.</summary>
    public static void NextGallery() =>
        Profile!.CurrentGalleryIndex = NextIndex(Profile.CurrentGalleryIndex, GetCurrentGalleryCount());

    public static void PreviousGallery() => Profile!.CurrentGalleryIndex = Math.Max(Profile.CurrentGalleryIndex - 1, 0);

    /// <summary>
    /// Buys a page of the current garden type, or renews the current page when it is a rented one. Beyond the
    /// type's owned pages, and once a rented page exists, new pages are rented.
    /// </summary>
    public static void AddGarden()
    {
        var type = Profile!.CurrentGarden;
        var row = type.GetRecord()!;
        var count = GetCurrentGardenCount();
        if (IsGardenRental())
        {
            var current = GardenData();
            if (current != null)
            {
                current.Expired = false;
                current.Duration = row.RentalDuration;
            }
            else Garden.Add(RentedPage(count, type, row.RentalDuration));
            return;
        }
        Garden.Add(row.MaxPage < count + 1
            ? RentedPage(count, type, row.RentalDuration)
            : new GardenData { Index = count, Type = type });
    }

    /// <summary>Appends an owned page of the current gallery type.</summary>
    public static void AddGallery() =>
        Gallery.Add(new GardenData { Index = GetCurrentGalleryCount(), Type = Profile!.CurrentGallery });

    /// <summary>Whether the current garden type has a rented page.</summary>
    public static bool IsGardenRental() => Garden.Exists(p => p.Type == Profile!.CurrentGarden && p.Rental);

    /// <summary>The current garden page when it is rented; null otherwise.</summary>
    public static GardenData? GardenRental() =>
        Garden.Find(p => p.Type == Profile!.CurrentGarden && p.Rental && p.Index == Profile.CurrentGardenIndex);

    /// <summary>A new list of every rented page, of every garden type, that has not expired.</summary>
    public static List<GardenData> GardenRentals() => Garden.FindAll(p => p.Rental && !p.Expired);

    private static List<FlowerData> FlowersOf(GardenData? page) => page == null ? new() : new(page.FlowerData);

    private static int NextIndex(int index, int count)
    {
        index++;
        if (index > count) index--;
        return index;
    }

    private static GardenData RentedPage(int index, GardensIdentifier type, int duration) =>
        new() { Index = index, Type = type, Rental = true, Duration = duration };
}
