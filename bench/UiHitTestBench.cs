using System.Numerics;
using Game.Content.Workbench;
using Platform;
using Platform.UI;

namespace Bench;

/// <summary>
/// The cost of one UI hit test over 500 graphics on two canvases: a miss (the pointer over no UI, so
/// every graphic is looked at) and a hit near the bottom of the order; plus a whole headless frame with
/// the pointer moving over the UI. All must allocate nothing once warm.
/// </summary>
internal static class UiHitTestBench
{
    private const int Elements = 500;

    public static void Run()
    {
        using var engine = new Engine(new EngineOptions { Headless = true, Seed = 1 });
        engine.Log.ToConsole = false;
        engine.Screen.SetSize(540, 960);
        var events = engine.GetSystem<EventSystem>();
        var menu = UiBuilder.AddCanvas("Menu");
        var popup = UiBuilder.AddCanvas("Popup", sortingOrder: 10);

        // A grid of panels with buttons and labels, 500 graphics in all, leaving the top strip empty.
        int made = 0;
        for (int row = 0; made < Elements; row++)
        {
            var canvas = row % 2 == 0 ? menu : popup;
            for (int col = 0; col < 5 && made < Elements; col++)
            {
                var button = UiBuilder.AddButton(canvas.Transform, $"Button {row}.{col}", "Go", Palette.Mint, new Vector2(180, 30));
                UiBuilder.Place(button.RectTransform, Vector2.Zero, new Vector2(20 + col * 210, 20 + (row % 40) * 40));
                button.GetComponentInChildren<Text>()!.RaycastTarget = true;
                made += 2;
            }
        }
        engine.Step(1f / 60f);

        var miss = new Vector2(270, 950);
        var low = new Vector2(60, 17); // under the menu canvas only: the popup's 250 graphics are passed first
        var hit = events.Raycast(low);
        if (events.Raycast(miss) is not null || hit is null) throw new InvalidOperationException("bench layout is off");

        var rMiss = Measurement.Run(n => { for (int i = 0; i < n; i++) events.Raycast(miss); }, opsPerRun: 20000, runs: 9, warmupOps: 20000);
        Console.WriteLine($"ui hit test, miss over {Elements} graphics: {rMiss.MedianMicroseconds:0.000} µs per test (median of 9 runs; " +
                          $"min {rMiss.MinMicroseconds:0.000}, max {rMiss.MaxMicroseconds:0.000}), {rMiss.BytesPerOp:0.##} bytes per test");

        var rHit = Measurement.Run(n => { for (int i = 0; i < n; i++) events.Raycast(low); }, opsPerRun: 20000, runs: 9, warmupOps: 20000);
        Console.WriteLine($"ui hit test, hit on the lower canvas under the upper one: {rHit.MedianMicroseconds:0.000} µs per test, {rHit.BytesPerOp:0.##} bytes per test");

        // The event system's whole frame pass: rebuild of the target list, hit test, hover and press handling.
        var rPass = Measurement.Run(n => { for (int i = 0; i < n; i++) events.Run(FramePhase.UiEvents); }, opsPerRun: 2000, runs: 9, warmupOps: 2000);
        Console.WriteLine($"ui event pass per frame ({Elements} graphics): {rPass.MedianMicroseconds:0.0} µs, {rPass.BytesPerOp:0.##} bytes per frame");

        // Whole headless frames with the pointer moving, against the same engine with no UI at all.
        var rFrame = Frames(engine);
        using var bare = new Engine(new EngineOptions { Headless = true, Seed = 1 });
        bare.Log.ToConsole = false;
        var rBare = Frames(bare);
        Console.WriteLine($"ui frame, {Elements} graphics, pointer moving: {rFrame.MedianMicroseconds:0.0} µs per frame, {rFrame.BytesPerOp:0.##} bytes " +
                          $"(a bare engine frame: {rBare.MedianMicroseconds:0.0} µs, {rBare.BytesPerOp:0.##} bytes)");
    }

    private static Measurement.Result Frames(Engine engine)
    {
        int frame = 0;
        return Measurement.Run(n =>
        {
            for (int i = 0; i < n; i++)
            {
                engine.Input.Feed.PointerMove(new Vector2(20 + frame % 500, 20 + frame % 900));
                frame++;
                engine.Step(1f / 60f);
            }
        }, opsPerRun: 600, runs: 9, warmupOps: 600);
    }
}
