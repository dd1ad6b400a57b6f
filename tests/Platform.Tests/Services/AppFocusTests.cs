using Platform.Services;

namespace Platform.Tests.Services;

public sealed class AppFocusTests
{
    [Theory]
    // Each step: 'w'/'W' window lost/regained, 'a'/'A' an ad goes up/closes. Expected: what listeners hear.
    [InlineData("wW", "FT")]
    [InlineData("aA", "")] // an ad inside the window takes no focus: its close is no return
    [InlineData("aAwW", "FT")]
    [InlineData("awWA", "FT")] // leaving and coming back during an ad: the return is heard when the ad closes
    [InlineData("awAW", "FT")] // the ad closed while away: the return is heard when the player comes back
    [InlineData("wWwW", "FTFT")]
    [InlineData("WW", "")]
    public void Listeners_hear_the_game_gain_and_lose_the_foreground_once_per_change(string steps, string heard)
    {
        var focus = new AppFocus();
        var seen = new List<char>();
        focus.Changed += f => seen.Add(f ? 'T' : 'F');
        foreach (char step in steps)
        {
            if (step is 'w' or 'W') focus.Set(step == 'W');
            else focus.Cover(step == 'a');
        }
        Assert.Equal(heard, new string(seen.ToArray()));
        Assert.True(focus.IsFocused);
    }

    [Fact]
    public void The_game_is_not_in_front_while_an_ad_covers_it_though_no_listener_hears_of_it()
    {
        var focus = new AppFocus();
        focus.Cover(true);
        Assert.False(focus.IsFocused);
        focus.Cover(false);
        Assert.True(focus.IsFocused);
    }
}
