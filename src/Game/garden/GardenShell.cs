using System;
using Engine;
using Garden.Gameplay.Model;
using Tabulor;

/// <summary>
/// The garden's calls into the application shell: localised texts, sounds and music, and the screen stack. Each
/// stays safe while a shell component is missing, as when the garden scene is built alone.
/// </summary>
internal static class GardenShell
{
    private static SceneObject? shown;

    /// <summary>The localised text of a key; without the shell's dictionary, read from the text sheet.</summary>
    public static string Res(string key)
    {
        if (Dictionary.i is { IsAlive: true } dictionary) return dictionary.Res(key);
        if (!Enum.TryParse<DictionaryIdentifier>(Normalise(key), true, out var id) || id.GetRecord() is not { } row) return key;
        var text = GameData.Profile?.Language == LanguagesIdentifier.CHI ? row.CHI : row.ENG;
        return string.IsNullOrEmpty(text) ? key : text;
    }

    public static void PlaySfx(string key) => Audio?.PlaySFX(key);

    public static void PlayBgm(string key) => Audio?.PlayBGM(key);

    public static bool IsBgmPlaying(string key) => Audio?.IsBGMPlaying(key) ?? false;

    /// <summary>Closes the top screen of the screen stack.</summary>
    public static void GoBack()
    {
        if (Menus is { } menus) menus.GoBack();
        else if (SceneObject.Alive(shown)) shown!.SetActive(false);
        shown = null;
    }

    /// <summary>Opens a screen on the screen stack; without one the screen shows until the next go-back.</summary>
    public static void GoToMenu(SceneObject? screen)
    {
        if (Menus is { } menus)
        {
            menus.GoToMenu(screen);
            return;
        }
        if (!SceneObject.Alive(screen)) return;
        if (SceneObject.Alive(shown)) shown!.SetActive(false);
        shown = screen;
        screen!.SetActive(true);
    }

    private static AudioManager? Audio => AudioManager.instance is { IsAlive: true } a ? a : null;

    private static MenuManager? Menus =>
        GardenController.instance?.MenuManager is { IsAlive: true } own ? own
        : MenuManager.instance is { IsAlive: true } shared ? shared : null;

    // Keys are matched without blanks and hyphens, with "+" read as "plus", ignoring case.
    private static string Normalise(string key) => key.Replace(" ", "").Replace("-", "").Replace("+", "plus");
}
