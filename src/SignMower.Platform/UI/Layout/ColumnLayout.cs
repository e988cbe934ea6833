namespace SignMower.Platform.UI.Layout;

/// <summary>Children one below the other, top to bottom.</summary>
public sealed class ColumnLayout : LineLayout
{
    protected override bool IsVertical => true;
}
