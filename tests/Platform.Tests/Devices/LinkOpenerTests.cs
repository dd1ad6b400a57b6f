using Platform.Devices;

namespace Platform.Tests.Devices;

public sealed class LinkOpenerTests : IDisposable
{
    private readonly Engine _engine = EngineFixture.Create();

    public void Dispose() => _engine.Dispose();

    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("ftp://example.com/file")]
    [InlineData("example.com/privacy")]
    [InlineData("../privacy.html")]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData(null)]
    [InlineData("http://")]
    [InlineData("https://user:secret@example.com/")]
    [InlineData("market://launch?id=x")]
    [InlineData("--help")]
    public void Links_that_are_not_plain_web_or_store_addresses_are_refused_and_logged(string? url)
    {
        Assert.False(LinkOpener.OpenURL(url));
        Assert.Empty(_engine.GetSystem<LinkOpener>().Opened);
        Assert.True(_engine.Log.Contains("Refused to open link"));
    }

    [Theory]
    [InlineData("https://example.com/privacy", "https://example.com/privacy")]
    [InlineData("HTTP://Example.com/a b", "http://example.com/a%20b")]
    [InlineData("market://details?id=com.example.game", "https://play.google.com/store/apps/details?id=com.example.game")]
    [InlineData("market://search?q=pub:Example Studio", "https://play.google.com/store/search?q=pub:Example%20Studio")]
    public void Accepted_links_are_recorded_as_launched_when_headless(string url, string launched)
    {
        Assert.True(LinkOpener.OpenURL(url));
        Assert.Equal([launched], _engine.GetSystem<LinkOpener>().Opened);
    }
}
