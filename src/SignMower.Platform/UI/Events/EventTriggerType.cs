/*
 * Tags each EventTrigger entry; Fire invokes only entries whose tag matches.
 */
namespace SignMower.Platform;

public enum EventTriggerType
{
    PointerDown,
    PointerUp,
    PointerClick,
    BeginDrag,
    Drag,
    EndDrag,
}
