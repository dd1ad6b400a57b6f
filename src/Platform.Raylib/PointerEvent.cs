namespace Platform.Raylib;

/// <summary>One pointer event as the window received it: X's button number (1 left, 2 middle, 3 right, 4–7 the wheel) and window pixels.</summary>
internal readonly record struct PointerEvent(PointerEventKind Kind, int Button, int X, int Y);
