namespace SignMower.ContentGen.Layout;

/// <summary>
/// A figure placed on the lawn: its half-size and stroke width in world units, whether its frame
/// was left to the picture only, and the weeds that result.
/// </summary>
public sealed record FitResult(double Scale, double Width, bool SoftFrame, WeedMask Weeds)
{
    public int WeedCount => Weeds.Count;
}
