namespace Platform.Services;

/// <summary>The ad description every ad event carries. Revenue is in dollars for one impression.</summary>
public sealed record AdInfo(string AdUnitIdentifier, AdFormat Format, string NetworkName, string? Placement, double Revenue);
