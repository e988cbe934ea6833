
namespace SignMower.Game;

/// <summary>The last net far below the land: a mower that reaches it restarts the game.</summary>
public class ButtomCheck : Script
{
    protected override void OnOverlapBegin(Collider other)
    {
        if (other.HasTag(Tags.Mower)) Scenes.Load(0);
    }
}
