using System.Numerics;

namespace Platform.Input;

/// <summary>A raw pointer event, from the window or injected by a test or the demo player.</summary>
internal readonly record struct InputEvent(InputEventKind Kind, int Id, Vector2 Position);

internal enum InputEventKind { Move, Down, Up }
