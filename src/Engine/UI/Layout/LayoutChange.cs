namespace Engine.UI;

/// <summary>What changed of a UI object, for deciding which layouts it reaches.</summary>
internal enum LayoutChange
{
    /// <summary>Its own rectangle settings: anchors, pivot, size delta.</summary>
    Settings,
    /// <summary>What it measures: its text, picture, own layout group or fitter.</summary>
    Content,
    /// <summary>Whether it takes part in its parent's layout: added, removed, activated, reordered, switched.</summary>
    Presence,
}
