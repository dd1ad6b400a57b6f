namespace App;

internal static class Program
{
    private static int Main(string[] args)
    {
        var app = new GameApp(Console.Out, Console.Error);
        // Exceptions on other threads end the process; they still get their crash line and log entry.
        AppDomain.CurrentDomain.UnhandledException += (_, e) => app.ReportCrash(e.ExceptionObject as Exception);
        return app.Run(args);
    }
}
