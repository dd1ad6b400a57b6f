namespace App;

/// <summary>What to run instead when there is no display: the very command the player gave, headless or under Xvfb.</summary>
internal static class NoDisplayHint
{
    /// <param name="processPath">The running executable (the apphost, or dotnet itself for "dotnet app.dll").</param>
    /// <param name="commandLine">The process's arguments, the program first (for dotnet, the app's dll).</param>
    public static string For(string? processPath, IReadOnlyList<string> commandLine)
    {
        var words = new List<string>();
        bool viaDotnet = processPath is not null && Path.GetFileNameWithoutExtension(processPath) == "dotnet";
        if (viaDotnet) words.Add("dotnet");
        words.Add(viaDotnet || processPath is null ? (commandLine.Count > 0 ? commandLine[0] : "phone-workbench") : processPath);
        for (int i = 1; i < commandLine.Count; i++) words.Add(commandLine[i]);
        string command = string.Join(' ', words.Select(Quote));
        return $"Run it with --headless ({command} --headless), or under a virtual display: xvfb-run -a {command}";
    }

    private static string Quote(string word) =>
        word.Length > 0 && word.All(c => char.IsLetterOrDigit(c) || "-_./=:,@%+".Contains(c)) ? word : "'" + word.Replace("'", "'\\''") + "'";
}
