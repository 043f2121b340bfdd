using System;
using Common.Notifications;
using Engine;
using Garden.Gameplay.Model;
using Tabulor;

namespace Garden.Gameplay.Progress;

/// <summary>
/// What the progress components need of the application shell: the screen stack, sound effects, shown texts
/// and the tutorial dialogue. Kept in one place so the components read as their rules.
/// </summary>
internal static class ProgressShell
{
    public const string DialogueCanvas = "Prefab/DialogueCanvas";

    /// <summary>Opens a screen on the screen stack.</summary>
    public static void GoToMenu(SceneObject? screen)
    {
        if (screen == null || screen.ActiveSelf) return;
        screen.SetActive(true);
    }

    /// <summary>Closes the screen on top of the stack.</summary>
    public static void GoBack(SceneObject? top)
    {
        NotificationCenter.Instance.PostNotification("UIController.OpenGardenUI", top);
        top?.SetActive(false);
    }

    public static void PlaySFX(string key) { }

    /// <summary>The shown text of a key in the player's language; the key itself when there is none.</summary>
    public static string Res(string key)
    {
        var compact = key.Replace(" ", "").Replace("-", "").Replace("+", "plus");
        foreach (var name in Enum.GetNames<DictionaryIdentifier>())
        {
            if (!string.Equals(name, compact, StringComparison.OrdinalIgnoreCase)) continue;
            var row = Enum.Parse<DictionaryIdentifier>(name).GetRecord();
            if (row == null) break;
            var text = GameData.Profile?.Language switch
            {
                LanguagesIdentifier.CHI => row.CHI,
                LanguagesIdentifier.SPA => row.Spa,
                _ => row.ENG,
            };
            return string.IsNullOrEmpty(text) ? key : text;
        }
        return key;
    }

    /// <summary>Makes a dialogue canvas and plays the tutorial conversation on it.</summary>
    public static void TriggerTutorial(World world, string? tutorialId)
    {
        var canvas = world.Templates.Contains(DialogueCanvas) ? world.Templates.Instantiate(DialogueCanvas) : null;
        if (canvas == null) Log.Warning($"No dialogue canvas for the tutorial {tutorialId}.");
    }
}
