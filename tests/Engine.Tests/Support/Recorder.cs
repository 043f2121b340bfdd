namespace Engine.Tests.Support;

/// <summary>Writes every lifecycle callback into the world's <see cref="Journal"/>; per-frame ones only when asked.</summary>
public class Recorder : Behaviour
{
    /// <summary>Whether update, late update and fixed update are written too.</summary>
    public bool RecordFrames { get; set; } = true;

    /// <summary>Runs inside the update, after it was written.</summary>
    public Action<Recorder>? OnUpdateDo { get; set; }

    protected void Note(string what) => Journal.Of(World).Add($"{Name}.{what}");

    protected internal override void OnCreate() => Note("create");
    protected internal override void OnEnable() => Note("enable");
    protected internal override void OnStart() => Note("start");
    protected internal override void OnUpdate()
    {
        if (RecordFrames) Note("update");
        OnUpdateDo?.Invoke(this);
    }
    protected internal override void OnLateUpdate() { if (RecordFrames) Note("late"); }
    protected internal override void OnFixedUpdate() { if (RecordFrames) Note("fixed"); }
    protected internal override void OnDisable() => Note("disable");
    protected internal override void OnDestroy() => Note("destroy");
    protected internal override void OnFocusChanged(bool hasFocus) => Note(hasFocus ? "focus" : "blur");
    protected internal override void OnQuit() => Note("quit");
    protected internal override void OnLowMemory() => Note("lowmemory");
    protected internal override void OnPointerPress() => Note("press");
    protected internal override void OnPointerRelease() => Note("release");
    protected internal override void OnBecameVisible() => Note("visible");
}
