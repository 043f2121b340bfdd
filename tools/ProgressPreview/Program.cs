using System.Numerics;
using Common.Notifications;
using Engine;
using Engine.Desktop;
using Engine.UI;
using Garden.Gameplay.Factory;
using Garden.Gameplay.Hud;
using Garden.Gameplay.Model;
using Garden.Gameplay.Progress;
using ProgressPreview;

// The progress screens over a sample player; "--demo" opens a reward panel to click through. "--shots DIR" walks through a cleared objective, a quest's rewards,
// a feature unlock and a double level-up, saving a screenshot of each, then exits (0 when all were written).
var shots = Array.IndexOf(args, "--shots") is var i and >= 0 ? (i + 1 < args.Length ? args[i + 1] : "progress-out") : null;
var world = new World(Garden.GameRoot.Options);
using var host = new DesktopHost(world, 1920, 1080, "Progress preview");
host.FixedFrameSeconds = 1f / 60;
PreviewState.Load();
// "--chinese": the player's language is Chinese.
if (args.Contains("--chinese")) GameData.Profile!.Language = Tabulor.LanguagesIdentifier.CHI;

world.CreateObject("Camera").AddComponent<Camera>().Background = Color.FromBytes(150, 206, 120);
var backdrop = UiFactory.Canvas(world, "Backdrop", sortingOrder: -10);
var sky = UiFactory.Panel(backdrop.Object, "Sky", Vector2.Zero, Color.FromBytes(170, 216, 240), 0);
sky.RectTransform.Stretch(0, 0, 0, 560);
var meadow = UiFactory.Panel(backdrop.Object, "Meadow", Vector2.Zero, Color.FromBytes(132, 196, 104), 0);
meadow.RectTransform.Stretch(0, 520, 0, 0);
var gardenUi = UiFactory.Canvas(world, "GardenUI");
world.CreateObject("Factory").AddComponent<GameFactory>();
var menus = world.CreateObject("MenuManager").AddComponent<MenuManager>();
menus.m_navigationHistory = [world.CreateObject("Home")];
world.CreateObject("Dictionary").AddComponent<Dictionary>().ReadProperties();
var manager = world.CreateObject("GameManager");
var quests = manager.AddComponent<QuestController>();
manager.AddComponent<Achievements>();
var levels = manager.AddComponent<LevelController>();
TopBar.Build(gardenUi.Object);
ProgressPanels.Build(world, quests, levels, menus);
world.PostNotification(HeaderController.Update);

if (shots == null)
{
    // "--demo": the first quest's reward panel open, with experience for two levels waiting behind it.
    if (args.Contains("--demo"))
    {
        Frames(5);
        GameData.Profile!.LevelExpProgress += 600;
        Send(ActionTypeIdentifier.BUY, "FL001", 5);
    }
    host.Run();
    return 0;
}

var folder = Path.GetFullPath(shots);
Directory.CreateDirectory(folder);
var written = new List<string>();
Frames(30);
// Daisy seeds bought clear the first quest's objective: the toast slides in under the bar.
Send(ActionTypeIdentifier.BUY, "FL001", 2);
Frames(10);
Send(ActionTypeIdentifier.BUY, "FL001", 3);
Frames(60);
Shot("reward.png");
world.PostNotification(QuestController.CloseRewards);
Frames(20);
Shot("topbar-toast.png");
Frames(260);
// Five tulips harvested finish the laboratory quest: a feature unlocked.
Send(ActionTypeIdentifier.HARVEST, "FL002", 5);
Frames(40);
Shot("feature.png");
// Experience for two levels at once: the panel shows the level reached and the last level's coins and gems.
GameData.Profile!.LevelExpProgress += 600;
world.PostNotification(QuestController.CloseRewards);
Frames(40);
Shot("levelup.png");
host.Close();
Frames(1);
var missing = written.Where(f => !File.Exists(f)).ToList();
foreach (var f in written.Except(missing)) Console.WriteLine($"Progress screenshot: {f}");
foreach (var f in missing) Console.Error.WriteLine($"Progress preview failed: no screenshot at {f}");
return missing.Count == 0 ? 0 : 1;

void Send(ActionTypeIdentifier action, string id, int quantity) =>
    world.PostNotification(QuestController.SendObjective, new InfoEventArgs<ObjectiveModel>(
        new ObjectiveModel { ActionType = action, ObjectiveID = id, Quantity = quantity }));

void Shot(string name)
{
    var file = Path.Combine(folder, name);
    world.ScreenCapture?.Invoke(file);
    Frames(2);
    written.Add(file);
}

void Frames(int count)
{
    for (var n = 0; n < count && host.Frame(); n++) { }
}
