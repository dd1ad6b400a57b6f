namespace Platform.Services;

/// <summary>What the ad SDK learned about this device when it initialised.</summary>
public sealed record SdkConfiguration(string CountryCode);
