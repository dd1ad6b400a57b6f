namespace Platform.Tweening;

/// <summary>One item on a sequence's timeline: a nested tween (by slot) or a callback, placed at a time.</summary>
internal readonly record struct SequenceEntry(float At, int Child, Action? Callback);
