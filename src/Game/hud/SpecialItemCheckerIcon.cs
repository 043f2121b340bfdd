using System;
using Common.Notifications;
using Engine;
using Engine.UI;
using Tabulor;

/// <summary>Colours its own image white while the player holds its special item, and a faded grey while not.</summary>
public class SpecialItemCheckerIcon : Behaviour
{
    public static readonly Color Owned = Color.FromHex("#FFFFFF")!.Value;
    public static readonly Color Missing = Color.FromHex("#C8C8C8")!.Value.WithAlpha(0.5f);

    /// <summary>The special item it checks; set in the scene data.</summary>
    public SpecialitemsIdentifier specialitem;

    private Action<object?, object?>? onUpdate;

    protected override void OnEnable()
    {
        Refresh();
        onUpdate ??= (_, _) => Refresh();
        this.AddObserver(onUpdate, SpecialItemChecker.Update);
    }

    protected override void OnDisable() => this.RemoveObserver(onUpdate, SpecialItemChecker.Update);

    public void Refresh()
    {
        if (Object.GetComponent<Image>() is { } image) image.Color = SpecialItemChecker.Holds(specialitem) ? Owned : Missing;
    }
}
