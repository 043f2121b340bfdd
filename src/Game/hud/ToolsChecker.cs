using System;
using Common.Notifications;
using Engine;
using Garden.Gameplay.Model;
using Tabulor;

/// <summary>Shows each owned-tool indicator exactly while the player holds a stack of its tool; refreshed at start and on every tool change.</summary>
public partial class ToolsChecker : Behaviour
{
    // Set in the scene data.
    public SceneObject? Sprinkler, SprinklerPlus, FlowerRake, Harvester, Seller;

    private Action<object?, object?>? onUpdate;

    protected override void OnEnable()
    {
        onUpdate ??= (_, _) => Refresh();
        this.AddObserver(onUpdate, UpdateTools);
    }

    protected override void OnDisable() => this.RemoveObserver(onUpdate, UpdateTools);

    protected override void OnStart() => Refresh();

    public void Refresh()
    {
        Show(Sprinkler, ToolsIdentifier.TL001);
        Show(SprinklerPlus, ToolsIdentifier.TL002);
        Show(FlowerRake, ToolsIdentifier.TL004);
        Show(Harvester, ToolsIdentifier.TL005);
        Show(Seller, ToolsIdentifier.TL006);
    }

    private static void Show(SceneObject? indicator, ToolsIdentifier tool)
    {
        if (SceneObject.Alive(indicator)) indicator!.SetActive(GameData.Tools.Exists(t => t.Tool == tool));
    }
}
