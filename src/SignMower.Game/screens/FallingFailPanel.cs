namespace SignMower.Game;

/// <summary>The screen shown when the mower drops off the land: retry, or go on with an advert.</summary>
public class FallingFailPanel : ShowHidePanel
{
}
