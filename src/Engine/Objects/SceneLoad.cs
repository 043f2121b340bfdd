namespace Engine;

/// <summary>A scene load in progress; it finishes at the start of a later frame.</summary>
public sealed class SceneLoad
{
    private Action<SceneLoad>? completed;

    internal SceneLoad(string name) => Name = name;

    public string Name { get; }
    public bool IsDone { get; private set; }
    /// <summary>The loaded scene; null when the name is not registered or the load was cancelled by an unload.</summary>
    public Scene? Scene { get; private set; }

    internal bool Cancelled;

    /// <summary>Runs once when the load is done; added after completion, it runs at once.</summary>
    public event Action<SceneLoad> Completed
    {
        add { if (IsDone) value(this); else completed += value; }
        remove => completed -= value;
    }

    internal void Finish(Scene? scene)
    {
        Scene = scene;
        IsDone = true;
        var handlers = completed;
        completed = null;
        handlers?.Invoke(this);
    }
}
