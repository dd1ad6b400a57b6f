using Game.activities.phone;
using Game.Content.Sounds;
using Game.Content.Steps;
using Platform.Raylib;
using Platform.Scene;
using static Render.Tests.RenderScene;

namespace Render.Tests;

/// <summary>
/// The game's sound as the sound server receives it: a short scripted scene of the menu music with a
/// loop wrap in it, effects over it, and two held tools, recorded from the sink and measured.
/// </summary>
[Collection("Window")]
public sealed class SoundDeviceTests : IDisposable
{
    private const int Rate = SinkRecorder.Rate;
    // The scene starts quiet, so the recording's first sound marks the music's start.
    private const double Lead = 0.5;
    private const double WrapAt = 2.5, Coins = 4.0, Star = 5.5;
    private const double SprayFrom = 6.5, SprayTo = 8.5, MusicStop = 9.0, DryerFrom = 9.5, DryerTo = 10.5, End = 11.2;

    private readonly string _dir = Directory.CreateTempSubdirectory("sound-tests").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [SoundFact]
    public void Music_effects_and_held_tools_play_at_their_levels_seamless_and_without_clicks()
    {
        using var engine = NewEngine();
        AddCamera("Main Camera");
        var sound = SoundManagerObjects.CreatePhoneGame();
        var spray = SprayTemplate.Build().GetComponent<TintworkManager>()!.bottelSound!;
        var dryer = DryerTemplate.Build().GetComponent<TintworkManager>()!.bottelSound!;
        // What a step does every frame the finger holds its tool on the phone.
        void HoldTool(Platform.Audio.AudioClip clip) { sound.PlaySingle(clip); sound.PlayMusicInLoop(true); }
        new GameObject("Sound script").AddComponent<SoundScript>()
            .At(Lead, () =>
            {
                // The menu's music, started near its end so the scene hears it wrap.
                sound.PlayMusicEfxBGInLoop(sound.BG1);
                sound.efxBackgrondSource.Time = sound.BG1!.Length - (float)WrapAt;
            })
            .At(Lead + Coins, () => sound.PlaySingle(sound.COINS))
            .At(Lead + Star, () => sound.PlayIndependentSound(sound.starSound))
            .Hold(Lead + SprayFrom, Lead + SprayTo, () => HoldTool(spray))
            .At(Lead + SprayTo, sound.StopPlaySingle)
            .At(Lead + MusicStop, sound.StopPlayingEfxBGMusicWithVolume)
            .Hold(Lead + DryerFrom, Lead + DryerTo, () => HoldTool(dryer))
            .At(Lead + DryerTo, sound.StopPlaySingle);

        using var recorder = SinkRecorder.Start(Path.Combine(_dir, "sink.raw"));
        Assert.Equal(0, WindowHost.Run(engine, new WindowHostOptions { Seconds = Lead + End }));
        var (left, right) = recorder.Finish();

        Assert.False(engine.Log.Contains("No audio device"), string.Join(" | ", engine.Log.Recent));
        int t0 = Array.FindIndex(left, v => MathF.Abs(v) > 1e-4f);
        Assert.True(t0 >= 0, "nothing was heard");
        // Times from here on count from the music's start.
        int At(double seconds) => t0 + (int)(seconds * Rate);
        Assert.True(left.Length > At(End - 0.3), $"the recording stopped at {(left.Length - t0) / (double)Rate:0.00} s");

        double music = Levels.Lufs(left, right, At(0.3), At(Coins - 0.2), Rate);
        Assert.InRange(music, -33, -27);
        double coins = Levels.Lufs(left, right, At(Coins), At(Coins + 0.5), Rate);
        double star = Levels.Lufs(left, right, At(Star), At(Star + 0.4), Rate);
        Assert.InRange(coins - music, 8, 18);
        Assert.InRange(star - music, 8, 18);

        Assert.Equal("", Gaps(left, right, At(0), At(MusicStop)));
        Assert.InRange(Spread(left, At(SprayFrom + 0.2), At(SprayTo - 0.2)), 0, 3);
        Assert.InRange(Spread(left, At(DryerFrom + 0.2), At(DryerTo - 0.2)), 0, 3);

        float peak = 0f;
        foreach (var v in left) peak = MathF.Max(peak, MathF.Abs(v));
        foreach (var v in right) peak = MathF.Max(peak, MathF.Abs(v));
        Assert.InRange(peak, 0.01f, 0.99f);

        var stops = Stops(left, right, At(MusicStop - 0.5), left.Length);
        Assert.True(stops.Count >= 2, $"expected the music's and the dryer's stops, heard {stops.Count}");
        Assert.All(stops, s => Assert.True(s.LastMsDb < s.BeforeDb - 6, $"a stop at {(s.At - t0) / (double)Rate:0.000} s drops from {s.BeforeDb:0.0} dB to silence with its last millisecond at {s.LastMsDb:0.0} dB"));
    }

    /// <summary>Runs of digital silence longer than a millisecond, as "start s (length ms)".</summary>
    private static string Gaps(float[] left, float[] right, int from, int to)
    {
        var gaps = new List<string>();
        int run = 0;
        for (int i = from; i < to; i++)
        {
            if (left[i] == 0f && right[i] == 0f) run++;
            else
            {
                if (run > Rate / 1000) gaps.Add($"{(i - run - from) / (double)Rate:0.000} s ({run * 1000.0 / Rate:0.0} ms)");
                run = 0;
            }
        }
        return string.Join(", ", gaps);
    }

    /// <summary>Loudest minus quietest 20 ms window of a span, in dB: short enough to catch a drop-out.</summary>
    private static double Spread(float[] x, int from, int to)
    {
        int window = Rate / 50;
        double low = double.MaxValue, high = double.MinValue;
        for (int i = from; i + window <= to; i += window)
        {
            double db = Levels.RmsDb(x, i, i + window);
            low = Math.Min(low, db);
            high = Math.Max(high, db);
        }
        return high - low;
    }

    private readonly record struct Stop(int At, double BeforeDb, double LastMsDb);

    /// <summary>Every fall into at least 10 ms of silence, with the level before it and in its last millisecond.</summary>
    private static List<Stop> Stops(float[] left, float[] right, int from, int to)
    {
        var stops = new List<Stop>();
        int ms = Rate / 1000, run = 0;
        for (int i = from; i < to; i++)
        {
            if (left[i] != 0f || right[i] != 0f) { run = 0; continue; }
            if (++run != 10 * ms) continue;
            int end = i - run + 1;
            if (end - 25 * ms < from) continue;
            double before = Levels.RmsDb(left, end - 25 * ms, end - 5 * ms);
            // Below −60 dBFS there is nothing left to click.
            if (before > -60) stops.Add(new Stop(end, before, Levels.RmsDb(left, end - ms, end)));
        }
        return stops;
    }
}
