namespace Engine;

// Application events: focus, quit and low memory.
public sealed partial class World
{
    /// <summary>The application gained or lost focus.</summary>
    public void SetFocus(bool hasFocus)
    {
        current = this;
        if (HasFocus == hasFocus) return;
        HasFocus = hasFocus;
        BroadcastAll(BehaviourCallbacks.Focus, b => b.OnFocusChanged(hasFocus));
    }

    /// <summary>The quit path: focus lost, quit callbacks, then every scene unloaded (disable, destroy), the base scene last.</summary>
    public void Quit()
    {
        current = this;
        if (IsQuitting) return;
        IsQuitting = true;
        SetFocus(false);
        BroadcastAll(BehaviourCallbacks.Quit, static b => b.OnQuit());
        for (var i = Scenes.Count - 1; i >= 1; i--) Scenes.UnloadNow(Scenes.GetAt(i));
        Scenes.UnloadNow(Scenes.BaseScene);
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
