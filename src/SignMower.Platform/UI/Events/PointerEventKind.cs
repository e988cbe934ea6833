/*
 * PointerEvents.Add keeps one entry per kind, merging later bindings into it.
 */
namespace SignMower.Platform;

public enum PointerEventKind
{
    Press,
    Release,
    Click,
    DragBegin,
    Drag,
    DragEnd,
}
