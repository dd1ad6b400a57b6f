namespace Game.services;

/// <summary>
/// Every address the game links out to, in one place. The store links use the store application's own
/// forms; on a desktop the link opener turns them into the store's web pages.
/// </summary>
public static class OutboundLinks
{
    public const string ApplicationId = "com.phoneworkbench.diy";
    public const string PublisherName = "Phone Workbench Studio";

    public const string PrivacyPolicy = "https://phoneworkbench.example.com/privacy";
    public const string SalonPrivacyPolicy = "https://phoneworkbench.example.com/salon/privacy";
    public const string DeveloperPage = "https://play.google.com/store/apps/developer?id=Phone+Workbench+Studio";

    /// <summary>The game's page in the store application.</summary>
    public static string StoreApp => "market://details?id=" + ApplicationId;

    /// <summary>The game's page on the store's web site.</summary>
    public static string StoreWeb => "https://play.google.com/store/apps/details?id=" + ApplicationId;

    /// <summary>
    /// The store application's search for everything the publisher made. The name is escaped: it holds
    /// blanks, and any other character of it must not be read as part of the address.
    /// </summary>
    public static string PublisherSearch => "market://search?q=" + Uri.EscapeDataString("pub:" + PublisherName);
}
