using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Render.Tests;

/// <summary>
/// Records what the sound server plays, from the default sink's monitor, as 44.1 kHz stereo floats:
/// what a player would hear, after the game, raylib and the server have all had their say.
/// </summary>
internal sealed partial class SinkRecorder : IDisposable
{
    public const int Rate = 44100;
    private const int SigInt = 2;

    private readonly string _path;
    private readonly Process _process;

    private SinkRecorder(string path)
    {
        _path = path;
        _process = Process.Start(new ProcessStartInfo("parecord",
            ["--raw", "--format=float32le", $"--rate={Rate}", "--channels=2", "--latency-msec=20", "--device=@DEFAULT_MONITOR@", path])
            { RedirectStandardError = true })!;
    }

    public static bool CanRecord()
    {
        try
        {
            using var p = Process.Start(new ProcessStartInfo("parecord", "--version") { RedirectStandardOutput = true, RedirectStandardError = true });
            return p is not null && p.WaitForExit(5000) && p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    /// <summary>Starts recording and returns once the first samples have arrived, so no sound is missed.</summary>
    public static SinkRecorder Start(string path)
    {
        var recorder = new SinkRecorder(path);
        for (int waited = 0; !File.Exists(path) || new FileInfo(path).Length == 0; waited += 50)
        {
            if (recorder._process.HasExited) Assert.Fail("parecord stopped at once: " + recorder._process.StandardError.ReadToEnd());
            if (waited > 10_000) Assert.Fail("parecord recorded nothing for 10 s");
            Thread.Sleep(50);
        }
        return recorder;
    }

    /// <summary>Stops (letting parecord flush) and returns the left and right channels.</summary>
    public (float[] Left, float[] Right) Finish()
    {
        Thread.Sleep(300);
        Kill(_process.Id, SigInt);
        if (!_process.WaitForExit(5000)) _process.Kill();
        var bytes = File.ReadAllBytes(_path);
        var samples = MemoryMarshal.Cast<byte, float>(bytes.AsSpan(0, bytes.Length / 8 * 8));
        var left = new float[samples.Length / 2];
        var right = new float[samples.Length / 2];
        for (int i = 0; i < left.Length; i++)
        {
            left[i] = samples[2 * i];
            right[i] = samples[2 * i + 1];
        }
        return (left, right);
    }

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill();
        _process.Dispose();
    }

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Kill(int pid, int signal);
}
