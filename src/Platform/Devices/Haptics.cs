namespace Platform.Devices;

/// <summary>
/// Touch feedback. A desktop has no motor, so each impact is recorded (tests read
/// <see cref="HapticsSystem.Played"/>) and shown as a brief, faint glow around the screen's edge.
/// </summary>
public static class Haptics
{
    public static void LightImpact() => Play(HapticKind.LightImpact);

    public static void MediumImpact() => Play(HapticKind.MediumImpact);

    public static void HeavyImpact() => Play(HapticKind.HeavyImpact);

    public static void Play(HapticKind kind) => Engine.Current.GetSystem<HapticsSystem>().Play(kind);
}
