/*
 * Exercises tween components that sit on a template and are driven by id. StirTemplate builds a
 * step with a spinning spoon and two fading hints, none of which plays by itself. The tests
 * instantiate it and step a frame so that the copy's tweens exist, then play, pause, rewind or
 * restart them through the static Tween calls, or destroy the step and expect the tweens to
 * vanish.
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
        var spoon = new GameObject("Spoon", step.Transform);
        var rotating = spoon.AddComponent<TweenAnimation>();
        (rotating.Kind, rotating.Id, rotating.EndValue, rotating.Relative) = (TweenAnimationKind.LocalRotate, "Rotating", new Vector3(0f, 360f, 0f), true);
        (rotating.Duration, rotating.Ease, rotating.Loops, rotating.AutoPlay) = (2f, Ease.Linear, -1, false);
        AddFade(new GameObject("Hint", step.Transform), "FadeOut", alpha: 0f, delay: 0f, autoPlay: false);
        // This hint starts fully transparent, so that fading to alpha 1 has a way to go.
        AddFade(new GameObject("HintBack", step.Transform), "FadeInn", alpha: 1f, delay: 0.5f, autoPlay: false).GetComponent<Renderer>()!
            .SharedMaterial!.Color = Color.White.WithAlpha(0f);
        return step;
    }

    private static GameObject AddFade(GameObject go, string id, float alpha, float delay, bool autoPlay)
    {
        // A new material per call keeps one hint's fade from showing on the other.
        go.AddComponent<MeshRenderer>().SharedMaterial = new Material(ShaderKind.Transparent);
        var fade = go.AddComponent<TweenAnimation>();
        (fade.Kind, fade.Id, fade.EndAlpha, fade.Duration, fade.Delay, fade.AutoPlay) = (TweenAnimationKind.Fade, id, alpha, 1f, delay, autoPlay);
        fade.Ease = Ease.Linear;
        return go;
    }

    [Fact]
    public void AStirringStrokeDrivesTheTemplateTweensById()
    {
        using var engine = EngineFixture.Create();
        var template = StirTemplate();
        engine.Frames(1);
        // The template itself makes no tweens, even after a frame; they come with the instance.
        Assert.Equal(0, Tween.ActiveCount);

        var step = EngineObject.Instantiate(template);
        var spoon = step.Transform.Find("Spoon")!;
        var hint = step.Transform.Find("Hint")!.GetComponent<Renderer>()!.Material!;
        var back = step.Transform.Find("HintBack")!.GetComponent<Renderer>()!.Material!;
        engine.Frames(1);
        Assert.Equal(0f, spoon.LocalEulerAngles.Y);

        // A stroke plays the spin and the fade-out; a pause in the stroke pauses the spin only.
        Tween.Play("Rotating");
        Tween.Play("FadeOut");
        engine.Seconds(0.5f);
        Tween.Pause("Rotating");
        engine.Seconds(0.5f);
        // 360 degrees in 2 s is 180 a second, so the half second before the pause gives 90. The
        // fade ran its full second.
        Assert.Equal(90f, spoon.LocalEulerAngles.Y, 2);
        Assert.Equal(0f, hint.Color.A, 3);

        // Finishing the stirring rewinds both and brings the other hint back after its delay.
        Tween.Rewind("Rotating");
        Tween.Rewind("FadeOut");
        Tween.Restart("FadeInn");
        Assert.Equal(0f, spoon.LocalEulerAngles.Y, 2);
        // Rewind writes the start value at once; no frame is stepped in between.
        Assert.Equal(1f, hint.Color.A);
        engine.Seconds(0.5f);
        // The 0.5 s delay has only just passed, so the fade still stands at its start.
        Assert.Equal(0f, back.Color.A, 3);
        engine.Seconds(1f);
        Assert.Equal(1f, back.Color.A, 3);
        // A finished component tween stays registered, so its id can still be found.
        Assert.True(Tween.IsTweening("FadeInn"));
    }

    [Fact]
    public void DestroyingTheStepTakesItsTweensWithIt()
    {
        using var engine = EngineFixture.Create();
        var step = EngineObject.Instantiate(StirTemplate());
        engine.Frames(1);
        // One tween each for the spoon and the two hints, counted although none is playing.
        Assert.Equal(3, Tween.ActiveCount);

        EngineObject.Destroy(step);
        engine.Frames(2);

        Assert.Equal(0, Tween.ActiveCount);
        Assert.Equal(0, Tween.Restart("FadeInn"));
    }
}
