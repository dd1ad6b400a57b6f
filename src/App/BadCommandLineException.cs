namespace App;

/// <summary>A command line the game cannot run with; its message is the one line shown, with where to find the usage.</summary>
internal sealed class BadCommandLineException(string message) : Exception(message);
