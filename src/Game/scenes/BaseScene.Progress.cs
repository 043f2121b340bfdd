using System.Numerics;
using Engine;
using Engine.UI;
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

    /// <summary>A hint line above the loading bar, changing while the loading panel shows.</summary>
    private static void AddLoadingHints(SceneObject loadingPanel)
    {
        var plate = UiFactory.Panel(loadingPanel, "Hint", new Vector2(1400, 76), HudLook.Wood.WithAlpha(0.85f), 38);
        // Centred above the loading bar, which sits on the title's prompt line.
        plate.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, TitleScreen.PromptY - 96), new Vector2(1400, 76), new Vector2(0.5f, 0.5f));
        plate.RaycastTarget = false;
        var text = HudLook.Label(plate.Object, "LoadingText", "", 30, Color.White, TextAnchor.MiddleCenter);
        text.RectTransform.Stretch(40, 4, 40, 4);
        text.Wrap = true;
        text.BestFit = true;
        text.MinFontSize = 18;
        plate.Object.AddComponent<LoadingHintsController>().LoadingText = text;
    }
}
