/*
 * Opens the shared general privacy address, not the salon's, through LinkOpener.
 */
using Platform.Devices;
using Platform.Scene;

namespace Game.services;

/// <summary>A single privacy-policy button.</summary>
public sealed class Privacy : Behaviour
{
    public void Pri() => LinkOpener.OpenURL(OutboundLinks.PrivacyPolicy);
}
