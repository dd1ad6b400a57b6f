using System.Numerics;
using Game.Content.Steps;
using Game.core;
using Game.Demo;
using Game.Tests.Content;

namespace Game.Tests.Demo;

/// <summary>The demo alone plays the lamination level in the game's main scene on the phone's own film clip, through the pointer only.</summary>
public sealed class AutoplayLaminationLevelTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_lamination_level_wraps_the_phone_in_film_and_closes(int seed)
    {
        using var b = new MainSceneBench(seed);
        Assert.Equal([LeminationTemplate.Name, KeyChainTemplate.Name], b.Levels.levels[5].ActivitySteps.Select(s => s.Name));
        b.Choose(5);
        var film = b.Bench.MobileChildAnimator!;
        var colour = b.Bench.MobileLeminationMat!;

        Autoplay.Begin(b.Engine, 1);
        bool paused = false, begun = false;
        float last = 0f;
        for (int i = 0; i < 120 * 60 && (!begun || b.Live is not null) && b.Engine.QuitRequested is null; i++)
        {
            b.Engine.Step(EngineFixture.Frame);
            begun |= b.Live is not null;
            // The finger held on the phone without moving: the film stands where it was.
            if (b.Bench.CanAnimateByCode && b.Engine.Input.GetMouseButton(0) && film.Speed == 0f && film.NormalizedTime > 0.1f)
                paused |= film.NormalizedTime == last;
            last = film.NormalizedTime;
        }

        Assert.Null(b.Engine.QuitRequested);
        Assert.Null(b.Live);
        Assert.Equal(GameManger.MobileEndRotateAnim, b.Bench.MobileAnimator!.CurrentStateName);
        Assert.Equal(["D1_A0_Lamination_Started", "D1_A0_KeyChain_Completed"], b.Sent.Where(e => e.StartsWith("D1_A0_") && e != "D1_A0_Started"));
        Assert.True(paused, "the film never stood still under a held finger");
        // Wrapped all the way, in one of the offered tints.
        Assert.True(film.IsInState(GameManger.LeminationPlane));
        var sheet = film.Transform.Find("Mobile/Lamination")!.GameObject;
        Assert.True(sheet.ActiveSelf);
        Assert.Equal(Vector3.One, sheet.Transform.LocalScale);
        Assert.Contains(colour.Color, LeminationTemplate.Colours);
        Assert.Equal(1, b.Bench.MobileKeyChainParent!.Transform.ChildCount);
    }
}
