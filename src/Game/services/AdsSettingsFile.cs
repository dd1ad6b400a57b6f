/*
 * Builds the ad configuration from a settings file and falls back to defaults instead of stopping
 * the game on bad content. Read gets the text and passes it to Parse, which checks that the root
 * is an object and then folds its fields one by one into an AdsSettings record. Text, Member and
 * Seconds each convert one value, or log a warning and return null, which leaves the record as it
 * was. Nothing is applied here: the caller gets the record, and AdsSettings.ApplyTo copies it to
 * the manager.
 */
using System.Text.Json;
using Platform.Core;
using Platform.Services;

namespace Game.services;

/// <summary>
/// Reads <see cref="AdsSettings"/> from a JSON object whose keys are the facade's field names, enums by
/// member name ({"accountName": "GooglePlay", "bannerPlacement": "Top"}). A field left out keeps its
/// default; a field of the wrong kind is reported and keeps its default; a file that is not a JSON object
/// is reported in one line and gives the defaults throughout. The key and ids are logged only masked.
/// </summary>
public static class AdsSettingsFile
{
    /// <summary>The file the game looks for in its data folder when none is named on the command line.</summary>
    public const string FileName = "ads.json";

    public static AdsSettings Read(string path, Log log)
    {
        string text;
        try
        {
            // A missing file or folder raises a kind of IOException and so ends in the defaults.
            // Other exceptions, such as ArgumentException for an empty path, reach the caller.
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Ads settings '{path}' cannot be read ({e.Message}); using the defaults");
            return new AdsSettings();
        }
        return Parse(text, path, log);
    }

    public static AdsSettings Parse(string text, string source, Log log)
    {
        JsonDocument document;
        try
        {
            // Comments and trailing commas are accepted, so a hand-edited file may contain both.
            document = JsonDocument.Parse(text, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException e)
        {
            log.Error($"Ads settings '{source}' are not valid JSON (line {e.LineNumber + 1}: {FirstSentence(e.Message)}); using the defaults");
            return new AdsSettings();
        }
        // The elements read below are valid only until the document is disposed, so all conversion
        // happens inside this block. The record holds strings, numbers and enums, and can outlive
        // it.
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                log.Error($"Ads settings '{source}' must be one JSON object of settings; using the defaults");
                return new AdsSettings();
            }
            var s = new AdsSettings();
            foreach (var field in document.RootElement.EnumerateObject())
            {
                var v = field.Value;
                // Field names must match in exact case: "accountname" goes to Unknown. Each valid
                // value makes a new copy of the record, so a repeated key is applied again and the
                // last valid one wins: 5 then 7 gives 7.
                s = field.Name switch
                {
                    nameof(AdsSettings.maxSdkKey) => Text(v, field.Name, source, log) is { } t ? s with { maxSdkKey = t } : s,
                    nameof(AdsSettings.bannerAdUnitId) => Text(v, field.Name, source, log) is { } t ? s with { bannerAdUnitId = t } : s,
                    nameof(AdsSettings.interstitialAdUnitId) => Text(v, field.Name, source, log) is { } t ? s with { interstitialAdUnitId = t } : s,
                    nameof(AdsSettings.rewardedAdUnitId) => Text(v, field.Name, source, log) is { } t ? s with { rewardedAdUnitId = t } : s,
                    nameof(AdsSettings.appOpenAdUnitId) => Text(v, field.Name, source, log) is { } t ? s with { appOpenAdUnitId = t } : s,
                    nameof(AdsSettings.privacyPolicyLink) => Text(v, field.Name, source, log) is { } t ? s with { privacyPolicyLink = t } : s,
                    nameof(AdsSettings.termOfUseLink) => Text(v, field.Name, source, log) is { } t ? s with { termOfUseLink = t } : s,
                    nameof(AdsSettings.accountName) => Member<AdsManager.Account>(v, field.Name, source, log) is { } m ? s with { accountName = m } : s,
                    nameof(AdsSettings.gameBanner) => Member<AdsManager.GameBanner>(v, field.Name, source, log) is { } m ? s with { gameBanner = m } : s,
                    nameof(AdsSettings.bannerPlacement) => Member<AdsManager.BannerPlacement>(v, field.Name, source, log) is { } m ? s with { bannerPlacement = m } : s,
                    nameof(AdsSettings.splashSceneSwitch) => Member<AdsManager.SplashSceneSwitcher>(v, field.Name, source, log) is { } m ? s with { splashSceneSwitch = m } : s,
                    nameof(AdsSettings.userConsent) => Member<AdsManager.UserConsent>(v, field.Name, source, log) is { } m ? s with { userConsent = m } : s,
                    nameof(AdsSettings.splashSceneSwitchTime) => Seconds(v, field.Name, source, log) is { } n ? s with { splashSceneSwitchTime = n } : s,
                    _ => Unknown(s, field.Name, source, log),
                };
            }
            // Logs the settings in force after defaults and refusals are merged. The SDK key goes
            // through the mask, and the ad-unit ids and links are left out.
            log.Info($"Ads settings from '{source}': account {s.accountName}, SDK key {AdIdMask.Mask(s.maxSdkKey)}, "
                + $"banner {s.gameBanner} at {s.bannerPlacement}, start-up switch {s.splashSceneSwitch} after {s.splashSceneSwitchTime} s, consent {s.userConsent}");
            return s;
        }
    }

    /// <summary>
    /// The warning names the field but not its value, so a misplaced key does not reach the log. A
    /// JSON null is not a string and is refused too.
    /// </summary>
    private static string? Text(JsonElement v, string name, string source, Log log)
    {
        if (v.ValueKind == JsonValueKind.String) return v.GetString();
        log.Warning($"Ads settings '{source}': {name} must be a text; keeping the default");
        return null;
    }

    /// <summary>
    /// The nullable result separates "no match" from a member whose value is 0, such as GooglePlay.
    /// Case is ignored, so "top" gives Top, while the text "1" matches no name and is refused.
    /// </summary>
    private static T? Member<T>(JsonElement v, string name, string source, Log log) where T : struct, Enum
    {
        // Names only: a number would make an unnamed member of the enum.
        if (v.ValueKind == JsonValueKind.String)
            foreach (var m in Enum.GetValues<T>())
                if (string.Equals(m.ToString(), v.GetString(), StringComparison.OrdinalIgnoreCase)) return m;
        log.Warning($"Ads settings '{source}': {name} must be one of {string.Join(", ", Enum.GetNames<T>())}; keeping the default");
        return null;
    }

    private static int? Seconds(JsonElement v, string name, string source, Log log)
    {
        // The kind is tested first because TryGetInt32 throws on an element that is not a number.
        // 0 and 9 pass; -1, 2.5 and 3000000000, which is too large for an int, are refused.
        if (v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int n) && n >= 0) return n;
        log.Warning($"Ads settings '{source}': {name} must be a whole number of seconds, 0 or more; keeping the default");
        return null;
    }

    /// <summary>
    /// Returns the record unchanged so the switch has a value for this case and the remaining
    /// fields are still read.
    /// </summary>
    private static AdsSettings Unknown(AdsSettings s, string name, string source, Log log)
    {
        log.Warning($"Ads settings '{source}': unknown setting '{name}' ignored");
        return s;
    }

    /// <summary>
    /// JsonException messages carry their position after the first sentence, and the caller already
    /// prints the line. "Bad value. LineNumber: 0" becomes "Bad value"; with no ". " inside, only
    /// the closing dots are trimmed.
    /// </summary>
    private static string FirstSentence(string message)
    {
        int end = message.IndexOf(". ", StringComparison.Ordinal);
        return end > 0 ? message[..end] : message.TrimEnd('.');
    }
}
