/*
 * Loads the picture behind each listed InventoryBag and InventorySlots constant, so a changed path
 * or a missing file fails here; a new constant needs its own row.
 */
using Engine;
using Garden.Scenes;

namespace Game.Tests.Bag;

public class BagArtTests
{
    [Theory]
    [InlineData(InventoryBag.TabSprite)]
    [InlineData(InventoryBag.TabActiveSprite)]
    [InlineData(InventoryBag.PanelSprite)]
    [InlineData(InventoryBag.CloseSprite)]
    [InlineData(InventoryBag.EmptySprite)]
    [InlineData(InventorySlots.SlotSprite)]
    [InlineData(InventorySlots.SelectedSprite)]
    public void EveryPictureTheBagNamesIsShipped(string path) => Assert.NotNull(Resources.LoadSprite(path));
}
