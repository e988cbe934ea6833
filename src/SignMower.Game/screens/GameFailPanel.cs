namespace SignMower.Game;

/// <summary>The screen shown when the last life is lost: retry, or skip the level with an advert.</summary>
public class GameFailPanel : ShowHidePanel
{
}
