/*
 * Sets up a small game world for the quest, reward and level tests and gives them a short
 * vocabulary for driving it. The constructor writes the sheet rows first, then creates the
 * components, then sets the profile and reads the dictionary; a derived constructor runs after
 * that and adds panels or templates. Tests build quests with Goal and Template, list them with
 * Open, and report player actions with Event and Send. Results are read from the controllers and
 * from the shared GameData.
 */
using Common.Notifications;
using Engine;
using Game.Tests.State;
using Garden.Gameplay.Factory;
using Garden.Gameplay.Model;
using Tabulor;

namespace Game.Tests.Progress;

/// <summary>
/// The state fixture with progress rows (objective items, rewards, achievements, levels, texts) and the base
/// scene's "GameManager" holding the quest controller, the achievements and the level controller.
/// </summary>
public abstract class ProgressTest : StateTest
{
    internal readonly QuestController quests;
    internal readonly Achievements achievements;
    internal readonly LevelController levels;
    internal readonly MenuManager menus;

    protected ProgressTest()
    {
        // Goals name an item by its Identifier, while events carry the ID text: a goal for Daisy
        // is met by "FL001", not by "Daisy".
        state.Sheet("Objectiveitems",
            new { Identifier = "Daisy", ID = "FL001" }, new { Identifier = "Tulip", ID = "FL002" },
            new { Identifier = "Seed", ID = "Seed" }, new { Identifier = "Flower", ID = "Flower" },
            new { Identifier = "Any", ID = "Any" }, new { Identifier = "Coins", ID = "Coins" },
            new { Identifier = "Gems", ID = "Gems" }, new { Identifier = "Video", ID = "Video" },
            new { Identifier = "PureFairy", ID = "Not a flower" });
        state.Sheet("Featuretype", Names("Seed", "Fertilizer", "Tool", "Dust", "Potion", "Currency", "EXP", "SpecialItem", "Water"));
        // The second value is the row's type, which decides what a grant adds to; WaterPoints has
        // a type that grants nothing.
        state.Sheet("Reward",
            Reward("Coin", "Currency"), Reward("Gem", "Currency"), Reward("Exp", "EXP"), Reward("WaterPoints", "Water"),
            Reward("FL001", "Seed"), Reward("FE001", "Fertilizer"), Reward("TL003", "Tool"), Reward("FD001", "Dust"),
            Reward("PO001", "Potion"), Reward("SI003", "SpecialItem"), Reward("FL008", "Seed"));
        state.Sheet("Potions", new { Identifier = "PO001" });
        state.Sheet("Languages", new { Identifier = "ENG", Index = 0 }, new { Identifier = "CHI", Index = 1 });
        // Descriptions are listed in the order of the language Index above, English at 0 and
        // Chinese at 1.
        state.Sheet("Feature",
            new { Identifier = "FL001", Type = "Seed" },
            new { Identifier = "Laboratory", Type = "Town", Description = new[] { "Merge flowers here.", "在这里合成花朵。" } });
        // FL001 has no entry here, so reward rows show it by its key.
        state.Sheet("Dictionary",
            new { Identifier = "Coin", ENG = "Coin", CHI = "金币" }, new { Identifier = "Gem", ENG = "Gem", CHI = "宝石" },
            new { Identifier = "Notif69", ENG = "unlocked!", CHI = "已解锁！" },
            new { Identifier = "Laboratory", ENG = "Laboratory", CHI = "实验室" });
        state.World.CreateObject("Factory").AddComponent<GameFactory>();
        menus = state.World.CreateObject("MenuManager").AddComponent<MenuManager>();
        // A home screen lies at the bottom of the stack, below the panels that tests open.
        menus.m_navigationHistory = [state.World.CreateObject("Home")];
        state.World.CreateObject("Dictionary").AddComponent<Dictionary>();
        var manager = state.World.CreateObject("GameManager");
        quests = manager.AddComponent<QuestController>();
        achievements = manager.AddComponent<Achievements>();
        levels = manager.AddComponent<LevelController>();
        // A quest check asks for a name and stops while this is empty, so the tests need one from
        // the start.
        Profile.DisplayName = "Ann";
        Profile.Level = 1;
        Profile.LevelExpRequired = 100;
        // Matches the scene that Template gives its quests; the quest check passes over those of
        // another scene.
        GameData.Scene = "Garden";
        // Reads the words for the current language, so a test that changes the language has to
        // call this again.
        Dictionary.i!.ReadProperties();
    }

    /// <summary>Whether a screen is open on the stack (a closed one animates out before it is hidden).</summary>
    internal bool IsOpen(SceneObject? screen) => global::Garden.Gameplay.Progress.ProgressShell.IsOpen(menus, screen);

    /// <summary>Runs the world for a while on virtual time, a frame at a time.</summary>
    internal void Step(float seconds)
    {
        for (var t = 0f; t < seconds; t += 1f / 60) state.World.Step(1f / 60);
    }

    internal static object[] Names(params string[] keys) => keys.Select(k => (object)new { Identifier = k }).ToArray();

    /// <summary>
    /// The parameter's name becomes the property name of the row, so renaming `type` would rename
    /// the column too.
    /// </summary>
    internal static object Reward(string key, string type) => new { Identifier = key, type };

    /// <summary>
    /// QuantitativeValue is what is still to do and counts down with matching events: 3 becomes 2
    /// after an event of 1. OriginalQuantity starts out equal to it.
    /// </summary>
    internal static Objective Goal(ActionTypeIdentifier action, ObjectiveitemsIdentifier item, int quantity,
        ColorIdentifier color = ColorIdentifier.None, ImbuesIdentifier imbue = ImbuesIdentifier.None,
        FeaturetypeIdentifier type = FeaturetypeIdentifier.None, string description = "") => new()
    {
        ActionType = action, ObjectiveID = item, FlowerColor = color, FlowerImbue = imbue, ObjectiveType = type,
        QuantitativeValue = quantity, OriginalQuantity = quantity, Description = description,
    };

    /// <summary>
    /// Without objectives the quest counts as a free reward and opens the second reward panel.
    /// ClaimRewards must be true for rewards to be shown and granted.
    /// </summary>
    internal static Quest Template(int id, params Objective[] objectives) => new()
    {
        ID = id, Scene = "Garden", Objectives = objectives.ToList(), ClaimRewards = true,
    };

    /// <summary>Opens a copy of the template as a quest.</summary>
    internal static QuestData Open(Quest template)
    {
        // The listed object is the one returned, so a test can follow its progress; changes meant
        // for the template must be made before this copy is taken.
        var quest = template.DeepCopy();
        GameData.Quests.Add(quest);
        return quest;
    }

    internal static ObjectiveModel Event(ActionTypeIdentifier action, string id, int quantity,
        ColorIdentifier color = ColorIdentifier.None, ImbuesIdentifier imbue = ImbuesIdentifier.None) => new()
    {
        ActionType = action, ObjectiveID = id, FlowerColor = color, FlowerImbue = imbue, Quantity = quantity,
    };

    internal void Send(ObjectiveModel e) => Post(QuestController.SendObjective, new InfoEventArgs<ObjectiveModel>(e));

    /// <summary>
    /// Handlers run inside the call, so a test can check their effect on the next line.
    /// </summary>
    internal void Post(string name, object? args = null) => NotificationCenter.Instance.PostNotification(name, this, args);

    /// <summary>Listens to a name until disposed.</summary>
    internal static IDisposable Observe(string name, Action<object?, object?> handler)
    {
        NotificationCenter.Instance.AddObserver(handler, name);
        // Removal gets the same handler and name as the registration, which ties the subscription
        // to a using block.
        return new Unsubscribe(() => NotificationCenter.Instance.RemoveObserver(handler, name));
    }

    private sealed class Unsubscribe(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }

    /// <summary>A panel object with a text child, inactive like a closed screen.</summary>
    internal SceneObject Panel(string name)
    {
        // Only the bare object is made here; texts and components are for the caller to add.
        var panel = state.World.CreateObject(name);
        panel.SetActive(false);
        return panel;
    }
}
