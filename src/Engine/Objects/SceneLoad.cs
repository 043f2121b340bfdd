namespace Engine;

/// <summary>A scene load in progress; it finishes at the start of a later frame.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string name) => Name = name;

    public string Name { get; }
    public bool IsDone { get; private set; }
    public Scene? Scene { get; private set; }
    public event Action<SceneLoad>? Completed;

    internal void Finish(Scene? scene)
    {
        Scene = scene;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
