/*
 * Compares screen rectangles to check that no plot control overlaps the footer or another plot's
 * tap area, and that the harvest and sell buttons leave their own bloom clear. Control rectangles
 * are read after one frame with the controls active, while tap areas are computed from
 * GardenScene's values.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Garden.Scenes;

namespace Game.Tests.Garden;

/// <summary>Where the plots' controls lie on the reference screen, with every control shown at once.</summary>
public class GardenLayoutTests : IDisposable
{
    private readonly GardenFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void APlotsControlsCoverNoOtherPlotNoFooterAndTheHarvestAndSaleLeaveTheBloomFree()
    {
        var controls = f.Plots.Select(p => new[] { p.TimerUI, p.FlowerIcon2!.Object, p.harvest, p.sell })
            .Concat(f.Slots.Select(s => new[] { s.harvest })).ToArray();
        foreach (var o in controls.SelectMany(c => c)) o!.SetActive(true);
        f.Host.Frame();
        var footer = f.World.FindIncludingInactive("Garden Footer")!.GetComponent<RectTransform>()!.ScreenRect;

        for (var i = 0; i < controls.Length; i++)
        {
            // Gallery slots follow the garden plots in the array and share their positions: with
            // eight positions, index 9 is slot 1.
            var slot = i % GardenScene.PlotPositions.Length;
            foreach (var control in controls[i])
            {
                var rect = control!.GetComponent<RectTransform>()!.ScreenRect;
                Assert.False(rect.Overlaps(footer), $"{control.Name} of plot {slot} lies under the footer");
                for (var other = 0; other < GardenScene.PlotPositions.Length; other++)
                    if (other != slot) Assert.False(rect.Overlaps(TapArea(other)), $"{control.Name} of plot {slot} covers plot {other}");
            }
        }
        foreach (var plot in f.Plots)
        {
            // BloomArea is relative to the plot's centre, so it is moved there before the
            // comparison.
            var bloom = GardenScene.BloomArea;
            var centre = GardenFixture.ScreenOfPlot(plot.SoilIndex);
            bloom = bloom with { X = bloom.X + centre.X, Y = bloom.Y + centre.Y };
            foreach (var button in new[] { plot.harvest!, plot.sell! })
                Assert.False(button.GetComponent<RectTransform>()!.ScreenRect.Overlaps(bloom), $"{button.Name} of plot {plot.SoilIndex} covers its bloom");
        }
    }

    // The plot's tap area (its soil's collider) on the reference screen.
    private static Rect TapArea(int slot)
    {
        // The tap area is one world unit taller than PlotSize. At 100 pixels per unit, half the
        // size in pixels is size times 50.
        var size = GardenScene.PlotSize + new Vector2(0, 1.0f);
        var centre = GardenFixture.ScreenOfPlot(slot);
        return new Rect(centre.X - size.X * 50, centre.Y - size.Y * 50, size.X * 100, size.Y * 100);
    }
}
