namespace Engine;

/// <summary>Told when a transform's scale, parent, sibling order or active state changes (the UI keeps its rectangles by it).</summary>
internal interface ITransformObserver
{
    /// <summary>The scale changed.</summary>
    void OnScaleChanged();

    /// <summary>The object was activated, deactivated, moved to another parent or among its siblings.</summary>
    void OnPlaceChanged();
}
