using System.Numerics;
using Platform.Animation;
using Platform.Scene;

namespace Platform.Tests.Animation;

/// <summary>An engine on the simulated clock with one animated object "Phone" that has a child "Body/Lid".</summary>
public sealed class AnimationFixture : IDisposable
{
    public AnimationFixture()
    {
        Engine = new Engine(new EngineOptions { Headless = true });
        Engine.Log.ToConsole = false;
        // Long frames are part of what the event rules must survive; don't let the clock clip them.
        Engine.Time.MaximumDeltaTime = 1f;
        Root = new GameObject("Phone");
        var body = new GameObject("Body", Root.Transform);
        Lid = new GameObject("Lid", body.Transform).Transform;
        Recorder = Root.AddComponent<EventRecorder>();
        Animator = Root.AddComponent<Animator>();
    }

    public Engine Engine { get; }
    public GameObject Root { get; }
    public Transform Lid { get; }
    public EventRecorder Recorder { get; }
    public Animator Animator { get; }

    /// <summary>A clip that slides the lid along X from 0 to its length (1 unit per second).</summary>
    public static AnimationClip Slide(string name, float length) =>
        new AnimationClip(name, length).Position("Body/Lid", (0f, Vector3.Zero), (length, new Vector3(length, 0, 0)));

    public void Run(float seconds, float step)
    {
        int frames = (int)MathF.Round(seconds / step);
        for (int i = 0; i < frames; i++) Engine.Step(step);
    }

    public void Dispose() => Engine.Dispose();
}
