using System.Reflection;
using Game.Content;
using Platform;
using Platform.Scene;

namespace Game.Tests.core;

public sealed class RuntimeStateMarkTests
{
    /// <summary>
    /// The cloner skips private fields anyway, so the runtime-state mark on one tells a reader it would
    /// otherwise be copied: it belongs on public fields only.
    /// </summary>
    [Fact]
    public void Only_public_fields_carry_the_runtime_state_mark()
    {
        var marked = new[] { typeof(Engine).Assembly, typeof(GameScenes).Assembly }
            .SelectMany(a => a.GetTypes())
            .SelectMany(t => t.GetFields(BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => f.IsDefined(typeof(NonSerializedStateAttribute)))
            .Select(f => $"{f.DeclaringType!.Name}.{f.Name}");
        Assert.Empty(marked);
    }
}
