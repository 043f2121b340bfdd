using System;
using Common.Notifications;
using Engine;
using Engine.UI;
using Garden.Gameplay.Model;
using Tabulor;

/// <summary>Makes its own button interactable exactly while the player holds a stack of its special item.</summary>
public class SpecialItemChecker : Behaviour
{
    public const string Update = "SpecialItemChecker.Update";

    /// <summary>The special item it checks; set in the scene data.</summary>
    public SpecialitemsIdentifier specialitem;

    private Action<object?, object?>? onUpdate;

    protected override void OnEnable()
    {
        Refresh();
        onUpdate ??= (_, _) => Refresh();
        this.AddObserver(onUpdate, Update);
    }

    protected override void OnDisable() => this.RemoveObserver(onUpdate, Update);

    public void Refresh()
    {
        if (Object.GetComponent<Button>() is { } button) button.Interactable = Holds(specialitem);
    }

    /// <summary>Whether the player holds a stack of the item.</summary>
    public static bool Holds(SpecialitemsIdentifier item) => GameData.SpecialItems.Exists(s => s.specialItem == item);
}
