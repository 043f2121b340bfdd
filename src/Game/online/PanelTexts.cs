using System.Collections.Generic;
using Common.Notifications;
using Engine;
using Engine.UI;

namespace Garden.Gameplay.Controller;

/// <summary>
/// The localised texts of one panel: each takes its key's text in the player's language when the panel opens, and
/// again on "LangText.Update" while it is open.
/// </summary>
public class PanelTexts : Behaviour
{
    public List<(Text Text, string Key)> Entries = new();

    public PanelTexts Add(Text text, string key)
    {
        Entries.Add((text, key));
        text.Value = key;
        return this;
    }

    protected override void OnEnable()
    {
        Refresh(null, null);
        this.AddObserver(Refresh, Dictionary.LangTextUpdate);
    }

    protected override void OnDisable() => this.RemoveObserver(Refresh, Dictionary.LangTextUpdate);

    private void Refresh(object? sender, object? e)
    {
        foreach (var (text, key) in Entries) text.Value = Dictionary.i?.Res(key) ?? key;
    }
}
