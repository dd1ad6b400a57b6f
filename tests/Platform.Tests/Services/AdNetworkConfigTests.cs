/*
 * Checks the comma-separated text that configures the simulated ad network. One test parses a full
 * spec, with stray spaces, mixed case and a trailing comma; the other expects a FormatException
 * for each unusable setting.
 */
using Platform.Services;

namespace Platform.Tests.Services;

public sealed class AdNetworkConfigTests
{
    [Fact]
    public void A_spec_sets_what_it_names_and_keeps_the_defaults_for_the_rest()
    {
        var c = AdNetworkConfig.Parse(" fill=0.5, latency=1.5 ,error=networktimeout,revenue=0.01,revenue.rewarded=0.05,network=off,country=de,rewarded=30,");
        Assert.Equal(0.5, c.FillRate);
        Assert.Equal(1.5, c.LoadLatency);
        Assert.Equal(AdErrorCode.NetworkTimeout, c.Error);
        Assert.True(c.NoNetwork);
        Assert.Equal("DE", c.CountryCode);
        // The bare revenue key sets all formats and the dotted key overrides one, so 0.05 appears
        // just at Rewarded's place in enum order.
        Assert.Equal([0.01, 0.01, 0.05, 0.01], Enum.GetValues<AdFormat>().Select(c.Revenue));
        Assert.Equal(30, c.ShowSeconds(AdFormat.Rewarded));
        Assert.Equal(new AdNetworkConfig().InterstitialSeconds, c.InterstitialSeconds);
    }

    [Theory]
    [InlineData("fill=1.5")]
    [InlineData("fill=-0.1")]
    [InlineData("fill=NaN")]
    [InlineData("fill=half")]
    [InlineData("latency=-1")]
    [InlineData("error=204")]
    [InlineData("error=Busy")]
    [InlineData("network=maybe")]
    [InlineData("country=USA")]
    [InlineData("revenue.video=1")]
    [InlineData("rewarded=0")]
    [InlineData("fill")]
    [InlineData("=1")]
    [InlineData("colour=red")]
    public void A_setting_it_cannot_use_is_named_in_the_error(string spec)
    {
        var e = Assert.Throws<FormatException>(() => AdNetworkConfig.Parse(spec));
        // "fill" splits to itself, but "=1" has an empty key, so the message must then quote the
        // whole spec.
        string key = spec.Split('=')[0];
        Assert.Contains(key.Length > 0 ? key : spec, e.Message, StringComparison.OrdinalIgnoreCase);
    }
}
