namespace SignMower.Platform.UI.Layout;

public enum GridConstraint
{
    /// <summary>As many columns as fit the width.</summary>
    Flexible,
    Columns,
    Rows,
}
