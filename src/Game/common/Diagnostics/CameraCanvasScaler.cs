using Engine;
using Engine.UI;

/// <summary>A canvas scaler that scales nothing: enabling it and each screen-size update write a number to the log.</summary>
public class CameraCanvasScaler : Behaviour
{
    private Canvas? m_Canvas;

    protected override void OnEnable()
    {
        m_Canvas = GetComponent<Canvas>();
        Log.Error("2");
        HandleScaleWithScreenSize();
    }

    protected override void OnUpdate() => HandleScaleWithScreenSize();

    protected virtual void HandleScaleWithScreenSize()
    {
        Log.Error("3");
        _ = m_Canvas?.GetComponent<RectTransform>();
    }
}
