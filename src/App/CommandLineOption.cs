namespace App;

/// <summary>
/// One row of the option table: its name, the placeholder of its value (null for a flag), its line in the
/// usage text, and how it lands in <see cref="AppOptions"/>. Hidden rows serve tests and stay out of --help.
/// An optional value may be left out; Apply then gets the empty string.
/// </summary>
internal sealed record CommandLineOption(string Name, string? ValueName, string Help, Action<AppOptions, string> Apply, bool Hidden = false, bool OptionalValue = false);
