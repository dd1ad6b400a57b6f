namespace Platform.Services;

/// <summary>
/// The ad SDK's named error codes, with the numbers the mediation SDK reports, so a log line reads the
/// same as it would on a phone.
/// </summary>
public enum AdErrorCode
{
    Unspecified = -1,
    NoFill = 204,
    AdLoadFailed = -5001,
    AdDisplayFailed = -4205,
    NetworkError = -1000,
    NetworkTimeout = -1001,
    NoNetwork = -1009,
    FullscreenAdAlreadyShowing = -23,
    FullscreenAdNotReady = -24,
}
