/*
 * Plays the lamination step in the main scene and checks what the blower, its air, its hum and the
 * film do as the pointer presses, moves, rests and lifts. Each Press, Move and Release runs one
 * frame, so every assertion reads the state right after that frame.
 */
using System.Numerics;
using Game.Content.Steps;
using Game.Content.Workbench;
using Platform.Audio;
using Platform.Particles;

namespace Game.Tests.Content;

public sealed class LeminationTemplateTests
{
    [Fact]
    public void The_blower_follows_the_finger_over_the_phone_and_blows_only_while_the_film_runs()
    {
        using var b = new MainSceneBench();
        var step = b.Begin(LeminationTemplate.Name);
        var film = b.Bench.MobileChildAnimator!;
        // A colour is chosen first, and the step gets 0.7 seconds before the blower's resting
        // place is read.
        b.Tap(step.Transform.Find("StepUi/Colours/Colour0")!.GameObject);
        b.Engine.Seconds(0.7f);
        var blower = step.Transform.Find("Blower")!;
        var air = blower.Find("Air")!.GetComponent<ParticleSystem>()!;
        var hum = blower.GetComponent<AudioSource>()!;
        var rest = blower.Position;

        var at = b.OnScreen(step.Transform.Find("DragArea")!.Position);
        b.Press(at);
        Assert.True(hum.IsPlaying);
        b.Move(at + new Vector2(-25f, 0f));
        Assert.True(air.IsEmitting);
        Assert.Equal(1f, film.Speed);
        Assert.True(blower.Position.X < rest.X, "the blower did not follow the finger to the left");
        Assert.Equal(rest.Y, blower.Position.Y, 4);

        // The same point again: the finger is still down but has not moved, so film and air must
        // stop.
        b.Move(at + new Vector2(-25f, 0f));
        Assert.False(air.IsEmitting);
        Assert.Equal(0f, film.Speed);

        // However far the finger goes, the blower stays over the phone.
        for (int i = 1; i <= 20; i++) b.Move(at + new Vector2(-25f + 40f * i, 0f));
        // The last move ends 775 pixels right of the press, yet the blower stays within half a
        // phone's width of the middle.
        Assert.InRange(blower.Position.X, StepLayout.PhoneBack.X - DisplayPhoneModel.Width * 0.5f, StepLayout.PhoneBack.X + DisplayPhoneModel.Width * 0.5f);

        b.Release(at);
        Assert.False(hum.IsPlaying);
        Assert.False(air.IsEmitting);
    }
}
