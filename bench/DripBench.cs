using System.Diagnostics;
using System.Numerics;
using Game.activities.phone;
using Game.Content;
using Game.Content.Steps;
using Game.core;
using Game.Demo;
using Platform;
using Platform.Services;

namespace Bench;

/// <summary>
/// The drip-paint level headless, as <c>--headless --autoplay</c> runs it: the real main scene, the special
/// level opened as its offer opens it, and a finger zigzagging over the phone's back while the paint runs.
/// Real time per simulated second with the runs and with the effect switched off, so the cost of the CPU
/// passes at the level's canvas size shows as the drop in how many times faster than real time it plays,
/// and the bytes a frame allocates.
/// </summary>
internal static class DripBench
{
    private const int Frames = 600, Rounds = 3;

    public static void Run()
    {
        using var engine = new Engine(new EngineOptions { Headless = true, Seed = 1 });
        engine.Log.ToConsole = false;
        engine.Sdks.Ads = new SimulatedAdNetwork(engine);
        GameScenes.Install(engine);
        int special = -1;
        for (int i = 0; i < StepTemplates.Special.Count; i++)
            if (StepTemplates.Special[i].Label == "Drip paint") special = i;
        engine.Scenes.LoadSceneNow(engine.Scenes.IndexOf("Main"));
        Step(engine, 60);
        if (special < 0 || UiManager.Instance is not { } menu || LevelManager.Instance is not { } sequencer)
        {
            Console.WriteLine("drips: no drip-paint level or no menu");
            return;
        }
        sequencer.IsActivitySpecial = true;
        menu.OpenSpecialActivity(special);
        Step(engine, 180);
        var back = GameManger.Instance?.mobileParts[0];
        var fluid = back?.GetComponent<FluidIntoACircle>();
        var box = DemoView.PhoneBox();
        if (fluid is null || box is not { } area)
        {
            Console.WriteLine("drips: the level did not put the flowing paint on the phone");
            return;
        }
        var paint = back!.GetComponent<Platform.Painting.PaintableTexture>()!.PaintTexture!;
        var hand = new DemoHand(engine);
        Console.WriteLine($"drips: headless, canvas {paint.Width}x{paint.Height}, {Frames} frames (10 s simulated) a round, median of {Rounds}");
        foreach (bool on in new[] { false, true, false, true })
        {
            fluid.Enabled = on;
            var times = new List<double>();
            long bytes = 0;
            for (int r = 0; r < Rounds; r++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                var clock = Stopwatch.StartNew();
                Sweep(engine, hand, area, Frames);
                times.Add(clock.Elapsed.TotalSeconds);
                bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            }
            times.Sort();
            double wall = times[Rounds / 2], perFrameMs = wall * 1000 / Frames;
            Console.WriteLine($"  runs {(on ? "on " : "off")}: {perFrameMs:0.000} ms a frame, {Frames / 60.0 / wall:0}x real time, {bytes / (double)Frames:0} B a frame, flowing at the end: {fluid.enabledFluid}");
        }
        hand.Up();

        // The finger gone: past the quiet time the flow has stopped, and a frame should cost what it costs without it.
        fluid.Enabled = true;
        Step(engine, (int)(fluid.fluidProcessStopTime * 60f) + 30);
        foreach (bool on in new[] { true, false, true, false })
        {
            fluid.Enabled = on;
            var times = new List<double>();
            for (int r = 0; r < Rounds; r++)
            {
                var clock = Stopwatch.StartNew();
                Step(engine, Frames);
                times.Add(clock.Elapsed.TotalSeconds);
            }
            times.Sort();
            Console.WriteLine($"  quiet, effect {(on ? "on " : "off")}: {times[Rounds / 2] * 1000 / Frames:0.000} ms a frame, flowing: {fluid.enabledFluid}");
        }
    }

    /// <summary>The finger down over the back and across it row by row, lifted between sweeps as a player's would be.</summary>
    private static void Sweep(Engine engine, DemoHand hand, Platform.Core.Rect area, int frames)
    {
        int frame = 0;
        while (frame < frames)
        {
            hand.Down(new Vector2(area.XMin, area.YMax));
            for (int row = 0; row < 4 && frame < frames; row++)
            {
                float y = area.YMax - area.Height * (0.2f + 0.2f * row);
                var to = new Vector2(row % 2 == 0 ? area.XMax : area.XMin, y);
                while (frame < frames && hand.StepTowards(to)) { engine.Step(1f / 60f); frame++; }
            }
            hand.Up();
            engine.Step(1f / 60f);
            frame++;
        }
    }

    private static void Step(Engine engine, int frames)
    {
        for (int i = 0; i < frames; i++) engine.Step(1f / 60f);
    }
}
