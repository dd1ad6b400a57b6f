namespace App;

/// <summary>The process exit codes, as scripts and CI read them.</summary>
internal static class ExitCodes
{
    public const int Ok = 0;

    /// <summary>The run could not start: no window could be opened, or the data folder cannot be used.</summary>
    public const int Failure = 1;

    public const int BadCommandLine = 2;

    /// <summary>An exception escaped the game; the log has the whole story.</summary>
    public const int Crash = 70;
}
