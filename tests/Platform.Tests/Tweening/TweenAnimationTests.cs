/*
 * Drives TweenAnimation components through the static Tween calls by id, the way a cooking step
 * would use them. StirTemplate builds a template with a spinning spoon and two fading hints, none
 * set to play by itself. A test instantiates it and runs one frame so that the components create
 * their tweens, after which Play, Pause, Rewind and Restart find those tweens by their id strings.
 */
using System.Numerics;
using Platform.Core;
using Platform.Rendering;
using Platform.Scene;
using Platform.Tweening;

namespace Platform.Tests.Tweening;

public sealed class TweenAnimationTests
{
    /// <summary>A stirring step's template: a spoon that turns under "Rotating", hints that fade out and back in.</summary>
    private static GameObject StirTemplate()
    {
        var step = GameObject.CreateTemplate("StirStep");
        var spoon = new GameObject("Spoon", step.transform);
        // The turn is a relative 360 degrees in 2 s, linear and endless, which makes 180 degrees
        // per second.
        var rotating = spoon.AddComponent<TweenAnimation>();
        (rotating.kind, rotating.id, rotating.endValue, rotating.relative) = (TweenAnimationKind.LocalRotate, "Rotating", new Vector3(0f, 360f, 0f), true);
        (rotating.duration, rotating.ease, rotating.loops, rotating.autoPlay) = (2f, Ease.Linear, -1, false);
        AddFade(new GameObject("Hint", step.transform), "FadeOut", alpha: 0f, delay: 0f, autoPlay: false);
        // The material starts at alpha 0 so that the fade to 1 has a visible course. The id is
        // matched as text, so its spelling must agree with the calls in the tests.
        AddFade(new GameObject("HintBack", step.transform), "FadeInn", alpha: 1f, delay: 0.5f, autoPlay: false).GetComponent<Renderer>()!
            .sharedMaterial!.color = Color.white.WithAlpha(0f);
        return step;
    }

    /// <summary>
    /// Gives the object a transparent material of its own and a linear 1 s fade to the given alpha,
    /// so alpha can be computed from the time played. Returns the object for further setup.
    /// </summary>
    private static GameObject AddFade(GameObject go, string id, float alpha, float delay, bool autoPlay)
    {
        go.AddComponent<MeshRenderer>().sharedMaterial = new Material(ShaderKind.Transparent);
        var fade = go.AddComponent<TweenAnimation>();
        (fade.kind, fade.id, fade.endAlpha, fade.duration, fade.delay, fade.autoPlay) = (TweenAnimationKind.Fade, id, alpha, 1f, delay, autoPlay);
        fade.ease = Ease.Linear;
        return go;
    }

    [Fact]
    public void AStirringStrokeDrivesTheTemplateTweensById()
    {
        using var engine = EngineFixture.Create();
        var template = StirTemplate();
        engine.Frames(1);
        // A template must not create tweens; if it did, calls by id would reach it as well as its
        // instances.
        Assert.Equal(0, Tween.ActiveCount);

        var step = EngineObject.Instantiate(template);
        var spoon = step.transform.Find("Spoon")!;
        var hint = step.transform.Find("Hint")!.GetComponent<Renderer>()!.material!;
        var back = step.transform.Find("HintBack")!.GetComponent<Renderer>()!.material!;
        engine.Frames(1);
        Assert.Equal(0f, spoon.localEulerAngles.Y);

        // A stroke plays the spin and the fade-out; a pause in the stroke pauses the spin only.
        Tween.Play("Rotating");
        Tween.Play("FadeOut");
        engine.Seconds(0.5f);
        Tween.Pause("Rotating");
        engine.Seconds(0.5f);
        // The spin is held at 0.5 s x 180 = 90 degrees, while the fade ran on through both halves
        // and reached 0.
        Assert.Equal(90f, spoon.localEulerAngles.Y, 2);
        Assert.Equal(0f, hint.color.a, 3);

        // Finishing the stirring rewinds both and brings the other hint back after its delay.
        Tween.Rewind("Rotating");
        Tween.Rewind("FadeOut");
        Tween.Restart("FadeInn");
        // Read with no frame in between: a rewind must write the start values immediately.
        Assert.Equal(0f, spoon.localEulerAngles.Y, 2);
        Assert.Equal(1f, hint.color.a);
        engine.Seconds(0.5f);
        Assert.Equal(0f, back.color.a, 3);
        engine.Seconds(1f);
        Assert.Equal(1f, back.color.a, 3);
        // The fade has finished yet is still found by id, so a finished component tween is kept
        // and can be restarted for the next stroke.
        Assert.True(Tween.IsTweening("FadeInn"));
    }

    [Fact]
    public void DestroyingTheStepTakesItsTweensWithIt()
    {
        using var engine = EngineFixture.Create();
        var step = EngineObject.Instantiate(StirTemplate());
        engine.Frames(1);
        // The spin and both fades count as active although none of them is playing.
        Assert.Equal(3, Tween.ActiveCount);

        EngineObject.Destroy(step);
        engine.Frames(2);

        Assert.Equal(0, Tween.ActiveCount);
        Assert.Equal(0, Tween.Restart("FadeInn"));
    }
}
