namespace Engine.UI;

/// <summary>A UI component that the UI system advances every frame while it is active and enabled.</summary>
internal interface IUiTicker
{
    bool IsAlive { get; }
    bool IsActiveAndEnabled { get; }
    void Tick(float unscaledDelta);
}
