using Game.services;

namespace Game.Tests.App;

/// <summary>The README is where a player learns the settings file: every key the game reads is in its table.</summary>
public sealed class ReadmeTests
{
    [Fact]
    public void Every_ads_settings_key_is_in_the_readme_table()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "PhoneWorkbench.slnx"))) dir = dir.Parent;
        Assert.NotNull(dir);
        var readme = File.ReadAllText(Path.Combine(dir!.FullName, "README.md"));

        foreach (var key in typeof(AdsSettings).GetProperties().Select(p => p.Name))
            Assert.Contains($"| `{key}` |", readme);
    }
}
