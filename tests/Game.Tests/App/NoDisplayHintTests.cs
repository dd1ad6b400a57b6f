/*
 * Checks that the hint repeats the player's own command twice, once with --headless added and once
 * behind xvfb-run.
 */
using global::App;

namespace Game.Tests.App;

public sealed class NoDisplayHintTests
{
    [Theory]
    [InlineData("/opt/pw/phone-workbench", new[] { "/opt/pw/phone-workbench", "--seed", "3" }, "/opt/pw/phone-workbench --seed 3")]
    [InlineData("/usr/bin/dotnet", new[] { "bin/phone-workbench.dll", "--data-dir", "my saves" }, "dotnet bin/phone-workbench.dll --data-dir 'my saves'")]
    public void The_hint_repeats_the_command_the_player_ran(string process, string[] commandLine, string command)
    {
        // When dotnet is the process, its name goes before the dll, and an argument with a space
        // gains quotes.
        var hint = NoDisplayHint.For(process, commandLine);

        Assert.Contains($"({command} --headless)", hint);
        Assert.EndsWith($"xvfb-run -a {command}", hint);
    }
}
