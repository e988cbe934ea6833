/*
 * Keys each PointerEvents entry to the handler callback that raises it.
 */
namespace SignMower.Platform.UI.Events;

public enum PointerEventKind
{
    Press,
    Release,
    Click,
    DragBegin,
    Drag,
    DragEnd,
}
