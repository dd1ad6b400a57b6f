namespace Platform.Services;

/// <summary>What a load-failed or display-failed event carries: a named code and a readable message.</summary>
public sealed record AdError(AdErrorCode Code, string Message);
