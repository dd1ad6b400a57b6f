using System.Text.Json;
using Platform.Core;

namespace Platform.Raylib;

/// <summary>
/// The window's last place, kept in the data folder so the next run opens where the player left it:
/// {"x": 100, "y": 40, "width": 540, "height": 960}. A missing file is a first run; a broken one is
/// said once in the log and the window opens at its default place.
/// </summary>
public static class WindowStateFile
{
    public const string FileName = "window.json";

    public static WindowBounds? Read(string path, Log log)
    {
        if (!File.Exists(path)) return null;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            var root = doc.RootElement;
            return new WindowBounds(root.GetProperty("x").GetInt32(), root.GetProperty("y").GetInt32(),
                root.GetProperty("width").GetInt32(), root.GetProperty("height").GetInt32());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or KeyNotFoundException
                                      or InvalidOperationException or FormatException)
        {
            log.Warning($"The window's last place in '{path}' cannot be read ({e.Message}); the window opens at its default place");
            return null;
        }
    }

    public static void Write(string path, WindowBounds bounds, Log log)
    {
        try
        {
            // Written beside and moved over, so a crash mid-write never leaves half a file.
            string temp = path + ".tmp";
            File.WriteAllText(temp, $"{{\"x\": {bounds.X}, \"y\": {bounds.Y}, \"width\": {bounds.Width}, \"height\": {bounds.Height}}}\n");
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Cannot keep the window's place in '{path}': {e.Message}");
        }
    }
}
