/*
 * Sets up a sample garden and drives it through a fixed tour of screenshots. Prepare fills
 * GameData first and then loads the garden scene, so the scene starts with its flowers in place.
 * Shots relies on that scene: it advances the host frame by frame, sends taps and page turns, and
 * captures the screen at each stop. Its result is 0 when the captured files exist and 1 otherwise.
 */
using Common.Notifications;
using Engine;
using Engine.Desktop;
using Garden.Gameplay.Model;
using Garden.Scenes;
using Tabulor;

namespace GardenSandbox;

/// <summary>A new player with a page of flowers in every stage, and the garden scene loaded over an empty base scene.</summary>
internal static class SandboxGarden
{
    /// <summary>
    /// Makes the frame counts in Shots read as time: 60 frames are one second, 30 are half a
    /// second.
    /// </summary>
    private const float FrameSeconds = 1f / 60;

    public static void Prepare(World world)
    {
        GameData.Load(new PlayerData
        {
            Profile = new ProfileData { Coins = 4200, Gems = 35 },
            Garden = [new GardenData { Type = GardensIdentifier.Spring }, new GardenData { Type = GardensIdentifier.Spring, Index = 1 }],
            Gallery = [new GardenData { Type = GardensIdentifier.Spring }],
            Misc = new MiscData(),
            Fertilizers = [], Seeds = [], Tools = [], SpecialItems = [], Harvests = [], Features = [], Quests = [],
            Fairies = [], Gnomes = [], ContestObjectiveData = [], FlowerID = [],
        });
        // The flowers go on the first page and the second stays empty. Shots selects slots 2, 3, 4
        // and 6 by number, so moving a flower or changing its phase changes what those pictures
        // show.
        var page = GameData.Garden[0];
        Add(page, FlowerIdentifier.FL001, ColorIdentifier.White, 0, 0, 3, 90);
        Add(page, FlowerIdentifier.FL002, ColorIdentifier.Red, 1, 2, 3, 140);
        Add(page, FlowerIdentifier.FL003, ColorIdentifier.Blue, 2, 4, 3, 40);
        Add(page, FlowerIdentifier.FL001, ColorIdentifier.Purple, 3, 5, 3, 60, ImbuesIdentifier.Pure);
        Add(page, FlowerIdentifier.FL002, ColorIdentifier.Yellow, 4, 5, 3, 100);
        Add(page, FlowerIdentifier.FL004, ColorIdentifier.Orange, 5, 5, 1, 0);
        Add(page, FlowerIdentifier.FL001, ColorIdentifier.Fuchsia, 6, 3, 3, 0);
        page.FertilizerData = new FertilizerData { Fertilizer = FertilizerIdentifier.FE001, RemainingSec = 600 };
        GameData.AddSeed(FlowerIdentifier.FL001, ColorIdentifier.White, ImbuesIdentifier.None, 5, false);
        // Load is given just the name, so the scene has to be registered under it first.
        GardenScene.Register(world);
        world.Scenes.Load(GardenScene.Name);
    }

    private static void Add(GardenData page, FlowerIdentifier kind, ColorIdentifier color, int slot, int phase, int health, int water,
        ImbuesIdentifier imbue = ImbuesIdentifier.None)
    {
        var flower = new FlowerData(kind, color, imbue, slot) { GrowthPhase = phase, Health = health, WaterPoints = water };
        page.FlowerData.Add(flower);
    }

    public static int Shots(DesktopHost host, string folder)
    {
        // An absolute path keeps the capture, the later existence check and the error text on the
        // same file.
        folder = Path.GetFullPath(folder);
        Directory.CreateDirectory(folder);
        host.FixedFrameSeconds = FrameSeconds;
        var world = host.World;
        Frames(host, 60);
        // Stand in for the garden clock's once-a-second redraw of every plot.
        for (var slot = 0; slot < GardenData.PlotCount; slot++) world.PostNotification(Flower.Update, slot.ToString());
        Frames(host, 30);
        var written = new List<string> { Capture(host, folder, "garden.png") };
        // The controller and navigator are used without a null check, so the frames above must
        // have brought the scene up by now.
        var plots = GardenController.instance!.GardenNavigator!.Flowers;
        // A tap on a growing flower opens its timer; a bloom its harvest and sale.
        plots[2].SelectFlower();
        plots[3].SelectFlower();
        Frames(host, 10);
        written.Add(Capture(host, folder, "garden-selected.png"));
        // The bottom row's controls, whose room is between the fence and the footer.
        world.PostNotification(Flower.CloseUI);
        plots[4].SelectFlower();
        plots[6].SelectFlower();
        Frames(host, 10);
        written.Add(Capture(host, folder, "garden-selected-bottom.png"));
        world.PostNotification(Flower.CloseUI);
        // The player owns two pages, so the first step reaches the empty second page and the next
        // one goes past it to the purchase view.
        GardenController.instance.GardenNavigator.NextPlot();
        Frames(host, 30);
        GardenController.instance.GardenNavigator.NextPlot();
        Frames(host, 60);
        written.Add(Capture(host, folder, "garden-purchase.png"));
        GardenController.instance.GardenToggle!.IsOn = true;
        Frames(host, 60);
        written.Add(Capture(host, folder, "gallery.png"));
        host.Close();
        Frames(host, 1);
        // Capture returns its path even when nothing was written, so a failed screenshot is first
        // noticed here.
        var missing = written.Where(p => !File.Exists(p)).ToList();
        foreach (var p in missing) Console.Error.WriteLine($"No screenshot at {p}");
        return missing.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// Runs two frames after the request so that the picture is finished before the caller changes
    /// the screen. Without a ScreenCapture handler no file appears, and Shots reports the path.
    /// </summary>
    private static string Capture(DesktopHost host, string folder, string name)
    {
        var path = Path.Combine(folder, name);
        host.World.ScreenCapture?.Invoke(path);
        Frames(host, 2);
        return path;
    }

    /// <summary>
    /// Ignores the result of Frame, so the full count runs, including the single frame after Close.
    /// </summary>
    private static void Frames(DesktopHost host, int count)
    {
        for (var i = 0; i < count; i++) host.Frame();
    }
}
