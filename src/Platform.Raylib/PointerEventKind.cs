/*
 * Separates motion from button presses and releases in a queued PointerEvent.
 */
namespace Platform.Raylib;

internal enum PointerEventKind
{
    Move,
    Down,
    Up,
}
