
namespace SignMower.Game;

/// <summary>A component with no behaviour: a marker a scene may carry.</summary>
public class EmptyComponent : Script
{
}
