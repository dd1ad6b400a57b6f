namespace Platform.Services;

/// <summary>
/// The SDK key and ad-unit ids are account settings: logs show only their last four characters, enough to
/// tell two units apart without handing anyone a working id.
/// </summary>
public static class AdIdMask
{
    private const int Shown = 4;

    public static string Mask(string? id)
    {
        if (string.IsNullOrEmpty(id)) return "(none)";
        return id.Length <= Shown * 2 ? new string('*', id.Length) : "****" + id[^Shown..];
    }
}
