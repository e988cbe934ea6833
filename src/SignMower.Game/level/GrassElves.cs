
namespace SignMower.Game;

/// <summary>Marks the grass elves of a scene; it does nothing by itself.</summary>
public class GrassElves : Script
{
}
