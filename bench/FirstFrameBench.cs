using System.Diagnostics;

namespace Bench;

/// <summary>
/// Process start to first frame shown, the game against a bare Raylib-cs program that opens the same window and
/// draws once (bench/BareWindow), started in turn, A B A B, so a drift in the machine's speed hits both alike;
/// the ratio is taken pair by pair. Each process prints "First frame shown" as that frame is presented, and the
/// time is taken here when the line arrives. The game runs on a data folder of its own that one untimed run
/// has filled first (store and cached font), as a player's second start finds it. Needs a display (xvfb-run).
/// </summary>
internal static class FirstFrameBench
{
    private const int Pairs = 11;
    private const string Marker = "First frame shown";
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    public static void Run()
    {
        var root = RepositoryRoot();
        // The same configuration as this bench was built in: bin/<Configuration>/<framework>/.
        var built = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        string framework = built.Name, configuration = built.Parent!.Name;
        string game = Path.Combine(root, "src", "App", "bin", configuration, framework, "phone-workbench");
        string bare = Path.Combine(root, "bench", "BareWindow", "bin", configuration, framework, "bare-window");
        var data = Directory.CreateTempSubdirectory("first-frame-");
        try
        {
            string[] gameArgs = ["--data-dir", data.FullName, "--frames", "1", "--seed", "1"];
            double? coldGame = TimeToFirstFrame(game, gameArgs), warmBare = TimeToFirstFrame(bare, []);
            if (coldGame is null || warmBare is null)
            {
                Console.WriteLine("first frame: no window could be opened (run under xvfb-run -a)");
                return;
            }
            var gameMs = new List<double>();
            var bareMs = new List<double>();
            var ratios = new List<double>();
            for (int i = 0; i < Pairs; i++)
            {
                double g = TimeToFirstFrame(game, gameArgs) ?? double.NaN, b = TimeToFirstFrame(bare, []) ?? double.NaN;
                gameMs.Add(g);
                bareMs.Add(b);
                ratios.Add(g / b);
            }
            Console.WriteLine($"first frame: game {LevelFigures.Median(gameMs):0} ms, bare window {LevelFigures.Median(bareMs):0} ms from process start " +
                              $"(medians of {Pairs} pairs run in turn; game min {gameMs.Min():0} max {gameMs.Max():0}, bare min {bareMs.Min():0} max {bareMs.Max():0}); " +
                              $"ratio {LevelFigures.Median(ratios):0.00} (pair by pair, min {ratios.Min():0.00}, max {ratios.Max():0.00}); " +
                              $"the game's very first start on an empty data folder {coldGame:0} ms");
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    /// <summary>Milliseconds from starting the process to its first-frame line, or null when it never came.</summary>
    private static double? TimeToFirstFrame(string program, string[] args)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in args) start.ArgumentList.Add(a);
        var shown = new TaskCompletionSource<double>(TaskCreationOptions.RunContinuationsAsynchronously);
        var clock = Stopwatch.StartNew();
        using var process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is { } line && line.Contains(Marker, StringComparison.Ordinal)) shown.TrySetResult(clock.Elapsed.TotalMilliseconds);
        };
        process.ErrorDataReceived += (_, _) => { };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        bool done = shown.Task.Wait(Patience);
        if (!process.WaitForExit(Patience)) process.Kill(entireProcessTree: true);
        process.WaitForExit();
        return done ? shown.Task.Result : null;
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "PhoneWorkbench.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("the repository root (PhoneWorkbench.slnx) is not above the bench");
    }
}
