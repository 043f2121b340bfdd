using Engine;
using Engine.UI;
using Garden.Gameplay.Hud;

namespace Garden.Scenes;

public static partial class GardenScene
{
    public const string InterfaceName = "GardenUI";
    public const int TopBarSortingOrder = 25;

    /// <summary>
    /// The garden's top bar on its own canvas over the footer, without a quest button (the garden's controls have
    /// their own), and the "GardenUI" object by which the quest check
    /// knows that the garden's interface is up and may start a quest's tutorial here.
    /// </summary>
    private static void AddTopBar(World world, SceneObject holder)
    {
        var canvas = holder.AddComponent<Canvas>();
        canvas.SortingOrder = TopBarSortingOrder;
        TopBar.Build(holder, quests: false);
        world.CreateObject(InterfaceName);
    }
}
