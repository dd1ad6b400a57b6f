/*
 * Pins ad id masking: a 16-character id keeps its last four characters, an 8-character id keeps
 * none, and empty or null reads "(none)".
 */
using Platform.Services;

namespace Platform.Tests.Services;

public sealed class AdIdMaskTests
{
    [Theory]
    [InlineData("a1b2c3d4e5f6a7b8", "****a7b8")]
    [InlineData("ENTER_REWARD_AD_UNIT_ID_HERE", "****HERE")]
    [InlineData("short123", "********")] // too short to show any of it safely
    [InlineData("", "(none)")]
    [InlineData(null, "(none)")]
    public void Ids_show_at_most_their_last_four_characters(string? id, string masked) => Assert.Equal(masked, AdIdMask.Mask(id));
}
