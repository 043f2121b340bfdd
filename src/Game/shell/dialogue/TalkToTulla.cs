using System;
using System.Collections.Generic;
using System.Linq;
using Engine;
using Engine.UI;
using Garden.Gameplay.Model;

/// <summary>A button on the heroine: pressing it plays one of her chats for the player's level.</summary>
public class TalkToTulla : Behaviour
{
    public const string ChatFolder = "Dialogues/TULLA";

    public Button? thisButton;

    protected override void OnStart()
    {
        thisButton ??= GetComponent<Button>();
        thisButton?.OnClick.AddListener(Talk);
    }

    public void Talk()
    {
        var chat = Choose(LoadChats(), GameData.Profile?.Level ?? 0, World.Random.Range);
        // No chat fits the level: nothing is shown.
        if (chat == null) return;
        Log.Info(chat.Name);
        DialogueManager.Open(World, DialogueManager.DialogueLocation.TULLA, chat.Name);
    }

    /// <summary>Every chat asset under the heroine's folder, in every language folder.</summary>
    public static List<DialogueSO> LoadChats() =>
        Resources.ListFolder(ChatFolder).Select(DialogueManager.LoadAsset).OfType<DialogueSO>().ToList();

    /// <summary>A chat drawn uniformly among those whose level range holds the level; null when none does.</summary>
    public static DialogueSO? Choose(IReadOnlyList<DialogueSO> chats, int level, Func<int, int, int> range)
    {
        var fitting = chats.Where(c => c.minLevel <= level && level <= c.maxLevel).ToList();
        return fitting.Count == 0 ? null : fitting[range(0, fitting.Count)];
    }
}
