/*
 * Checks small HUD components one at a time in a headless world, without the garden fixture: the
 * tool and special-item indicators, the tap-counted credits panel and the pulsing scale. Each test
 * builds the objects it needs, attaches the component and drives it by notifications, clicks or
 * direct steps. The indicators draw on the GameData lists, and a changed list is followed by a
 * notification that makes the component read it again.
 */
using System.Numerics;
using Common.Notifications;
using Engine;
using Engine.UI;
using Game.Tests.State;
using Garden.Gameplay.Model;
using Tabulor;

namespace Game.Tests.Hud;

/// <summary>The owned-tool and special-item indicators, the hidden credits and the pulse.</summary>
public class IndicatorTests : IDisposable
{
    private readonly StateFixture state = new();
    private readonly HeadlessHost host = new();

    /// <summary>
    /// Disposes in reverse order of creation, so the world goes before the state its components
    /// read.
    /// </summary>
    public void Dispose()
    {
        host.Dispose();
        state.Dispose();
    }

    private SceneObject Make(string name) => host.World.CreateObject(name);

    [Theory]
    [InlineData(ToolsIdentifier.TL001, "Sprinkler")]
    [InlineData(ToolsIdentifier.TL002, "SprinklerPlus")]
    [InlineData(ToolsIdentifier.TL004, "FlowerRake")]
    [InlineData(ToolsIdentifier.TL005, "Harvester")]
    [InlineData(ToolsIdentifier.TL006, "Seller")]
    public void EachToolIndicatorShowsExactlyWhileItsToolIsHeld(ToolsIdentifier tool, string indicator)
    {
        var checker = Make("Tools").AddComponent<ToolsChecker>();
        var all = new Dictionary<string, SceneObject>();
        foreach (var name in new[] { "Sprinkler", "SprinklerPlus", "FlowerRake", "Harvester", "Seller" }) all[name] = Make(name);
        (checker.Sprinkler, checker.SprinklerPlus, checker.FlowerRake, checker.Harvester, checker.Seller) =
            (all["Sprinkler"], all["SprinklerPlus"], all["FlowerRake"], all["Harvester"], all["Seller"]);
        host.Frame();
        // With no tool held, one frame after the wiring must be enough to leave all five off.
        Assert.All(all.Values, o => Assert.False(o.ActiveSelf));

        GameData.Tools.Add(new ToolData { Tool = tool, Quantity = 1 });
        checker.PostNotification(ToolsChecker.UpdateTools);
        // Compares the whole list of lit indicators, so a second one lit by mistake fails as well.
        Assert.Equal([indicator], all.Where(p => p.Value.ActiveSelf).Select(p => p.Key));

        GameData.Tools.Clear();
        checker.PostNotification(ToolsChecker.UpdateTools);
        Assert.All(all.Values, o => Assert.False(o.ActiveSelf));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheSpecialItemIndicatorsFollowWhetherTheItemIsHeld(bool held)
    {
        if (held) GameData.SpecialItems.Add(new SpecialItemData { specialItem = SpecialitemsIdentifier.SI003, Quantity = 1 });
        var button = UiFactory.Button(UiFactory.Canvas(host.World, "Canvas").Object, "Item", "");
        // As a scene sets them: the item is chosen before the indicator is first enabled.
        button.Object.SetActive(false);
        var checker = button.Object.AddComponent<SpecialItemChecker>();
        checker.specialitem = SpecialitemsIdentifier.SI003;
        var icon = UiFactory.Panel(button.Object, "Icon", new Vector2(40, 40));
        icon.Object.AddComponent<SpecialItemCheckerIcon>().specialitem = SpecialitemsIdentifier.SI003;
        button.Object.SetActive(true);

        Assert.Equal(held, button.Interactable);
        Assert.Equal(held ? Color.White : Color.FromBytes(200, 200, 200, 128), icon.Color, ColorsClose);

        GameData.SpecialItems.Clear();
        // Clearing the list alone tells the checker nothing; this notification makes it look again
        // and turn the button off.
        checker.PostNotification(SpecialItemChecker.Update);
        Assert.False(button.Interactable);
    }

    /// <summary>
    /// Allows 0.01 per channel, about two and a half steps of a 0 to 255 channel, to absorb
    /// conversion rounding. It has no hash function, so it works for Assert.Equal, but a hash set
    /// or dictionary using it would throw.
    /// </summary>
    private static readonly IEqualityComparer<Color> ColorsClose = EqualityComparer<Color>.Create(
        (a, b) => MathF.Abs(a.R - b.R) < 0.01f && MathF.Abs(a.G - b.G) < 0.01f && MathF.Abs(a.B - b.B) < 0.01f && MathF.Abs(a.A - b.A) < 0.01f);

    /// <summary>
    /// 49 taps are one short. 30 taps, 10 seconds and 20 more make 50 inside the window. In the
    /// last row 60 taps are made, but the 16-second pause outlasts the window, so the first 30 no
    /// longer count and the other 30 are too few.
    /// </summary>
    [Theory]
    [InlineData(49, 0, 0, false)]
    [InlineData(50, 0, 0, true)]
    [InlineData(30, 10, 20, true)]
    [InlineData(30, 16, 30, false)]
    public void FiftyTapsWithinFifteenSecondsOfTheFirstOpenTheCredits(int first, double pause, int then, bool opened)
    {
        var panel = Make("Credits");
        panel.SetActive(false);
        var button = UiFactory.Button(UiFactory.Canvas(host.World, "Canvas").Object, "Ribbon", "");
        button.Object.AddComponent<showcredits>().CreditsPanel = panel;
        host.Frame();

        // The clicks are invoked directly with no frame between them, so hosted time passes only
        // in the pause.
        for (var i = 0; i < first; i++) button.OnClick.Invoke();
        host.RunSeconds(pause);
        for (var i = 0; i < then; i++) button.OnClick.Invoke();

        Assert.Equal(opened, panel.ActiveSelf);
    }

    [Fact]
    public void ThePulseStepsByAFortiethAndTurnsAtTheTargetAndAtTheStart()
    {
        var o = Make("Pulse");
        o.Transform.LocalScale = new Vector2(10, 10);
        var pulse = o.AddComponent<Breathing>();
        // One fortieth as a fraction is 0.025, the amount the scale moves per step.
        Assert.Equal(0.025f, pulse._dx, 5);
        Assert.Equal(0.005f, pulse._deltaTime, 5);

        var seen = new List<float>();
        // From 10 to 12.5 takes 2.5 / 0.025 = 100 steps and the way back another 100, so 202 steps
        // cover a full cycle with two to spare.
        for (var i = 0; i < 202; i++)
        {
            pulse.Step();
            seen.Add(o.Transform.LocalScale.X);
        }

        Assert.Equal(12.5f, seen.Max(), 4);
        // Skips the rising half, so the minimum of 10 has to come from the way back.
        Assert.Equal(10f, seen.Skip(100).Min(), 4);
        Assert.Equal(10.025f, seen[0], 4);
        // Pairs each value with the next one, which would expose a jump at a turning point; the
        // extra 0.0001 leaves room for float rounding.
        Assert.True(seen.Zip(seen.Skip(1)).All(p => MathF.Abs(p.First - p.Second) < 0.0251f), "every step is at most a fortieth");
    }
}
