using System;
using Engine;
using Garden.Gameplay.Model;
using Tabulor;

/// <summary>
/// The garden's one door to the application shell: localised texts, sounds and music, and the screen stack.
/// Every call is safe while a shell service is missing (a test building the garden scene alone).
/// </summary>
internal static class GardenShell
{
    /// <summary>The localised text of a key in the player's language; the key itself when there is none.</summary>
    public static string Res(string key)
    {
        if (!Enum.TryParse<DictionaryIdentifier>(Normalise(key), true, out var id)) return key;
        var row = id.GetRecord();
        if (row == null) return key;
        var text = (GameData.Profile?.Language ?? LanguagesIdentifier.ENG) switch
        {
            LanguagesIdentifier.CHI => row.CHI,
            LanguagesIdentifier.SPA => row.Spa,
            _ => row.ENG,
        };
        return string.IsNullOrEmpty(text) ? key : text;
    }

    public static void PlaySfx(string key) => Sounds?.PlaySfx(key);

    public static void PlayBgm(string key) => Sounds?.PlayBgm(key);

    public static bool IsBgmPlaying(string key) => Sounds?.IsBgmPlaying(key) ?? false;

    /// <summary>Closes the top screen of the screen stack.</summary>
    public static void GoBack()
    {
        if (Screens != null) Screens.GoBack();
        else if (SceneObject.Alive(shown)) shown!.SetActive(false);
        shown = null;
    }

    /// <summary>Opens a screen on the screen stack; without one the screen is simply shown until the next go-back.</summary>
    public static void GoToMenu(SceneObject? screen)
    {
        if (Screens != null) { Screens.GoToMenu(screen); return; }
        if (!SceneObject.Alive(screen)) return;
        if (SceneObject.Alive(shown)) shown!.SetActive(false);
        shown = screen;
        screen!.SetActive(true);
    }

    private static SceneObject? shown;

    /// <summary>Sound and music, set by the shell; none plays nothing.</summary>
    public static ISounds? Sounds { get; set; }

    /// <summary>The screen stack, set by the shell; none opens and closes nothing.</summary>
    public static IScreens? Screens { get; set; }

    public interface ISounds
    {
        void PlaySfx(string key);
        void PlayBgm(string key);
        bool IsBgmPlaying(string key);
    }

    public interface IScreens
    {
        void GoBack();
        void GoToMenu(SceneObject? screen);
    }

    // Keys are matched without blanks and hyphens, with "+" read as "plus", ignoring case.
    private static string Normalise(string key) => key.Replace(" ", "").Replace("-", "").Replace("+", "plus");
}
