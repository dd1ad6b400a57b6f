namespace Platform.Services;

/// <summary>The reward a rewarded video grants, as configured on the network's dashboard.</summary>
public readonly record struct AdReward(string Label, int Amount);
