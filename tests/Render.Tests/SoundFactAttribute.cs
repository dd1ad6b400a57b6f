using System.Diagnostics;

namespace Render.Tests;

/// <summary>
/// A test that plays through the real sound card and records it back. It needs a window (the device opens
/// with it) and a PulseAudio server whose default sink it can record; without either it is skipped with
/// the way to run it. CI's run script starts a null sink, so there it always runs.
/// </summary>
public sealed class SoundFactAttribute : FactAttribute
{
    public SoundFactAttribute()
    {
        if (new DisplayFactAttribute().Skip is { } noDisplay) Skip = noDisplay;
        else if (!SoundServerAnswers()) Skip = "no sound server to record: run .ci/run, which starts a PulseAudio null sink";
    }

    private static bool SoundServerAnswers()
    {
        try
        {
            using var info = Process.Start(new ProcessStartInfo("pactl", "info") { RedirectStandardOutput = true, RedirectStandardError = true });
            if (info is null) return false;
            info.StandardOutput.ReadToEnd();
            return info.WaitForExit(5000) && info.ExitCode == 0 && SinkRecorder.CanRecord();
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false; // pactl is not installed
        }
    }
}
