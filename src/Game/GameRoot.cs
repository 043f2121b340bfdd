using Engine;
using Garden.Scenes;

namespace Garden;

/// <summary>
/// The game's root: what it tells the engine about itself, and the one place that registers every scene builder and
/// template. <see cref="Start"/> asks for the base scene, from which the start-up runs.
/// </summary>
public static class GameRoot
{
    public const string GameName = "Tulla's Garden";

    public static EngineOptions Options { get; } = new()
    {
        GameName = GameName,
        DataFolderName = "TullasGarden",
        DataFolderVariable = "GARDEN_DATA_DIR",
        AssetRootVariable = "GARDEN_ASSETS",
        LogFileName = "garden.log",
        PreviousLogFileName = "garden.previous.log",
        LockFileName = "garden.lock",
        BaseSceneName = BaseScene.Name,
    };

    /// <summary>Registers every scene and template of the game with a world; one line each.</summary>
    public static void Register(World world)
    {
        world.Scenes.Register(BaseScene.Name, BaseScene.Build);
        GardenScene.Register(world);
        world.Scenes.Register(ShopScene.Name, ShopScene.Build);
        world.Templates.Register(DialogueManager.TemplatePath, () => DialogueCanvas.Build(world));
        Gameplay.Progress.ProgressPanels.RegisterTemplates(world);
    }

    /// <summary>Registers everything and loads the base scene; it is built at the start of the next frame.</summary>
    public static void Start(World world)
    {
        Register(world);
        world.Scenes.Load(BaseScene.Name);
    }
}
