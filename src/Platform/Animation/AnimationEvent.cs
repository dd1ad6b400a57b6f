namespace Platform.Animation;

/// <summary>
/// A call by name at a time of a clip: every component on the animated object with a public method of
/// that name runs it, with the argument when the method takes one.
/// </summary>
public sealed record AnimationEvent(float Time, string FunctionName, object? Argument = null);
