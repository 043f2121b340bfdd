/*
 * Checks that sprites are drawn in the right order and that changes made between frames show in
 * the next frame's draw list. Drawn runs a frame and reduces the list to sprite names, which the
 * theory compares before and after one change. The second test looks at the drawn item itself
 * after edits to a live and a destroyed sprite.
 */
using System.Numerics;
using Engine.Tests.Support;

namespace Engine.Tests;

public class DrawOrderTests
{
    private static string[] Drawn(HeadlessHost host)
    {
        host.Frame();
        var names = new List<string>();
        foreach (ref readonly var c in host.Draw.Items)
            if (c.Kind == DrawKind.Sprite && c.SourceName != null) names.Add(c.SourceName);
        return [.. names];
    }

    /// <summary>
    /// Sprites with a higher layer or order come later, those with greater z come earlier, and ties
    /// keep creation order. B takes z = 3 from its moved holder, or 4 from Far after reparenting,
    /// so both cases put it first.
    /// </summary>
    [Theory]
    [InlineData("order", "B A C")]
    [InlineData("layer", "B C A")]
    [InlineData("own z", "C A B")]
    [InlineData("holder z", "B A C")]
    [InlineData("reparented", "B A C")]
    [InlineData("destroyed", "B C")]
    [InlineData("added", "D A B C")]
    [InlineData("z back", "A B C")]
    public void TheDrawOrderFollowsAChangeOfLayerOrderOrDepthFromTheNextFrame(string change, string expected)
    {
        using var host = new HeadlessHost();
        var world = host.World;
        Make.Camera(world);
        var holder = world.CreateObject("Holder");
        var far = world.CreateObject("Far");
        far.Transform.LocalPosition = new Vector3(0, 0, 4);
        var a = Make.Square(world.CreateObject("A"));
        var b = Make.Square(world.CreateObject("B", holder));
        var c = Make.Square(world.CreateObject("C"));
        // Settles an order first, so that the change below has to alter an existing one.
        Assert.Equal(["A", "B", "C"], Drawn(host));

        switch (change)
        {
            case "order": b.SortingOrder = -1; break;
            case "layer": a.SortingLayer = 1; break;
            case "own z": c.Transform.LocalPosition = new Vector3(0, 0, 5); break;
            case "holder z": holder.Transform.LocalPosition = new Vector3(0, 0, 3); break;
            case "reparented": b.Object.Transform.SetParent(far.Transform); break;
            case "destroyed": a.Object.DestroyImmediate(); break;
            case "added": Make.Square(world.CreateObject("D")).SortingOrder = -1; break;
            case "z back":
                c.Transform.LocalPosition = new Vector3(0, 0, 5);
                // Draws a frame with C at the back, so returning to zero must undo a real reorder.
                Drawn(host);
                c.Transform.LocalPosition = Vector3.Zero;
                break;
        }

        Assert.Equal(expected.Split(' '), Drawn(host));
        // A further frame without changes must repeat the order.
        Assert.Equal(expected.Split(' '), Drawn(host));
    }

    [Fact]
    public void ChangesToASpriteAfterItWasAddedShowAndADestroyedOneChangesNothing()
    {
        using var host = new HeadlessHost();
        var world = host.World;
        Make.Camera(world);
        var gone = Make.Square(world.CreateObject("Gone"));
        var kept = Make.Square(world.CreateObject("Kept"));
        host.Frame();
        gone.Object.DestroyImmediate();
        host.RunFrames(2);

        // Written after destruction: these must neither throw nor bring the sprite back, leaving
        // one drawn item.
        gone.Color = Color.Black;
        gone.SortingOrder = 5;
        kept.Color = new Color(1, 0, 0);
        kept.FlipX = true;
        kept.Object.Name = "Renamed";
        host.Frame();

        var drawn = Assert.Single(host.Draw.Items.ToArray());
        Assert.Equal("Renamed", drawn.SourceName);
        Assert.Equal(new Color(1, 0, 0), drawn.Tint);
        // FlipX appears as a negative source width.
        Assert.True(drawn.Source.Width < 0);

        kept.Sprite = null;
        host.Frame();
        Assert.Equal(0, host.Draw.Count);
    }
}
