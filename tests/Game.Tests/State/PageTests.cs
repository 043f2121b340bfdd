/*
 * Checks paging through gardens and galleries and the rules for adding, renting and renewing
 * pages. A page is identified by its type and its index within that type, while the current type
 * and index live in the profile, so tests steer GameData by changing Profile before they call it.
 * Each test starts with one spring page in both Garden and Gallery, which is why added pages are
 * found from position 1 on.
 */
using Garden.Gameplay.Model;
using Tabulor;

namespace Game.Tests.State;

public class PageTests : StateTest
{
    /// <summary>
    /// Spring owns indexes 0 and 1, so walking may reach 2, one past the last page, and no further.
    /// There the page lookup returns null and the flower lookup an empty list. The gallery has one
    /// page, so its limit is 1.
    /// </summary>
    [Fact]
    public void WalkingStopsAtTheEmptySlotAndAtTheFirstPage()
    {
        GameData.AddGarden(); // a second owned spring page
        GameData.Garden.Add(new GardenData { Index = 0, Type = GardensIdentifier.Summer }); // other types do not count

        GameData.PreviousGarden();
        Assert.Equal(0, GameData.GetGardenIndex());
        GameData.NextGarden();
        GameData.NextGarden();
        Assert.Equal(2, GameData.GetGardenIndex()); // the empty slot where a page is bought
        Assert.Null(GameData.GardenData());
        Assert.Empty(GameData.GardenDataByType());
        GameData.NextGarden();
        Assert.Equal(2, GameData.GetGardenIndex());

        GameData.NextGallery();
        GameData.NextGallery();
        Assert.Equal(1, GameData.GetGalleryIndex());
        GameData.PreviousGallery();
        GameData.PreviousGallery();
        Assert.Equal(0, GameData.GetGalleryIndex());
    }

    [Fact]
    public void CurrentPageIsFoundByTypeAndIndexAndItsFlowersAreCopiedIntoANewList()
    {
        var flower = new FlowerData();
        GameData.Garden[0].FlowerData.Add(flower);

        var flowers = GameData.GardenDataByType();
        // Clearing the returned list must leave the page's own flowers alone, which the second
        // lookup below confirms.
        flowers.Clear();

        Assert.Same(GameData.Garden[0], GameData.GardenData());
        Assert.Same(flower, Assert.Single(GameData.GardenDataByType()));
        Assert.Same(GameData.Gallery[0], GameData.GalleryData());
    }

    /// <summary>
    /// The new index follows the pages already there: the first call runs at index 0 and still
    /// creates page 1. Spring pages 0 and 1 are owned, and from index 2 on a page is a rental
    /// carrying the sheet's duration.
    /// </summary>
    [Fact]
    public void PagesBeyondTheOwnedOnesAreRented()
    {
        GameData.AddGarden();
        Profile.CurrentGardenIndex = 2;
        GameData.AddGarden();
        Profile.CurrentGardenIndex = 3;
        GameData.AddGarden();

        Assert.Equal([(0, false, 0), (1, false, 0), (2, true, TestSheets.SpringRental), (3, true, TestSheets.SpringRental)],
            GameData.Garden.Select(p => (p.Index, p.Rental, p.Duration)));
        Assert.All(GameData.Garden, p => Assert.NotNull(p.FertilizerData));
        Assert.True(GameData.IsGardenRental());
        // Pages 2 and 3 are both rented, so getting page 3 shows that the current index picks the
        // rental.
        Assert.Same(GameData.Garden[3], GameData.GardenRental());
    }

    [Fact]
    public void FirstPageOfAGardenWithoutOwnedPagesIsRented()
    {
        Profile.CurrentGarden = GardensIdentifier.Summer;
        Assert.False(GameData.IsGardenRental());

        GameData.AddGarden();

        // Position 0 still holds the initial spring page, while the index starts again at 0 for
        // Summer.
        var page = GameData.Garden[1];
        Assert.Equal((0, GardensIdentifier.Summer, true, 3600), (page.Index, page.Type, page.Rental, page.Duration));
    }

    /// <summary>
    /// An expired page is missing from GardenRentals, yet it keeps its place in Garden. Buying
    /// while it is current clears Expired and refills Duration from 0, so it counts as a live
    /// rental again.
    /// </summary>
    [Fact]
    public void BuyingOnAnExpiredRentedPageRenewsItWithoutAddingOne()
    {
        GameData.Garden.Add(new GardenData { Index = 1, Type = GardensIdentifier.Spring, Rental = true, Expired = true });
        Profile.CurrentGardenIndex = 1;
        Assert.Empty(GameData.GardenRentals());

        GameData.AddGarden();

        Assert.Equal(2, GameData.Garden.Count);
        Assert.Equal((false, TestSheets.SpringRental), (GameData.Garden[1].Expired, GameData.Garden[1].Duration));
        Assert.Same(GameData.Garden[1], Assert.Single(GameData.GardenRentals()));
    }

    [Fact]
    public void RentalsListEveryLiveRentedPageOfEveryGarden()
    {
        GameData.Garden.Add(new GardenData { Index = 0, Type = GardensIdentifier.Summer, Rental = true, Duration = 5 });
        GameData.Garden.Add(new GardenData { Index = 1, Type = GardensIdentifier.Summer, Rental = true, Expired = true });

        Assert.Same(GameData.Garden[1], Assert.Single(GameData.GardenRentals()));
        Assert.False(GameData.IsGardenRental()); // none of the current spring garden
        Assert.Null(GameData.GardenRental());
    }

    [Fact]
    public void NewGalleryPageIsOwnedAndFollowsTheCurrentGalleryType()
    {
        Profile.CurrentGallery = GardensIdentifier.Summer;
        GameData.AddGallery();
        GameData.AddGallery();

        Assert.Equal([(0, GardensIdentifier.Summer), (1, GardensIdentifier.Summer)],
            GameData.Gallery.Skip(1).Select(p => (p.Index, p.Type)));
        Assert.All(GameData.Gallery, p => Assert.False(p.Rental));
        Assert.Equal(2, GameData.GetCurrentGalleryCount());
    }
}
