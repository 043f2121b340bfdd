namespace Engine.UI;

/// <summary>How a grid picks its number of columns.</summary>
public enum GridConstraint
{
    /// <summary>As many columns as fit the width.</summary>
    Flexible,
    FixedColumnCount,
    /// <summary>A fixed number of rows, as many columns as the children need (a horizontal list).</summary>
    FixedRowCount,
}
