/*
 * Checks the state right after loading: eight empty plots, garden view rather than gallery,
 * start-up finished, and a camera half-height of 5.4 units, compared to three decimals.
 */
using Garden.Gameplay.Model;
using Tabulor;

namespace Game.Tests.Garden;

public class GardenSceneTests : IDisposable
{
    private readonly GardenFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void TheSceneOpensOnTheGardenWithEightPlotsAndRecordsItsName()
    {
        Assert.Equal("Garden", GameData.Scene);
        Assert.Equal(8, f.Plots.Length);
        Assert.All(f.Plots, p => Assert.True(p.IsEmpty()));
        Assert.False(f.Profile.IsGallery);
        Assert.False(f.Controller.OnStartPending);
        Assert.Equal(5.4f, f.Controller.GardenCamera!.OrthographicSize, 3);
    }
}
