namespace Platform.Devices;

/// <summary>The impact kinds a phone's haptics offer; the game plays light and medium impacts.</summary>
public enum HapticKind { Selection, Success, Warning, Failure, LightImpact, MediumImpact, HeavyImpact }
