using System.Collections;
using Engine;

namespace Garden.Gameplay.Progress;

/// <summary>What the progress components use of the application shell: the screen stack, sound effects, texts and the tutorial dialogue.</summary>
internal static class ProgressShell
{
    /// <summary>The screen stack set in the scene data, else the game's one stack.</summary>
    public static MenuManager? Menus(MenuManager? set) =>
        Component.Alive(set) ? set : Component.Alive(MenuManager.instance) ? MenuManager.instance : null;

    /// <summary>
    /// Opens a screen on the stack. The stack ignores an opening while another screen closes; a progress screen
    /// asked for then (a level reached as the reward panel closes) opens once that closing has ended instead of
    /// being lost.
    /// </summary>
    public static void GoToMenu(Behaviour owner, MenuManager? set, SceneObject? screen)
    {
        if (Menus(set) is not { } menus || screen == null) return;
        if (menus.IsClosing && owner.IsActiveAndEnabled) owner.StartRoutine(OpenAfterClosing(menus, screen), nameof(OpenAfterClosing));
        else menus.GoToMenu(screen);
    }

    private static IEnumerator OpenAfterClosing(MenuManager menus, SceneObject screen)
    {
        yield return Wait.Until(() => !Component.Alive(menus) || !menus.IsClosing);
        if (Component.Alive(menus)) menus.GoToMenu(screen);
    }

    /// <summary>Closes the screen on top of the stack.</summary>
    public static void GoBack(MenuManager? set) => Menus(set)?.GoBack();

    /// <summary>Whether a screen is open: shown and on the stack (a screen animating out after a close is closed).</summary>
    public static bool IsOpen(MenuManager? set, SceneObject? screen) =>
        screen is { ActiveSelf: true } && (Menus(set) is not { } menus || menus.m_navigationHistory.Contains(screen));

    public static void PlaySFX(string key)
    {
        if (Component.Alive(AudioManager.instance)) AudioManager.instance!.PlaySFX(key);
    }

    /// <summary>The shown text of a key in the player's language; the key itself when there is none.</summary>
    public static string Res(string key) => Component.Alive(Dictionary.i) ? Dictionary.i!.Res(key) : key;

    /// <summary>Makes a dialogue canvas and plays the tutorial conversation on it.</summary>
    public static void TriggerTutorial(World world, string? tutorialId)
    {
        if (DialogueManager.Open(world, DialogueManager.DialogueLocation.TUTORIAL, tutorialId ?? "", false) == null)
            Log.Warning($"No dialogue canvas for the tutorial {tutorialId}.");
    }
}
