using Engine;
using Garden.Gameplay.Hud;
using Garden.Gameplay.Progress;

namespace Garden.Scenes;

public static partial class BaseScene
{
    /// <summary>
    /// The progress components on "GameManager", where they hear every scene's events, with their toast and panels;
    /// and the town map's top bar, which hides with the map.
    /// </summary>
    private static void AddProgress(World world, SceneObject gameManager, SceneObject townMap, MenuManager menus)
    {
        var quests = gameManager.AddComponent<QuestController>();
        gameManager.AddComponent<Achievements>();
        var levels = gameManager.AddComponent<LevelController>();
        ProgressPanels.Build(world, quests, levels, menus);
        TopBar.Build(townMap);
    }
}
