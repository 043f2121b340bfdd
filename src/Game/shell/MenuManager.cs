using System.Collections;
using System.Collections.Generic;
using Common.Notifications;
using Engine;
using Engine.Animation;
using Engine.UI;

/// <summary>
/// The stack of open screens, bottom first. <see cref="GoToMenu"/> opens a screen over the top one and
/// <see cref="GoBack"/> closes the top one and shows the one beneath; screens animate through a boolean of their
/// animator, or, tagged "Rewards", by activation alone. A closed screen is deactivated 0.45 s (real time) later;
/// while any closing runs, <see cref="GoToMenu"/> is ignored.
/// </summary>
public class MenuManager : Behaviour, Garden.Gameplay.Controller.IScreenStack
{
    /// <summary>Real seconds from a closing to the closed screen's deactivation.</summary>
    public const float CloseSeconds = 0.45f;
    public const string RewardsTag = "Rewards";
    /// <summary>A sub-page a screen pushes with <see cref="AddNavigation"/>; it closes together with its owner.</summary>
    public const string SubPageName = "MainMenu";

    /// <summary>The last manager created.</summary>
    public static MenuManager? instance;

    /// <summary>The animator's boolean that shows (true) or hides (false) a screen; set in the scene data.</summary>
    public string m_animationPropertyName = "IsOpen";
    /// <summary>The screen at the bottom of the stack; set in the scene data, may be empty.</summary>
    public SceneObject? m_initialScreen;
    /// <summary>The stack, bottom first.</summary>
    public List<SceneObject> m_navigationHistory = new();
    /// <summary>Screens never pushed, at which <see cref="GoBack"/> stops; set in the scene data.</summary>
    public List<SceneObject> m_navigationException = new();

    // Closings whose screen is not yet deactivated; overlapping closings each count, so the first to end
    // does not clear the flag under the second, and none is lost when the manager is switched off.
    private readonly List<SceneObject> closing = new();

    /// <summary>True from the start of a closing until its screen is deactivated.</summary>
    public bool IsClosing => closing.Count > 0;

    protected override void OnCreate()
    {
        if (m_initialScreen != null) m_navigationHistory = new List<SceneObject> { m_initialScreen };
        instance = this;
    }

    protected override void OnDisable()
    {
        // Its routines stop with it: finish the closings now rather than leave them pending for ever.
        foreach (var screen in closing.ToArray()) FinishClosing(screen);
    }

    /// <summary>Opens a screen on top; nothing for an empty target, during a closing, or when one of its name is open.</summary>
    public void GoToMenu(SceneObject? target)
    {
        if (target == null || IsClosing || CheckIfExisting(target.Name)) return;
        var sound = "SFX_OK";
        if (m_navigationHistory.Count > 0)
        {
            sound = "SFX_BAG";
            var top = m_navigationHistory[^1];
            var keepTop = (target.Name == "ObjectiveComplete" || target.Name == "LevelUp") && top.Name == "Achievement";
            if (!keepTop) Animate(top, false);
        }
        AudioManager.instance?.PlaySFX(sound);
        if (!m_navigationException.Contains(target)) m_navigationHistory.Add(target);
        Animate(target, true);
    }

    /// <summary>Closes the top screen and shows the one below; a "MainMenu" sub-page takes its owner with it.</summary>
    public void GoBack()
    {
        while (true)
        {
            this.PostNotification(UIController.OpenGardenUI);
            if (m_navigationHistory.Count <= 1) return;
            AudioManager.instance?.PlaySFX("SFX_TAP");
            var top = m_navigationHistory[^1];
            var below = m_navigationHistory[^2];
            if (m_navigationException.Contains(below)) return;
            Animate(below, true);
            m_navigationHistory.RemoveAt(m_navigationHistory.Count - 1);
            if (top.Name == SubPageName) continue;
            closing.Add(top);
            Animate(top, false);
            StartRoutine(Disable(top), nameof(Disable));
            return;
        }
    }

    /// <summary>Pushes a screen without showing or animating it.</summary>
    public void AddNavigation(SceneObject target) => m_navigationHistory.Add(target);

    /// <summary>Removes the first occurrence of a screen, without animation.</summary>
    public void RemoveNavigation(SceneObject target) => m_navigationHistory.Remove(target);

    /// <summary>Whether a screen of that name is on the stack.</summary>
    public bool CheckIfExisting(string name) => m_navigationHistory.Exists(s => s != null && s.Name == name);

    /// <summary>Shows (true) or hides (false) one screen; the object is activated either way so it can animate out.</summary>
    public void Animate(SceneObject? target, bool direction)
    {
        if (target == null || !target.IsAlive) return;
        target.SetActive(true);
        if (target.GetComponent<Canvas>() is { } canvas)
        {
            canvas.OverrideSorting = true;
            canvas.SortingOrder = m_navigationHistory.Count + 1;
        }
        if (target.Tag == RewardsTag)
        {
            target.SetActive(direction);
            return;
        }
        target.GetComponent<Animator>()?.SetBool(m_animationPropertyName, direction);
    }

    /// <summary>Deactivates a closed screen after <see cref="CloseSeconds"/>.</summary>
    public IEnumerator Disable(SceneObject target)
    {
        yield return Wait.RealSeconds(CloseSeconds);
        FinishClosing(target);
    }

    private void FinishClosing(SceneObject target)
    {
        closing.Remove(target);
        // A screen opened again meanwhile stays up.
        if (target.IsAlive && !m_navigationHistory.Contains(target) && !closing.Contains(target)) target.SetActive(false);
    }
}
