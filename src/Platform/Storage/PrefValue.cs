namespace Platform.Storage;

public enum PrefType { Int, Float, String }

/// <summary>One stored value with its type; a read of the wrong type sees the caller's default.</summary>
public readonly record struct PrefValue(PrefType Type, int Int = 0, float Float = 0f, string? String = null)
{
    public static PrefValue Of(int v) => new(PrefType.Int, Int: v);
    public static PrefValue Of(float v) => new(PrefType.Float, Float: v);
    public static PrefValue Of(string v) => new(PrefType.String, String: v);
}
