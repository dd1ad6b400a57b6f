using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Game.Tests.App;

/// <summary>Starts the built executable as a child process, as a player's shell would.</summary>
internal static partial class AppProcess
{
    public const int SIGTERM = 15;

    [LibraryImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static partial int Kill(int pid, int signal);

    /// <summary>Sends a signal, as `kill -TERM` from a shell would; Process.Kill only knows SIGKILL.</summary>
    public static void Signal(Process p, int signal)
    {
        if (Kill(p.Id, signal) != 0) throw new InvalidOperationException($"kill({p.Id}, {signal}) failed: errno {Marshal.GetLastPInvokeError()}");
    }

    /// <summary>A guard against a hung child, far above any healthy run; no test measures time with it.</summary>
    public static readonly TimeSpan Guard = TimeSpan.FromMinutes(2);

    public static Process Start(params string[] args) => Start(Command(args));

    /// <summary>The game's command line: the host and the game's own assembly, then the arguments.</summary>
    public static ProcessStartInfo Command(params string[] args)
    {
        var info = new ProcessStartInfo(Host)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(Assembly);
        foreach (var a in args) info.ArgumentList.Add(a);
        return info;
    }

    public static string Host => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";

    public static string Assembly => Path.Combine(AppContext.BaseDirectory, "phone-workbench.dll");

    public static Process Start(ProcessStartInfo info) => Process.Start(info) ?? throw new InvalidOperationException("could not start the game");

    /// <summary>Runs to the end; returns the exit code and both outputs.</summary>
    public static (int Code, string Stdout, string Stderr) Run(params string[] args) => Run(Command(args));

    public static (int Code, string Stdout, string Stderr) Run(ProcessStartInfo info)
    {
        using var p = Start(info);
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(Guard)) { p.Kill(); throw new TimeoutException("the game did not exit"); }
        return (p.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>Waits until the child's log has a line containing <paramref name="fragment"/>.</summary>
    public static void WaitForLogLine(Process p, string logPath, string fragment)
    {
        var deadline = DateTime.UtcNow + Guard;
        while (!(File.Exists(logPath) && ReadShared(logPath).Contains(fragment, StringComparison.Ordinal)))
        {
            if (p.HasExited) throw new InvalidOperationException($"the game exited ({p.ExitCode}) before logging '{fragment}'");
            if (DateTime.UtcNow > deadline) throw new TimeoutException($"the game never logged '{fragment}'");
            Thread.Sleep(50);
        }
    }

    /// <summary>A file the running game still appends to.</summary>
    public static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd();
    }
}
