using Game.core;
using Platform.Scene;

namespace Game.Tests.core;

public sealed class StarManagerTests
{
    /// <summary>Stars lit at the start, after 0.7 s and after 1.4 s.</summary>
    [Theory]
    [InlineData(0, "000", "000", "000")]
    [InlineData(1, "100", "100", "100")]
    [InlineData(2, "100", "110", "110")]
    [InlineData(3, "100", "110", "111")]
    public void Stars_light_one_after_another_seven_tenths_apart(int starNum, string now, string later, string last)
    {
        using var engine = GameFixture.Create();
        var manager = new GameObject("Stars").AddComponent<StarManager>();
        manager.Stars = Enumerable.Range(0, 3).Select(i => new GameObject("Star" + i)).ToList();
        manager.StarNum = starNum;
        engine.Frames(1);

        manager.StartAnim();
        Assert.Equal(now, Lit(manager));
        engine.Seconds(0.65f);
        Assert.Equal(now, Lit(manager));
        engine.Seconds(0.1f);
        Assert.Equal(later, Lit(manager));
        engine.Seconds(0.7f);
        Assert.Equal(last, Lit(manager));
        engine.Seconds(2f);
        Assert.Equal(last, Lit(manager));
    }

    private static string Lit(StarManager m) => string.Concat(m.Stars.Select(s => s.activeSelf ? '1' : '0'));
}
