namespace Engine.UI;

/// <summary>Where a canvas shows.</summary>
public enum CanvasRenderMode
{
    /// <summary>Over everything, in screen pixels.</summary>
    ScreenOverlay,
    /// <summary>Fitted to the camera's view and drawn with the world, beneath every overlay canvas.</summary>
    CameraSpace,
}
