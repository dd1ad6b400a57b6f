using System.ComponentModel;
using System.Diagnostics;

namespace Platform.Devices;

/// <summary>
/// Opens outbound links (store pages, privacy policies) with the OS opener, never through a shell: the
/// address is checked to be an absolute http, https or market address and handed over as a single,
/// normalised argument. Anything else is refused and logged. A desktop has no store app, so a market
/// address opens the store's web page instead. Headless runs record the address and launch nothing.
/// </summary>
public sealed class LinkOpener : EngineSystem
{
    private const string StoreWeb = "https://play.google.com/store/";
    private readonly List<string> _opened = new();

    public override IReadOnlyList<FramePhase> Phases => [];

    /// <summary>Addresses handed to the opener (or, headless, that would have been), as launched.</summary>
    public IReadOnlyList<string> Opened => _opened;

    /// <summary>Opens the link on the current engine; false when it was refused or could not be launched.</summary>
    public static bool OpenURL(string? url) => Engine.Current.GetSystem<LinkOpener>().Open(url);

    public bool Open(string? url)
    {
        var target = Validate(url);
        if (target is null)
        {
            Engine.Log.Warning($"Refused to open link '{url}': only http, https and market addresses are opened");
            return false;
        }
        _opened.Add(target);
        if (Engine.Options.Headless)
        {
            Engine.Log.Info($"Link (headless, not launched): {target}");
            return true;
        }
        return Launch(target);
    }

    /// <summary>The address to launch, or null when the link is not one we open.</summary>
    public static string? Validate(string? url)
    {
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url.Trim(), UriKind.Absolute, out var uri)) return null;
        switch (uri.Scheme)
        {
            case "http" or "https" when uri.Host.Length > 0 && uri.UserInfo.Length == 0:
                return uri.AbsoluteUri;
            case "market" when uri.Host is "details" or "search" && uri.Query.Length > 1:
                // market://details?id=… and market://search?q=… have web twins under the store's address.
                return uri.Host == "details" ? $"{StoreWeb}apps/details{uri.Query}" : $"{StoreWeb}search{uri.Query}";
            default:
                return null;
        }
    }

    private bool Launch(string target)
    {
        var info = new ProcessStartInfo(Opener()) { UseShellExecute = false };
        info.ArgumentList.Add(target);
        try
        {
            using var process = Process.Start(info);
            Engine.Log.Info($"Opened link: {target}");
            return process is not null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            Engine.Log.Error($"Could not open link {target}: {e.Message}");
            return false;
        }
    }

    private static string Opener() =>
        OperatingSystem.IsMacOS() ? "open" : OperatingSystem.IsWindows() ? "explorer.exe" : "xdg-open";

    public override void Run(FramePhase phase) { }
}
