using System.Collections.Generic;
using Engine;
using Engine.UI;

namespace Garden.Gameplay.Controller;

/// <summary>The localised texts of one panel: each takes its key's text in the player's language when the panel opens.</summary>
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
        foreach (var (text, key) in Entries) text.Value = Dictionary.i?.Res(key) ?? key;
    }
}
