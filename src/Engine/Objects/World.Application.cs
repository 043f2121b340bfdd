namespace Engine;

// Application events: focus, quit and low memory.
public sealed partial class World
{
    /// <summary>The application gained or lost focus; ignored once the quit path began, which loses focus itself.</summary>
    public void SetFocus(bool hasFocus)
    {
        current = this;
        if (!IsQuitting) ChangeFocus(hasFocus);
    }

    private void ChangeFocus(bool hasFocus)
    {
        if (HasFocus == hasFocus) return;
        HasFocus = hasFocus;
        BroadcastAll(BehaviourCallbacks.Focus, hasFocus ? static b => b.OnFocusChanged(true) : static b => b.OnFocusChanged(false));
    }

    /// <summary>
    /// The quit path: focus lost, quit callbacks, then every scene unloaded (disable, destroy), the base scene last.
    /// Focus changes and scene loads asked for from then on are ignored, and loads still pending never finish.
    /// </summary>
    public void Quit()
    {
        current = this;
        if (IsQuitting) return;
        IsQuitting = true;
        ChangeFocus(false);
        BroadcastAll(BehaviourCallbacks.Quit, static b => b.OnQuit());
        for (var i = Scenes.Count - 1; i >= 1; i--) Scenes.UnloadNow(Scenes.GetAt(i));
        Scenes.UnloadNow(Scenes.BaseScene);
        Scenes.DropPendingLoads();
        HasQuit = true;
    }

    /// <summary>Raised when the platform reports low memory, before the behaviours' callbacks.</summary>
    public event Action? LowMemory;

    /// <summary>The platform reports low memory: the <see cref="LowMemory"/> event, then every running behaviour's callback.</summary>
    public void RaiseLowMemory()
    {
        current = this;
        try { LowMemory?.Invoke(); }
        catch (Exception e) { Log.Error($"A low-memory handler failed: {e}"); }
        BroadcastAll(BehaviourCallbacks.LowMemory, static b => b.OnLowMemory());
    }
}
