namespace Platform.Devices;

/// <summary>One haptic played: its kind, the frame and the real time it was played at.</summary>
public readonly record struct HapticEvent(HapticKind Kind, int Frame, double Time);
